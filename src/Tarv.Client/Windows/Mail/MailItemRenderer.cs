namespace Tarv.Client.Windows.Mail;

/// <summary>One fight of the battle log, from the player's side.</summary>
public sealed partial class MailItemRenderer : ScrollItemRenderer<CombatReplayInfo>
{
    private SceneObject menuAnchor;
    private Label playerName;
    private I18IntText playerRating;
    private Image clanImage;
    private Label clanName;
    private I18IntText titanLoot;
    private I18IntText heliumLoot;
    private TimeLabel time;
    private Button shareButton;
    private MailArmyScrollList army;
    private ImageSwitcher rightFrame;
    private SceneObject victory;
    private SceneObject defeat;
    private ImageSwitcher victoryImage;
    private ImageSwitcher defeatImage;
    private StarsEpaulet stars;
    private I18IntText percent;
    private I18IntText ratingDelta;
    private Button revengeButton;
    private Button replayButton;
    private CombatReplayInfo info;
    private MailViewer mailViewer;

    public static bool isReplayAvailable(long protocolVersion, long combatCreationTime, long now) =>
        protocolVersion == GameSerializer.INSTANCE.getProtocolVersion()
        && now - combatCreationTime <= SharedConfig.i().replayTTL;

    public MailItemRenderer Init(MailViewer mailViewer)
    {
        this.mailViewer = mailViewer;
        return this;
    }

    public override void UpdateItem(CombatReplayInfo data)
    {
        info = data;
        long now = mailViewer.cityController.city.now();
        time.timeMs = now - info.combatCreationTime;
        (titanLoot.value, heliumLoot.value) = (info.titanLoot, info.heliumLoot);
        army.UpdateClan(mailViewer.attacks ? info.clan : info.opponentClan).UpdateItems(info.usedCombatItems);
        ShowOpponent();
        ShowOutcome(mailViewer.attacks);
        UpdateButtons(now);
    }

    private void ShowOpponent()
    {
        playerName.Text = info.opponentNickname;
        playerRating.value = info.opponentRating;
        clanImage.SceneObject.SetActive(info.opponentClan is not null);
        clanName.SceneObject.SetActive(info.opponentClan is not null);
        if (info.opponentClan is { } clan)
            (clanImage.Sprite, clanName.Text) = (UIAssets.clanLogos[clan.logo].Sprite(), clan.name);
    }

    private void ShowOutcome(bool isAttack)
    {
        bool won = FightPieces.IsVictory(isAttack, info.stars);
        rightFrame.UpdateImage(won ? 1 : 0);
        victory.SetActive(won);
        defeat.SetActive(!won);
        (won ? victoryImage : defeatImage).UpdateImage(isAttack ? 1 : 0);
        stars.UpdateStars(info.stars);
        percent.value = info.percent;
        ratingDelta.value = info.playerRatingChange;
    }

    private void UpdateButtons(long now)
    {
        bool hasReplay = isReplayAvailable(info.protocolVersion, info.combatCreationTime, now);
        UIEffects.SetInteractableGrayscale(replayButton, hasReplay);
        UIEffects.SetInteractableGrayscale(shareButton, hasReplay);
        revengeButton.SceneObject.SetActive(!mailViewer.attacks);
        // The server sets the flag once the defence may no longer be revenged, whatever its name says.
        UIEffects.SetInteractableGrayscale(revengeButton, !info.canBeRevenged);
    }

    private void OnClick() => mailViewer.OnMemberItemClick(menuAnchor, info.opponentId, info.opponentClan?.id);

    private void OnRevengeClick() => mailViewer.OnRevengeClick(info.replayId);

    private void OnShareClick() => mailViewer.OnShareClick(info.replayId);

    private void OnReplayClick() => mailViewer.OnReplayClick(info.replayId);
}
