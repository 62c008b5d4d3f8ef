/*
 * Builds the tower window for its free and held states at once, and fills through out parameters
 * the fields that UpdateState, ShowOwner and OnPositionMoved work on. Nothing is rebuilt when the
 * holder changes: those methods only switch widgets on or off and set their contents. The hall and
 * the tower's model share one stack, so just one of them may be active at a time.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene.Windows.Entities;

public sealed partial class WuvoInfoWindow
{
    /// <summary>
    /// ShowOwner leaves one of the free note, the system holder's name and the player row visible
    /// in the card.
    /// </summary>
    [Asset("UI/Wuvo/Info/WuvoInfoWindow")]
    private Widget Layout() =>
        Frame(
            Showcase(
                Stack(HolderHall(), Exhibit(out emptyLabel).Out(out emptyPanel)),
                Card(
                        Caption("WuvoInfo.holder"),
                        Heading("WuvoInfo.free").Inked(Ink.Gold).Out(out freeNote),
                        Heading(out systemPlayerName),
                        Holder()
                    )
                    .Spaced(Gap.Small)
                    .Aligned(Anchor.Left)
                    .Grow(),
                CardRow(
                        Picture(out bonusImage, IconSize.Large),
                        Column(Caption("WuvoInfo.bonus"), Body(out infoText).Bold()).Spaced(Gap.None).Grow()
                    )
                    .Toned(Tone.Blue)
                    .Grow(),
                Row(
                    TextButton(Icon.Flag, "WuvoInfo.take", TakeEntity, Tone.Green).With(out takeButton).Grow(),
                    TextButton(Icon.Eye, "WuvoInfo.view", ViewEntity).Out(out viewButton).Grow(),
                    TextButton(Icon.Attack, "WuvoInfo.attack", AttackEntity, Tone.Orange)
                        .With(out attackButtonQuacker)
                        .Grow()
                )
            )
        );

    /// <summary>A held tower is defended by its holder's city, so the picture is that city's hall and its level.</summary>
    private Widget HolderHall() =>
        Column(PreviewPanel.Layout(out previewPanel).Grow(), Caption("WuvoInfo.holderHall").Centered())
            .Spaced(Gap.Small)
            .Out(out hallPanel);

    /// <summary>
    /// Hidden as a whole through playerBox, while clanBox hides only the clan's icon and name, for
    /// a holder without a clan.
    /// </summary>
    private Widget Holder() =>
        Row(
            out playerBox,
            LevelMedal(out playerLevel),
            Column(
                    Heading(out playerName),
                    Row(out clanBox, Picture(out clanIcon, IconSize.Small), Body(out clanName).Inked(Ink.Muted))
                        .Spaced(Gap.Small)
                )
                .Spaced(Gap.None)
                .OneLine()
                .Grow()
        );
}
