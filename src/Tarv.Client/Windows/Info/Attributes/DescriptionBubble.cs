/*
 * Floats a text over a row of buttons, with an arrow that Show moves under the text to the chosen
 * button. The bubble starts hidden, and a click outside its body closes it.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>A text that floats above a row of buttons and points at one of them.</summary>
public sealed class DescriptionBubble : Component
{
    private Label text;
    private Widget arrow;

    /// <summary>Lay it over the row with <c>Under</c>.</summary>
    public static Widget Layout(out DescriptionBubble bubble)
    {
        bubble = new DescriptionBubble();
        Widget body = Column(Body(out bubble.text).Rich()).On(Skin.Popup).Padded(Gap.Large);
        var outside = new ClickOutsideHandler { target = body };
        outside.onOutsideClick += bubble.Close;
        return Stack(
                Picture(Skin.PopupArrow, 48).At(Anchor.Bottom, -PopupPlacement.ArrowLength).Out(out bubble.arrow),
                body
            )
            .Padded(new Insets(0, 0, 0, PopupPlacement.ArrowLength))
            .AlongTop()
            .Set(it => it.Pivot = Anchor.Bottom)
            .With(outside)
            .With(bubble)
            .Hidden();
    }

    public void Show(SceneObject anchor, string richText)
    {
        text.Text = richText;
        // Made active first, because the arrow's place on the screen is measured next.
        SceneObject.SetActive(true);
        float pixelsToGo = anchor.Widget.ScreenRect.Center.X - arrow.ScreenRect.Center.X;
        // The distance is in screen pixels, the offset in canvas units: 90 pixels at scale 1.5 are
        // 60 units. It is added to the present offset because it was measured from where the arrow
        // is now.
        arrow.Offset += new Vector2(pixelsToGo / Canvas.Scale, 0);
    }

    public void Close() => SceneObject.SetActive(false);
}
