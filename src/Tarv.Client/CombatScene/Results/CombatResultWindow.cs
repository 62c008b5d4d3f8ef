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

    private bool IsVictory => combatResult.stars > 0;

    public static void Show(CombatController controller, CombatResult combatResult)
    {
        if (!TutorialHelper.IsActive())
            AdManager.PrepareAd("afterCombat");
        WindowLayer.Show(UIAssets.combatResultWindow.Spawn<CombatResultWindow>()).Init(controller, combatResult);
    }

    public override void OnHomeClick()
    {
        TutorialHelper.CompleteStep();
        base.OnHomeClick();
    }

    protected override void OnStart()
    {
        base.OnStart();
        var defender = Data.defender;
        ShowHeadline(defender);
        bool hasStars = starsPanel.UpdateActive(!defender.isWuvoArena() && !defender.isAbandonedBase());
        starBackground.SetActive(hasStars && combatResult.stars > 1);
        damageAndLootPanel.SetActive(!defender.isWuvoArena());
        destroyedRow.SetActive(!defender.isAbandonedBase());
        ShowRewards(isPractice: defender.isFakeCity());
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
        victoryText.SceneObject.SetActive(IsVictory || isSalvage);
        defeatText.SceneObject.SetActive(!IsVictory && !isSalvage);
    }

    private void ShowRewards(bool isPractice)
    {
        var result = combatResult;
        lootTitanPanel.SetActive(!isPractice);
        lootHeliumPanel.SetActive(!isPractice);
        (lootTitan.value, lootHelium.value) = (result.lootedResources.titan, result.lootedResources.helium);
        storagesFullNote.SetActive(!isPractice && OverflowsStorages());
        if (scannersPanel.UpdateActive(result.scannersAwarded > 0))
            scannersText.value = result.scannersAwarded;
        if (combatRatingPanel.UpdateActive(result.combatRatingChange != 0))
            combatRatingText.value = result.combatRatingChange;
        if (xpPanel.UpdateActive(result.attackerHeroesExp.TryGetValue(HeroType.MELEE, out int exp)))
            xp.value = exp;

        bool hasLeagueBonus = result.leagueBonus.titan > 0 || result.leagueBonus.helium > 0;
        if (leagueBonusPanel.UpdateActive(hasLeagueBonus && !isPractice))
            ShowLeagueBonus();
    }

    /// <summary>The city keeps no more than its storages hold, which the loot alone would not tell.</summary>
    private bool OverflowsStorages()
    {
        CombatDataAttacker attacker = Data.attacker;
        return Resource.LOOTED_RESOURCES.Any(resource =>
        {
            long gain = combatResult.lootedResources.get(resource) + combatResult.leagueBonus.get(resource);
            return gain > 0 && attacker.bank.get(resource) + gain > attacker.bankCapacity.get(resource);
        });
    }

    private void ShowLeagueBonus()
    {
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
