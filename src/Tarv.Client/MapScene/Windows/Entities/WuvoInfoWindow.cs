/*
 * Shows who holds a tower, what bonus it gives and what the player can do with it. UpdateState
 * draws from the controller's entity without a request of its own, at the start and on each map
 * update. It decides which buttons are visible, then calls OnPositionMoved, which decides whether
 * they work and also runs when the player moves. The reply to taking a tower is ignored, so a new
 * holder appears only with a later redraw.
 */
namespace Tarv.Client.MapScene.Windows.Entities;

/// <summary>A tower: free to be taken, or held by somebody whose defences can be viewed and attacked.</summary>
public sealed partial class WuvoInfoWindow : WuvoEntityWindow
{
    private PreviewPanel previewPanel;
    private SceneObject hallPanel;
    private TemplateRenderImage emptyLabel;
    private SceneObject emptyPanel;
    private SceneObject freeNote;
    private SceneObject playerBox;
    private I18IntText playerLevel;
    private Label playerName;
    private Label systemPlayerName;
    private Label clanName;
    private Image clanIcon;
    private SceneObject clanBox;
    private ButtonQuacker takeButton;
    private ButtonQuacker attackButtonQuacker;
    private SceneObject viewButton;
    private Image bonusImage;
    private Label infoText;

    /// <summary>
    /// The controller must carry an OwnedMapEntity, or the cast throws.
    /// </summary>
    private OwnedMapEntity entity => (OwnedMapEntity)controller.entity;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateState();
    }

    protected override void UpdateState()
    {
        var owner = entity.owner;
        if (hallPanel.UpdateActive(owner is not null))
            previewPanel.UpdateBuilding(BType.HALL, entity.hallLevel);
        if (emptyPanel.UpdateActive(owner is null))
            emptyLabel.template = SceneAssets.GetMapEntity(entity.type);
        ShowOwner(owner);

        takeButton.SceneObject.SetActive(owner is null);
        viewButton.SetActive(owner is not null);
        // If user 7 holds the tower, user 7 gets only the view button, while user 8 can also
        // attack.
        attackButtonQuacker.SceneObject.SetActive(owner is not null && owner.user.id != AuthorizedUser.userId);
        bonusImage.Sprite = UIAssets.towerBonusIcons[entity.type].Sprite();
        infoText.Text = I18.MapEntityInfo(entity.type, SharedConfig.i().getMapEntityBonus(entity.type));
        OnPositionMoved(PlayerPos);
    }

    protected override void OnPositionMoved(LatLon avatarPos)
    {
        var refusal = RefusalAt(avatarPos);
        // The holder must have a clan to match, so two players without one do not pass for clan
        // mates.
        var isClanMates = entity.owner?.clan is { } clan && clan.id == AuthorizedUser.clanId;
        EnableInReach(takeButton, avatarPos);
        // Distance comes first: out of reach the key is the range one, even for a clan mate's
        // tower. Null means that nothing stands in the way.
        attackButtonQuacker.UpdateDisabledKey(refusal ?? (isClanMates ? "WuvoInfo.attackClanMate" : null));
    }

    private void ShowOwner(WuvoUserInfo? owner)
    {
        freeNote.SetActive(owner is null);
        // Without an owner the comparison yields null, which equals neither true nor false, so
        // this name and the player row are both hidden.
        systemPlayerName.SceneObject.SetActive(owner?.user.isSystemUser() == true);
        playerBox.SetActive(owner?.user.isSystemUser() == false);
        if (owner is null)
            return;

        systemPlayerName.Text = playerName.Text = I18.formatNickname(owner.user.nickname);
        playerLevel.value = owner.economyLevel;
        clanBox.SetActive(owner.clan is not null);
        if (owner.clan is { } clan)
            (clanIcon.Sprite, clanName.Text) = (UIAssets.clanLogos[clan.logo].Sprite(), clan.name);
    }

    private void TakeEntity() => Services.map.takeNeutralEntity(entity.id, entity.pos).handle(this, static _ => { });

    /// <summary>
    /// Relies on the button being visible only while the tower has an owner.
    /// </summary>
    private void ViewEntity() => Scenes.OpenCity(entity.owner!.user.id, entity, LoaderType.WHEEL);

    /// <summary>
    /// The lambda reads the id and position when the matcher calls it, not at the click.
    /// </summary>
    private void AttackEntity() =>
        MatcherManager.Load(() => Services.map.attackEntity(entity.id, entity.pos), LoaderType.WHEEL);
}
