/*
 * Spawns a text bubble in the alert layer and points it at a control. Show fills in the text
 * before it calls PointAt, since the body is measured there to choose its place. The position is
 * set once, and the bubble closes itself when its target is gone.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;
using static Tarv.Client.Ui.Windowing.PopupPlacement;

namespace Tarv.Client.Ui.Windowing;

/// <summary>A small text that points at a control, from above where there is room.</summary>
public sealed class BubbleWindow : Component
{
    private const float WidestBody = 640;

    private Label text;
    private Widget anchor;
    private Widget body;
    private SceneObject? target;

    public static BubbleWindow Show(SceneObject anchor, string text)
    {
        BubbleWindow bubble = AlertLayer.Show(UIAssets.bubbleWindow.Spawn<BubbleWindow>());
        bubble.text.Text = text;
        bubble.target = anchor;
        bubble.PointAt(BoundsOf(anchor.Widget));
        return bubble;
    }

    public void Close() => SceneObject.Destroy();

    protected override void OnUpdate()
    {
        // The pattern fails for null as well as for a destroyed target.
        if (target is not { IsDestroyed: false })
            Close();
    }

    private void PointAt(Rect control)
    {
        Vector2 size = BoundsOf(body).Size;
        // Y grows upwards. With an arrow of 20, a control whose top is at 1000 and a body 100 high
        // need a screen at least 1120 high; otherwise the body goes below the control.
        bool fitsAbove = control.Top + ArrowLength + size.Y <= this.Widget.Size.Y;
        float bottom = fitsAbove ? control.Top + ArrowLength : control.Y - ArrowLength - size.Y;
        Rect placed = PlaceBody(body, new Vector2(control.Center.X - size.X / 2, bottom));
        PlaceArrow(anchor, placed, control.Center, Axis.Horizontal);
    }

    [Asset("UI/Style/BubbleWindow")]
    private Widget Layout() =>
        Popup(out anchor, Column(Body(out text).Centered()).Out(out body).Set(it => it.MaxWidth = WidestBody), Close);
}
