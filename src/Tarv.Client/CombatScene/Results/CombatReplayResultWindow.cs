using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Results;

/// <summary>The outcome of a watched combat, for both sides.</summary>
public sealed class CombatReplayResultWindow : CombatResultWindowBase
{
    private CombatSidePanel attackerSide;
    private CombatSidePanel defenderSide;
    private Outcome attackerDataPanel;
    private Outcome defenderDataPanel;

    public static void Show(CombatController controller, CombatResult combatResult) =>
        WindowLayer
            .Show(UIAssets.combatReplayResultWindow.Spawn<CombatReplayResultWindow>())
            .Init(controller, combatResult);

    public void OnViewAgainClick() => Scenes.OpenCombatReplay(Data.combatId);

    protected override void OnStart()
    {
        base.OnStart();
        var result = combatResult;
        attackerSide.Show(Data.attacker);
        defenderSide.Show(Data.defender);
        attackerDataPanel.Show(result.lootedResources, result.combatRatingChange, result.attackerHeroesExp);
        defenderDataPanel.Show(KeptResources(), -result.combatRatingChange, result.defenderHeroesExp);
        attackerDataPanel.SceneObject.SetActive(!Data.defender.isFakeCity());
        defenderDataPanel.SceneObject.SetActive(!Data.defender.isFakeCity());
    }

    private Bank KeptResources()
    {
        var kept = new Bank();
        foreach (var stored in Data.defender.buildings.Select(building => building.storedResources).OfType<Bank>())
            kept.add(stored);
        kept.sub(combatResult.lootedResources);
        return kept;
    }

    [Asset("UI/Combat/CombatReplayResultWindow")]
    private Widget Layout() =>
        Sheet(
            StarArch(128),
            Destruction(),
            Split(
                    Card(
                        CombatSidePanel.Layout(out attackerSide, "combat.attacker"),
                        Outcome.Layout(out attackerDataPanel, "combat.looted")
                    ),
                    Card(
                        CombatSidePanel.Layout(out defenderSide, "combat.defender"),
                        Outcome.Layout(out defenderDataPanel, "combatResult.kept")
                    )
                )
                .Grow(0),
            UsedArmy(),
            Buttons(TextButton(Icon.Replay, "combatResult.viewAgain", OnViewAgainClick), HomeButton())
        );

    /// <summary>What one side comes away with.</summary>
    private sealed class Outcome : Component
    {
        private I18IntText titan;
        private I18IntText helium;
        private I18IntText combatRating;
        private I18IntText heroExp;

        public static Widget Layout(out Outcome outcome, string resourcesKey)
        {
            outcome = new Outcome();
            return Section(
                    resourcesKey,
                    Grid(
                        columns: 2,
                        Figure(out outcome.titan, Icon.Titan),
                        Figure(out outcome.combatRating, Icon.Trophy, "combat.signed"),
                        Figure(out outcome.helium, Icon.Helium),
                        Figure(out outcome.heroExp, Icon.Hero, "combatResult.exp")
                    )
                )
                .Spaced(Gap.Small)
                .With(outcome);
        }

        public void Show(Bank resources, int ratingChange, LinkedHashMap<HeroType, int> heroesExp)
        {
            (titan.value, helium.value) = (resources.titan, resources.helium);
            combatRating.value = ratingChange;
            heroExp.value = heroesExp.GetOrDefault(HeroType.MELEE, 0);
        }
    }
}
