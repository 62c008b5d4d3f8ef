/*
 * Builds the widget tree of the attack result and assigns the fields that the other part of the
 * class fills in and switches on or off. Nothing here depends on the outcome: every variant, such
 * as victory and defeat or home and map, is laid out, and OnStart then hides what does not apply.
 * A panel captured with Out therefore covers exactly what has to vanish together.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Results;

public sealed partial class CombatResultWindow
{
    /// <summary>
    /// Nesting matters for visibility. Hiding damageAndLootPanel takes the destruction, the
    /// rewards, the storage note and the league bonus with it, whatever their own state, and hiding
    /// starsPanel takes the rays too. Both leaving buttons call OnHomeClick, so they differ only in
    /// icon, text and which of them is shown.
    /// </summary>
    [Asset("UI/Combat/CombatResultWindow")]
    private Widget Layout() =>
        Sheet(
            Column(
                    Stack(out starsPanel, Rays(), StarArch(128)),
                    Body(out victoryText).AsBanner().Inked(Ink.Gold).Centered().Outlined(),
                    Body(out defeatText).AsBanner().Inked(Ink.Bad).Centered().Outlined()
                )
                .Spaced(Gap.None),
            Column(
                out damageAndLootPanel,
                Destruction().Out(out destroyedRow),
                Row(
                        RewardCard(out lootTitan, Icon.Titan).Out(out lootTitanPanel),
                        RewardCard(out lootHelium, Icon.Helium).Out(out lootHeliumPanel),
                        RewardCard(out combatRatingText, Icon.Trophy, "combat.signed").Out(out combatRatingPanel),
                        RewardCard(out scannersText, Icon.Scanner, "combat.signed", "combatResult.scanners")
                            .Out(out scannersPanel),
                        RewardCard(out xp, Icon.Hero, "combatResult.exp").Out(out xpPanel)
                    )
                    .Centered()
                    .Stretched(),
                Row(
                        Body("combatResult.storagesFull").Inked(Ink.Bad),
                        Amount(out lostTitan, Resource.TITAN).Out(out lostTitanPanel),
                        Amount(out lostHelium, Resource.HELIUM).Out(out lostHeliumPanel)
                    )
                    .Centered()
                    .Out(out storagesFullNote),
                LeagueBonus()
            ),
            UsedArmy(),
            Buttons(
                HomeButton().Out(out homeButton),
                TextButton(Icon.Map, "combat.backToMap", OnHomeClick, Tone.Green)
                    .Leaving(OnHomeClick)
                    .Out(out mapButton)
            )
        );

    /// <summary>
    /// The whole row hangs on leagueBonusPanel, so its texts and amounts need filling only when
    /// that panel is shown.
    /// </summary>
    private Widget LeagueBonus() =>
        CardRow(
                out leagueBonusPanel,
                Stack(
                    Picture(out leagueBonusIcon, 72),
                    Body(out leagueBonusName).AsSmall().Outlined().At(Anchor.BottomRight)
                ),
                Column(Body(out leagueBonusPercentText), Caption(out leagueBonusFullText)).Spaced(Gap.None).Grow(),
                Amount(out leagueBonusTitanText, Resource.TITAN).AsHeading(),
                Amount(out leagueBonusHeliumText, Resource.HELIUM).AsHeading()
            )
            .Padded(Gap.Large, Gap.Small);

    /// <summary>
    /// Kept in starBackground, apart from the stars, because the rays can be off while the stars
    /// are shown.
    /// </summary>
    private Widget Rays() =>
        TurningRays(Ink.Gold, 0.7f, 12)
            .Square(640)
            .At(Anchor.Center)
            .Out(out starBackground)
            .Set(it => it.Floating = true);

    /// <param name="nameKey">Names what the card counts, where its picture alone does not say it.</param>
    private static Widget RewardCard(
        out I18IntText amount,
        Icon icon,
        string key = "format.number.big",
        string? nameKey = null
    )
    {
        // Built before the branch since both kinds of card use it, and the out parameter must be
        // assigned in either case. Each card is 224 wide, so the row's five take 1120 of the 1280
        // that Sheet gives the column, which leaves 160 for gaps and padding. A sixth would need
        // 1344.
        Widget number = Number(out amount, key).AsHeading().Centered().OneLine();
        Widget[] pieces = nameKey is null
            ? [Picture(icon, 80).Across(), number]
            : [Picture(icon, 80).Across(), number, Caption(nameKey).Centered()];
        // A card that names what it counts stands taller; the others grow to its height and keep their content in
        // the middle, so that the row reads as one.
        return Card(pieces).Spaced(Gap.None).Padded(Gap.Normal).Wide(224).Centered();
    }
}
