/*
 * Lays out the card for one kind of tower and fills, through the out parameters, the fields that
 * the rest of the class writes to. Most parts are built visible and empty here; UpdateState and
 * its helpers then set their contents and decide which of them show. The list at the bottom starts
 * without rows, and OnStart adds one for each tower.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Towers;

public sealed partial class TowerItemRenderer
{
    private const float IconSide = 120;
    /// <summary>
    /// Shared by the time bar and the collect button. UpdateCollection shows at most one of the
    /// two, so one can take the other's place at the same width.
    /// </summary>
    private const float CollectWidth = 280;

    /// <summary>
    /// Both arrows call the same handler, which flips isOpened; UpdateDetails then shows the one
    /// that fits.
    /// </summary>
    [Asset("UI/Wuvo/Towers/TowerItemRenderer")]
    private Widget Layout() =>
        Card(
                Row(
                        Stack(
                                Model(out icon),
                                Tag(Tone.Blue, Number(out count)).At(Anchor.BottomRight).Out(out countPanelImage)
                            )
                            .Square(IconSide),
                        Column(
                                Heading(out nameLabel),
                                Row(
                                    Body(out description).Inked(Ink.Muted),
                                    Amount(out antimaterReward, Resource.ANTIMATTER).Bold().Out(out antimaterImage)
                                )
                            )
                            .Spaced(Gap.None)
                            .Grow(),
                        TimeBar(out timeProgress, Tone.Purple).Wide(CollectWidth),
                        TextButton(
                                out collectRewardButton,
                                "TowersWindow.collect",
                                OnCollectAntimatterButtonClick,
                                Tone.Green
                            )
                            .Wide(CollectWidth),
                        IconButton(out viewDetailsButton, Icon.ArrowDown, OnOpenHideButtonClick),
                        IconButton(Icon.ArrowUp, OnOpenHideButtonClick).Out(out hideDetailsButton)
                    )
                    .Spaced(Gap.Large),
                Caption(out countOfLabel),
                Column(out towerInstanceList).Spaced(Gap.Small)
            )
            .Padded(Gap.Large, Gap.Small)
            .Spaced(Gap.Small)
            .Set(_ => towerInstanceList.Widget.Margin = new Insets(0, 0, 0, Gap.Normal));
}
