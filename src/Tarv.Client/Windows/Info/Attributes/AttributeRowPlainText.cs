/*
 * Shows a line of text behind an info icon; UpdateRow replaces the text and leaves the icon as it
 * is.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>A remark among the attributes.</summary>
public sealed class AttributeRowPlainText : Component
{
    private Label text;

    public void UpdateRow(string value) => text.Text = value;

    [Asset("UI/City/Info/AttributeRowPlainText")]
    private Widget Layout() => Row(Picture(Icon.Info), Body(out text).Grow()).Padded(0, Gap.Small);
}
