/*
 * Turns the result of an attack into headline, stars, rewards and music. Show spawns the window
 * and passes the combat to Init, and OnStart then decides part by part what is visible, since the
 * layout contains every variant. The kind of defender (arena, abandoned base or fake city) rules
 * out whole sections, while the amounts in combatResult decide on single tiles. Many steps rely on
 * UpdateActive handing back the state it was given, so that a figure is written only when its
 * panel is shown.
 */
namespace Tarv.Client.CombatScene.Results;

/// <summary>The outcome of the player's own attack, and what it has earned.</summary>
public sealed partial class CombatResultWindow : CombatResultWindowBase
{
    private Label victoryText;
    private Label defeatText;
    private SceneObject starsPanel;
    private SceneObject starBackground;
    private SceneObject damageAndLootPanel;
    private SceneObject destroyedRow;
    private SceneObject homeButton;
    private SceneObject mapButton;
    private SceneObject lootTitanPanel;
    private I18IntText lootTitan;
    private SceneObject lootHeliumPanel;
    private I18IntText lootHelium;
    private SceneObject storagesFullNote;
    private SceneObject lostTitanPanel;
    private I18IntText lostTitan;
    private SceneObject lostHeliumPanel;
    private I18IntText lostHelium;
    private SceneObject scannersPanel;
    private I18IntText scannersText;
    private SceneObject combatRatingPanel;
    private I18IntText combatRatingText;
    private SceneObject xpPanel;
    private I18IntText xp;
    private SceneObject leagueBonusPanel;
    private Image leagueBonusIcon;
    private Label leagueBonusName;
    private Label leagueBonusPercentText;
    private Label leagueBonusFullText;
    private I18IntText leagueBonusTitanText;
    private I18IntText leagueBonusHeliumText;

    /// <summary>
    /// One star is enough for a victory, however much was destroyed.
    /// </summary>
    private bool IsVictory => combatResult.stars > 0;

    public static void Show(CombatController controller, CombatResult combatResult)
    {
        // No ad is prepared while the tutorial is active.
        if (!TutorialHelper.IsActive())
            AdManager.PrepareAd("afterCombat");
        WindowLayer.Show(UIAssets.combatResultWindow.Spawn<CombatResultWindow>()).Init(controller, combatResult);
    }

    public override void OnHomeClick()
    {
        // Completes the tutorial step before the base opens home. Both the home and the map button
        // come through here.
        TutorialHelper.CompleteStep();
        base.OnHomeClick();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var defender = Data.defender;
        ShowHeadline(defender);
        // Neither an arena nor an abandoned base is rated in stars. The result is kept because the
        // rays depend on it too.
        bool hasStars = starsPanel.UpdateActive(!defender.isWuvoArena() && !defender.isAbandonedBase());
        // The rays need at least two stars: a victory with one star shows the stars without them.
        starBackground.SetActive(hasStars && combatResult.stars > 1);
        damageAndLootPanel.SetActive(!defender.isWuvoArena());
        destroyedRow.SetActive(!defender.isAbandonedBase());
        ShowRewards(isPractice: defender.isFakeCity());
        // Exactly one of the two buttons shows, depending on whether home is the map for this
        // controller.
        homeButton.SetActive(!controller.IsHomeTheMap);
        mapButton.SetActive(controller.IsHomeTheMap);
        AudioController.i.PlayMusic(IsVictory ? SceneAssets.victoryMusic : SceneAssets.defeatMusic, looped: false);
    }

    private void ShowHeadline(CombatDataDefender defender)
    {
        bool isArena = defender.isWuvoArena();
        bool isSalvage = defender.isAbandonedBase();
        victoryText.Text = I18.Get(
            isSalvage ? "MailWindow.abandonedBase.finish"
            : isArena ? "combatResult.wuvoVictory"
            : "MailWindow.victory"
        );
        defeatText.Text = I18.Get(isArena ? "combatResult.wuvoDefeat" : "MailWindow.defeat");
        // An abandoned base shows the victory label even with 0 stars, with its own finishing
        // text. Otherwise the stars decide, and the two conditions are opposites, so exactly one
        // label is visible.
        victoryText.SceneObject.SetActive(IsVictory || isSalvage);
        defeatText.SceneObject.SetActive(!IsVictory && !isSalvage);
    }

