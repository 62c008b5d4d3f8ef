/*
 * Lays out the text row: an icon beside a band with the name, value, bonus and the remark for a
 * missing value. All of them are built here, and UpdateRow then hides what a row does not need.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Attributes;

public sealed partial class AttributeRowText
{
    /// <summary>
    /// One method serves both assets; the number is handed in as bandHeight.
    /// </summary>
    [Asset("UI/City/Info/AttributeRowText", 48f)]
    [Asset("UI/City/Info/AttributeRowWideText", 56f)]
    private Widget Layout(float bandHeight) =>
        Row(
            Picture(out iconImage),
            Row(
                    Body(out nameLabel).Inked(Ink.Muted).Grow(),
                    Body(out valueLabel).Bold(),
                    Body(out bonusLabel).Bold().Inked(Ink.Good),
                    Body(out noneLabel).Inked(Ink.Muted)
                )
                .Spaced(Gap.Small)
                .Padded(Gap.Large, 0)
                .OneLine()
                .Tall(bandHeight)
                .Grow()
                .On(Skin.Track)
                .Out(out backgroundImage)
                .Under(Divider().AlongBottom().Out(out separatorImage))
        );
}
