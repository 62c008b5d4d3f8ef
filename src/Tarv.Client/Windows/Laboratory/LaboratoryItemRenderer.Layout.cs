/*
 * Builds a laboratory tile in two layers: the coloured tile with its picture, and above it the
 * level badge and the foot. The foot holds the price, the needed laboratory level, the maximum
 * note and the progress bar as alternatives, which UpdateFoot switches by the state of the
 * research. The whole stack is clickable, and its ButtonSound is handed out so that UpdatePicture
 * can choose the error sound for a blocked tile.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Laboratory;

public sealed partial class LaboratoryItemRenderer
{
    private const float Width = 184;
    private const float Height = 224;

    /// <summary>The texts lie beside the tile, not in it, so that they keep their colours when it turns grey.</summary>
    [Asset("UI/City/Laboratory/LaboratoryItemRenderer")]
    private Widget Layout() =>
        Stack(
                Tile(Tone.Blue, Picture(out itemImage))
                    .Sized(Width, Height)
                    .Padded(new Insets(Gap.Small, Gap.Small, Gap.Small, Gap.Wide))
                    .Out(out itemBackground),
                Stack(
                        LevelBadge.Layout(out levelPanel).At(Anchor.TopLeft),
                        TileFoot(
                                Amount(out resourceLabel)
                                    .Spaced(Gap.None)
                                    .Set(_ => resourceLabel.icon.Widget.Square(IconSize.Small)),
                                Number(out needLaboratoryLevelLabel, "Laboratory.needLevel").Inked(Ink.Bad),
                                Body("Laboratory.max").Inked(Ink.Gold).Out(out atMaxLevelLabel),
                                Bar(out progressBar).Grow()
                            )
                            .Out(out foot)
                    )
                    .Padded(Gap.Small)
            )
            .Clickable(OnClick)
            .Out(out buttonSound);
}