    private void ShowRewards(bool isPractice)
    {
        var result = combatResult;
        // A practice attack hides the loot, the lost loot and the league bonus. Otherwise the loot
        // tiles stay even at 0, while the tiles below appear only if they have something to tell.
        lootTitanPanel.SetActive(!isPractice);
        lootHeliumPanel.SetActive(!isPractice);
        (lootTitan.value, lootHelium.value) = (result.lootedResources.titan, result.lootedResources.helium);
        ShowLost(isPractice);
        if (scannersPanel.UpdateActive(result.scannersAwarded > 0))
            scannersText.value = result.scannersAwarded;
        int ratingChange = FeltRatingChange();
        // Tested after the cap: a defeat that would cost 10 trophies gives 0 for a player who has
        // none, and the tile disappears.
        if (combatRatingPanel.UpdateActive(ratingChange != 0))
            combatRatingText.value = ratingChange;
        // The hero's presence in the map counts and not the amount, so a hero who fought and
        // learned 0 still gets a tile.
        if (xpPanel.UpdateActive(result.attackerHeroesExp.TryGetValue(HeroType.MELEE, out int exp)))
            xp.value = exp;

        // One resource is enough to show the row, and the other then stands at 0.
        bool hasLeagueBonus = result.leagueBonus.titan > 0 || result.leagueBonus.helium > 0;
        if (leagueBonusPanel.UpdateActive(hasLeagueBonus && !isPractice))
            ShowLeagueBonus();
    }

    /// <summary>A player's trophies stop at nothing, so a defeat takes no more of them than the player has.</summary>
    private int FeltRatingChange() => Math.Max(combatResult.combatRatingChange, -Data.attacker.combatRating);

    /// <summary>The loot tiles show what was taken, and the city keeps no more of it than its storages hold.</summary>
    private void ShowLost(bool isPractice)
    {
        (int titan, int helium) = (Lost(Resource.TITAN), Lost(Resource.HELIUM));
        // The note covers both amounts, so it goes when nothing is lost. If only titan overflows,
        // the helium amount is hidden separately.
        if (!storagesFullNote.UpdateActive(!isPractice && titan + helium > 0))
            return;
        if (lostTitanPanel.UpdateActive(titan > 0))
            lostTitan.value = titan;
        if (lostHeliumPanel.UpdateActive(helium > 0))
            lostHelium.value = helium;
    }

    /// <summary>
    /// What the bank cannot take of the loot. A clan's league bonus goes to its citadel first, whose room the fight
    /// does not know, so only a clanless attacker's bonus is counted.
    /// </summary>
    private int Lost(Resource resource)
    {
        CombatDataAttacker attacker = Data.attacker;
        // Held as a long so that adding the bonus cannot overflow an int.
        long gain = combatResult.lootedResources.get(resource);
        if (attacker.clanInfo is null)
            gain += combatResult.leagueBonus.get(resource);
        // A bank already above its capacity has room 0. Without the Max its negative room would be
        // added to the loss.
        long room = Math.Max(0, (long)attacker.bankCapacity.get(resource) - attacker.bank.get(resource));
        // With 500 looted, a bonus of 100, a capacity of 1000 and 700 in the bank, a clanless
        // attacker has gain 600 and room 300 and loses 300. In a clan the gain is 500 and the loss
        // 200. A gain that fits gives 0.
        return (int)Math.Max(0, gain - room);
    }

    private void ShowLeagueBonus()
    {
        // When isNextLeague holds for this combat the row shows the league above the attacker's
        // recorded one: 4 becomes 5. Icon and name both use this number, so they agree.
        int league = Data.attacker.league + (combatResult.isNextLeague(Data) ? 1 : 0);
        leagueBonusIcon.Sprite = UIAssets.GetLeagueIcon(league);
        leagueBonusName.Text = I18.GetLeagueSubName(league);
        leagueBonusPercentText.Text = I18.Get(
            "combatResult.leagueBonusPercent",
            controller.combat.getLeagueBonusRatio()
        );
        // The share grows with the destruction, which the percentage alone does not tell.
        leagueBonusFullText.Text = I18.Get("combatResult.leagueBonusFull", Data.leagueBonusMaxDestroyedFraction);
        leagueBonusTitanText.value = combatResult.leagueBonus.titan;
        leagueBonusHeliumText.value = combatResult.leagueBonus.helium;
    }
}
