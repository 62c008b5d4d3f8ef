/*
 * Lays out the laboratory window as a banner above two grids. The banner is one of two cards of
 * equal height, a welcome or the running research; UpdateState shows one at a time, so the grids
 * keep their place when a research starts or ends. The buttons for consumables and for finishing
 * sit on the research card and disappear with it. The grids start empty, and UpdateTiles fills
 * them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Laboratory;

public sealed partial class LaboratoryWindow
{
    private const float BannerHeight = 224;
    private const float PictureSide = 192;
    /// <summary>
    /// Also the section's weight when the width is shared out: 6 against 2 gives the troopers three
    /// quarters, so a column gets about the same room in both grids.
    /// </summary>
    private const int TrooperColumns = 6;
    private const int ScrollColumns = 2;

    [Asset("UI/City/Laboratory/LaboratoryWindow")]
    private Widget Layout() =>
        Dialog(
            out window,
            "Laboratory.title",
            new DialogSize(1680),
            CardRow(
                    out welcomePanel,
                    Picture(Icon.Laboratory, IconSize.Huge),
                    Column(Heading(out welcomeTitle), Body(out welcomeText).Inked(Ink.Muted)).Spaced(Gap.Small).Grow()
                )
                .Spaced(Gap.Large)
                .Tall(BannerHeight),
            CardRow(
                    out inProgressPanel,
                    Model(out productionImage).Square(PictureSide),
                    Column(Heading(out researchNameLabel), Clocked(Countdown(out researchTime).AsTitle()))
                        .Spaced(Gap.Small)
                        .Grow(),
                    TextButton(Icon.FastForward, "Laboratory.useConsumable", OnUseConsumableClick),
                    PriceButton(out timePriceLabel, "Laboratory.finish", OnResearchCompliteClick)
                )
                .Toned(Tone.Blue)
                .Spaced(Gap.Large)
                .Tall(BannerHeight),
            Row(
                    Section("Laboratory.troops", Grid(out trooperContainer, TrooperColumns).Aligned(Anchor.TopLeft))
                        .Grow(TrooperColumns),
                    Section("Laboratory.scrolls", Grid(out scrollContainer, ScrollColumns).Aligned(Anchor.TopLeft))
                        .Grow(ScrollColumns)
                )
                .Spaced(Gap.Wide)
                .Stretched()
        );
}
