/*
 * Builds the widgets of a popup menu and its rows. The menu's own layout fills right, content,
 * pivot and arrow, which the rest of PopupMenu relies on: rows are appended to content, and
 * OnStart places pivot and arrow beside the anchor. Each row component captures its labels or
 * button while it is laid out, and its Init fills them afterwards.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Ui.Windowing;

public sealed partial class PopupMenu
{
    private const float NarrowestBody = 360;
    private const float WidestText = 640;

    [Asset("UI/Style/PopupMenuLeft", false)]
    [Asset("UI/Style/PopupMenuRight", true)]
    private Widget Layout(bool arrowOnRight)
    {
        // OnStart reads this to choose the side: when true the body starts its own width plus
        // ArrowLength to the left of the tip, otherwise ArrowLength to the right.
        right = arrowOnRight;
        Widget body = Stack(Column(out content).Spaced(Gap.Small)).Out(out pivot);
        return Popup(out arrow, body.Set(it => it.MinWidth = NarrowestBody), Close);
    }

    [Asset("UI/Style/MenuText")]
    private static Widget TextRow() =>
        Body(out _).Bold().Centered().Padded(Gap.Small).Set(it => it.MaxWidth = WidestText);

    [Asset("UI/Style/PopupMenuScroll")]
    private static Widget ScrollingBody() => Scrolling(Axis.Vertical, Column().Spaced(Gap.Small));
}

/// <summary>An option of a popup menu.</summary>
public sealed class MenuButton : Component
{
    private Label text;
    private Button button;

    public MenuButton Init(string textMessage, Action action)
    {
        text.Text = textMessage;
        // Added to the handlers, so a second Init would make one click run both actions. PopupMenu
        // passes the option's action joined with Close, in that order.
        button.Clicked += action;
        return this;
    }

    [Asset("UI/Style/MenuButton", Tone.Blue)]
    [Asset("UI/Style/MenuDestructiveButton", Tone.Red)]
    private Widget Layout(Tone tone) => ButtonOf(out button, null, tone, Body(out text)).Tall(ButtonSize.Small);
}

/// <summary>Two named values in a popup menu.</summary>
public sealed class MenuDoubleLabeledText : Component
{
    private Label labelText;
    private Label valueText;
    private Label labelText2;
    private Label valueText2;

    public void Init(string label, string text, string label2, string text2) =>
        (labelText.Text, valueText.Text, labelText2.Text, valueText2.Text) = (label, text, label2, text2);

    [Asset("UI/Style/MenuDoubleLabeledText")]
    private Widget Layout() =>
        Column(Line(out labelText, out valueText), Line(out labelText2, out valueText2))
            .Spaced(Gap.Small)
            .Padded(Gap.Small);

    private static Widget Line(out Label name, out Label value) =>
        Row(Body(out name).Inked(Ink.Muted).Grow(), Body(out value).Bold()).Spaced(Gap.Wide).OneLine();
}
