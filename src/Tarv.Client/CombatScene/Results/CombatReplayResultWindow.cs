/*
 * Fills a window that sets the attacker's and the defender's results side by side. Show spawns it
 * and hands over the combat through Init, Layout assigns the widget fields through its out
 * parameters, and OnStart writes the figures into them, so both must have happened before OnStart.
 * The two sides share Outcome for their layout and ShowHeroExp and Felt for their figures. They
 * differ in the resources, looted against kept, and in the sign of the rating change.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Results;

/// <summary>The outcome of a watched combat, for both sides.</summary>
public sealed class CombatReplayResultWindow : CombatResultWindowBase
{
    private CombatSidePanel attackerSide;
    private CombatSidePanel defenderSide;
    private SceneObject attackerDataPanel;
    private I18IntText lootedTitan;
    private I18IntText lootedHelium;
    private I18IntText attackerCombatRating;
    private I18IntText attackerHeroExp;
    private SceneObject attackerHeroExpRow;
    private SceneObject defenderDataPanel;
    private I18IntText availableTitan;
    private I18IntText availableHelium;
    private I18IntText defenderCombatRating;
    private I18IntText defenderHeroExp;
    private SceneObject defenderHeroExpRow;

    public static void Show(CombatController controller, CombatResult combatResult) =>
        WindowLayer
            .Show(UIAssets.combatReplayResultWindow.Spawn<CombatReplayResultWindow>())
            .Init(controller, combatResult);

    /// <summary>
    /// Opens the same combat again by its id, so nothing of this window's state is carried over.
    /// </summary>
    public void OnViewAgainClick() => Scenes.OpenCombatReplay(Data.combatId);

    protected override void OnStart()
    {
        // The base fills the stars, the destruction and the army; the two calls after it add what
        // is particular to a replay.
        base.OnStart();
        ShowAttacker();
        ShowDefender();
    }

    private void ShowAttacker()
    {
        attackerSide.Show(Data.attacker);
        // The defender's kind decides for both sides: a fake city hides the attacker's figures as
        // well as its own. The values are still written to the hidden panel.
        attackerDataPanel.SetActive(!Data.defender.isFakeCity());
        lootedTitan.value = combatResult.lootedResources.titan;
        lootedHelium.value = combatResult.lootedResources.helium;
        // With a change of -30 and a rating of 12, Felt gives max(-30, -12) = -12. A gain passes
        // unchanged, as it is above any negative floor.
        attackerCombatRating.value = Felt(combatResult.combatRatingChange, Data.attacker.combatRating);
        ShowHeroExp(attackerHeroExpRow, attackerHeroExp, combatResult.attackerHeroesExp);
    }

    private void ShowDefender()
    {
        // Computed once, as each call adds up the stores of all the buildings again.
        var kept = KeptResources();
        defenderSide.Show(Data.defender);
        defenderDataPanel.SetActive(!Data.defender.isFakeCity());
        availableTitan.value = kept.titan;
        availableHelium.value = kept.helium;
        // combatRatingChange is told from the attacker's side, so the defender gets it negated and
        // capped by its own rating. A change of 20 against a defender with 5 shows as max(-20, -5)
        // = -5.
        defenderCombatRating.value = Felt(-combatResult.combatRatingChange, Data.defender.combatRating);
        ShowHeroExp(defenderHeroExpRow, defenderHeroExp, combatResult.defenderHeroesExp);
    }

    /// <summary>A side whose hero took no part in the fight learns nothing, and its hero's figure would only say 0.</summary>
    private static void ShowHeroExp(SceneObject row, I18IntText figure, LinkedHashMap<HeroType, int> learned)
    {
        // The lookup drives both the row and the figure: with no MELEE entry the row is hidden and
        // the figure is left alone. An entry of 0 still shows the row.
        if (row.UpdateActive(learned.TryGetValue(HeroType.MELEE, out int exp)))
            figure.value = exp;
    }

    /// <summary>Trophies stop at none, so a side loses no more of them than it had, as its battle log says.</summary>
    private static int Felt(int change, int had) => Math.Max(change, -had);

    private Bank KeptResources()
    {
        // A Bank of its own collects the sums, so that neither the buildings' stores nor the
        // looted resources in the result are used as the running total.
        var kept = new Bank();
        // OfType drops the buildings whose storedResources is null, which would otherwise reach
        // add.
        foreach (var stored in Data.defender.buildings.Select(building => building.storedResources).OfType<Bank>())
            kept.add(stored);
        // Subtracted after the whole sum, because the loot is one total and is not split by
        // building. Stores of 500 and 300 titan with 200 looted leave 600.
        kept.sub(combatResult.lootedResources);
        return kept;
    }

    /// <summary>
    /// The out arguments are what fill this class's fields, and StarArch, Destruction and UsedArmy
    /// fill private fields of the base in the same way. Taking one of these pieces out leaves its
    /// field unset for OnStart, which writes to it without a null check.
    /// </summary>
    [Asset("UI/Combat/CombatReplayResultWindow")]
    private Widget Layout() =>
        Sheet(
            StarArch(128),
            Destruction(),
            Split(
                    Card(
                        CombatSidePanel.Layout(out attackerSide, "combat.attacker"),
                        Outcome(
                                "combat.looted",
                                out lootedTitan,
                                out lootedHelium,
                                out attackerCombatRating,
                                out attackerHeroExp,
                                out attackerHeroExpRow
                            )
                            .Out(out attackerDataPanel)
                    ),
                    Card(
                        CombatSidePanel.Layout(out defenderSide, "combat.defender"),
                        Outcome(
                                "combatResult.kept",
                                out availableTitan,
                                out availableHelium,
                                out defenderCombatRating,
                                out defenderHeroExp,
                                out defenderHeroExpRow
                            )
                            .Out(out defenderDataPanel)
                    )
                )
                .Grow(0),
            UsedArmy(),
            Buttons(TextButton(Icon.Replay, "combatResult.viewAgain", OnViewAgainClick), HomeButton())
        );

    /// <summary>What one side comes away with.</summary>
    private static Widget Outcome(
        string resourcesKey,
        out I18IntText titan,
        out I18IntText helium,
        out I18IntText combatRating,
        out I18IntText heroExp,
        out SceneObject heroExpRow
    ) =>
        Section(
                resourcesKey,
                Grid(
                    columns: 2,
                    Figure(out titan, Icon.Titan),
                    Figure(out combatRating, Icon.Trophy, "combat.signed"),
                    Figure(out helium, Icon.Helium),
                    Figure(out heroExp, Icon.Hero, "combatResult.exp").Out(out heroExpRow)
                )
            )
            .Spaced(Gap.Small);
}
