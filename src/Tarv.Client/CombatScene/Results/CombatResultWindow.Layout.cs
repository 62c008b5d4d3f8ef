using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Results;

public sealed partial class CombatResultWindow
{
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
                        RewardCard(out lootTitan, Icon.Titan),
                        RewardCard(out lootHelium, Icon.Helium),
                        RewardCard(out combatRating, Icon.Trophy, "combat.signed"),
                        RewardCard(out scanners, Icon.Scanner, "combat.signed"),
                        RewardCard(out xp, Icon.Hero, "combatResult.exp")
                    )
                    .Centered(),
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

    private Widget LeagueBonus() =>
        CardRow(
                out leagueBonusPanel,
                Stack(
                    Picture(out leagueBonusIcon, 72),
                    Body(out leagueBonusName).AsSmall().Outlined().At(Anchor.BottomRight)
                ),
                Body(out leagueBonusPercentText).Grow(),
                Amount(out leagueBonusTitanText, Resource.TITAN).AsHeading(),
                Amount(out leagueBonusHeliumText, Resource.HELIUM).AsHeading()
            )
            .Padded(Gap.Large, Gap.Small);

    private Widget Rays() =>
        TurningRays(Ink.Gold, 0.7f, 12)
            .Square(640)
            .At(Anchor.Center)
            .Out(out starBackground)
            .Set(it => it.Floating = true);

    private static Widget RewardCard(out Reward reward, Icon icon, string key = "format.number.big")
    {
        Widget card = Card(Picture(icon, 80).Across(), Number(out var amount, key).AsHeading().Centered().OneLine());
        reward = new Reward(card.SceneObject, amount);
        return card.Spaced(Gap.None).Padded(Gap.Normal).Wide(224);
    }
}
