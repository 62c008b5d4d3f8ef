using static Tarv.Client.Ui.Windowing.PopupPlacement;

namespace Tarv.Client.Ui.Windowing;

/// <summary>A menu beside the control that was clicked, put together by chained calls. An option acts and then closes it.</summary>
public sealed partial class PopupMenu : Component
{
    private Widget pivot;
    private Widget arrow;
    private SceneObject content;

    // Whether the arrow is on the right, so that the menu lies to the left of its anchor.
    private bool right;
    private Transform? anchorTransform;

    public static PopupMenu ShowLeft(SceneObject anchor) => Show(UIAssets.popupMenuLeft, anchor);

    public static PopupMenu ShowRight(SceneObject anchor) => Show(UIAssets.popupMenuRight, anchor);

    public PopupMenu Init(SceneObject anchor)
    {
        anchorTransform = anchor.Transform;
        return this;
    }

    public PopupMenu OptionText(string textMessage, Action action) => Append(UIAssets.menuButton, textMessage, action);

    /// <summary>An option that destroys or removes something, in red.</summary>
    public PopupMenu DestructiveOption(string textKey, Action action) =>
        Append(UIAssets.menuDestructiveButton, I18.Get(textKey), action);

    public PopupMenu Option(string textKey, Action action) => OptionText(I18.Get(textKey), action);

    public PopupMenu Text(string text)
    {
        var label = UIAssets.menuText.Spawn<Label>();
        label.Text = text;
        return Append(label);
    }

    public PopupMenu DoubleLabeledText(string labelKey, string text, string labelKey2, string text2)
    {
        var row = UIAssets.menuDoubleLabeledText.Spawn<MenuDoubleLabeledText>();
        row.Init(I18.Get(labelKey), text, I18.Get(labelKey2), text2);
        return Append(row);
    }

    /// <summary>Drops the rows so far; those that follow scroll within this size.</summary>
    public PopupMenu WithScroll(float width, float height)
    {
        content.DestroyDetach();
        var scroll = UIAssets.popupMenuScroll.Spawn<ScrollView>();
        pivot.Holding(scroll.Widget.Sized(width, height));
        content = scroll.Content.SceneObject;
        return this;
    }

    public void Close() => SceneObject.Destroy();

    protected override void OnStart()
    {
        if (anchorTransform is not Widget { SceneObject.IsDestroyed: false } control)
        {
            Close();
            return;
        }

        Vector2 tip = BoundsOf(control).Center;
        Vector2 size = BoundsOf(pivot).Size;
        float left = right ? tip.X - ArrowLength - size.X : tip.X + ArrowLength;
        Rect placed = PlaceBody(pivot, new Vector2(left, tip.Y - size.Y / 2));
        PlaceArrow(arrow, placed, tip, Axis.Vertical);
    }

    private static PopupMenu Show(AssetTemplate template, SceneObject anchor) =>
        AlertLayer.Show(template.Spawn<PopupMenu>()).Init(anchor);

    private PopupMenu Append(AssetTemplate button, string textMessage, Action action) =>
        Append(button.Spawn<MenuButton>().Init(textMessage, action + Close));

    private PopupMenu Append(Component row)
    {
        content.AddChild(row.SceneObject);
        return this;
    }
}
