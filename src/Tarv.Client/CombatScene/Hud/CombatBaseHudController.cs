/*
 * Fills and refreshes the HUD of a watched combat. A subclass supplies combatController and calls
 * Frame from its own Layout, which builds the widgets and assigns the fields here. OnStart then
 * sets what stays fixed, the two sides and the army slots, and OnCombatChanged copies the changing
 * figures from Combat and Status into the texts.
 */
using static Tarv.Client.CombatScene.Hud.CombatPieces;
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CombatScene.Hud;

/// <summary>The HUD of a combat that is watched: both sides, the loot, the score and what the attacker has left.</summary>
public abstract class CombatBaseHudController : CombatWidget
{
    private CombatSidePanel attackerSide;
    private CombatSidePanel defenderSide;
    private SceneObject lootPanel;
    private I18IntText titanLooted;
    private I18IntText heliumLooted;
    private SceneObject resourcesPanel;
    private I18IntText titanAvailable;
    private I18IntText heliumAvailable;
    private StarsEpaulet stars;
    /// <summary>
    /// Whole percent of the city destroyed, shown with the stars.
    /// </summary>
    private I18IntText startsPercent;
    private SceneObject army;

    public static void OnLeaveClick() => Scenes.OpenCity(loaderType: LoaderType.WHEEL);

    /// <summary>
    /// The same handler is passed twice, once for the click and once for the back key.
    /// </summary>
    protected static Widget LeaveButton() => TextButton(Icon.Home, "combat.home", OnLeaveClick).Leaving(OnLeaveClick);

    /// <summary>
    /// Needs combatController to hold a combat already, because AddArmySlots reads the attacker's
    /// units from it. A subclass that starts the combat itself must do so before calling this.
    /// </summary>
    protected override void OnStart()
    {
        attackerSide.Show(Attacker);
        defenderSide.Show(Defender);
        foreach (var hero in Attacker.heroes.Keys)
            army.AddSpawned<CombatHeroPanel>(UIAssets.combatHeroPanel).Init(combatController, hero);
        // With isReplay true the trooper, scroll and clan slots disable their buttons, so a viewer
        // cannot select units.
        army.AddArmySlots(combatController, isReplay: true);
        lootPanel.SetActive(!Defender.isFakeCity());
        resourcesPanel.SetActive(!Defender.isFakeCity());
        Follow(combatController);
    }

    protected override void OnCombatChanged()
    {
        titanLooted.value = Combat.getLooted(Resource.TITAN);
        heliumLooted.value = Combat.getLooted(Resource.HELIUM);
        titanAvailable.value = Combat.getAvailableLoot(Resource.TITAN);
        heliumAvailable.value = Combat.getAvailableLoot(Resource.HELIUM);
        // Percent cuts off the fraction, so 0.996 destroyed shows as 99.
        startsPercent.value = Percent(Status.getDestroyedFraction());
        // The stars are touched only when their number differs, as most other changes in a combat
        // leave it alone.
        if (stars.count != Status.getStars())
            stars.UpdateStars(Status.getStars());
    }

    /// <param name="leaveButton">Stands above the army, on the left.</param>
    /// <param name="playback">Stands above the army, on the right.</param>
    protected Widget Frame(Widget leaveButton, Widget playback) =>
        Vocabulary.Hud(
            Side(
                    CombatSidePanel.Layout(out attackerSide, "combat.attacker"),
                    Loot("combat.looted", out titanLooted, out heliumLooted).Out(out lootPanel)
                )
                .At(Anchor.TopLeft),
            Score(Stars(out stars, 72), out startsPercent).At(Anchor.Top),
            Side(
                    CombatSidePanel.Layout(out defenderSide, "combat.defender"),
                    Loot("combat.availableLoot", out titanAvailable, out heliumAvailable).Out(out resourcesPanel)
                )
                .At(Anchor.TopRight),
            Foot(leaveButton, playback, Slots(out army))
        );

    private static Widget Side(Widget who, Widget loot) => Glass(who, loot).Wide(SidePanelWidth + IconSize.Normal);

    private static Widget Loot(string key, out I18IntText titan, out I18IntText helium) =>
        Column(Caption(key), Figure(out titan, Icon.Titan), Figure(out helium, Icon.Helium)).Spaced(4);
}
