/*
 * Fills the clan header from one loaded ClanData and runs its buttons. Init stores the viewer and
 * the clan, writes the labels, looks up the player's role and lets ShowButtons choose the buttons.
 * Joining and leaving go to the clan service and end by closing the viewer's window, while editing
 * is handed back to ClanViewer. The click handlers read the stored fields, so Init must run first.
 */
namespace Tarv.Client.Windows.Clans;

/// <summary>What a clan says of itself, with the buttons to join, leave or edit it.</summary>
public sealed partial class ClanHeaderPanel : Component
{
    private Label nameLabel;
    private Image logoImage;
    private I18IntText ratingLabel;
    private Label membersLabel;
    private Label descriptionLabel;
    private SceneObject noDescriptionNote;
    private ButtonQuacker joinButton;
    private SceneObject leaveButton;
    private SceneObject editButton;
    private SceneObject restrictionPanel;
    private I18IntText restrictionLabel;
    private ClanViewer clanViewer;
    private ClanData clan;

    private static int MaxMembers => SharedConfig.i().clan.maxMembers;

    public ClanHeaderPanel Init(ClanViewer clanViewer, ClanData clan)
    {
        (this.clanViewer, this.clan) = (clanViewer, clan);
        nameLabel.Text = clan.clanInfo.name;
        logoImage.Sprite = UIAssets.clanLogos[clan.clanInfo.logo].Sprite();
        ratingLabel.value = clan.combatRating;
        membersLabel.Text = I18.FormatOf(clan.members.Count, MaxMembers);
        descriptionLabel.Text = clan.description;
        noDescriptionNote.SetActive(string.IsNullOrWhiteSpace(clan.description));

        // Null means that the player is not among this clan's members; both the restriction and
        // the buttons depend on it.
        ClanRole? ownRole = clan.members.Find(member => member.user.getUserId() == AuthorizedUser.userId)?.role;
        if (restrictionPanel.UpdateActive(ownRole is null))
            restrictionLabel.value = clan.combatRatingRestriction;
        // The city is null when the viewer has no manageable city, and then all three buttons are
        // hidden.
        ShowButtons(clanViewer.manageableCityController?.city, ownRole);
        return this;
    }

    public void OnEditClick() => clanViewer.OnEditClick();

    public void OnJoinClick() => Services.clan.joinClan(clan.clanInfo.id).handle(this, OnJoined);

    public void OnLeaveClick() =>
        Alert.ShowOkCancel(
            I18.Get("Alert.leaveClan.title"),
            I18.Get("Alert.leaveClan.text"),
            () => Services.clan.leaveClan().handle(this, OnLeft)
        );

    /// <summary>
    /// A player who belongs to another clan has no role here but does have a clan id, so none of
    /// the three buttons shows.
    /// </summary>
    private void ShowButtons(City? ownCity, ClanRole? ownRole)
    {
        // A full clan keeps the button but disables it with a reason: with a limit of 50, 49
        // members give null and 50 give the key.
        if (joinButton.SceneObject.UpdateActive(ownCity is not null && ownRole is null && ownCity.getClanId() is null))
            joinButton.UpdateDisabledKey(clan.members.Count < MaxMembers ? null : "GameException.CLAN_IS_FULL");
        leaveButton.SetActive(ownCity is not null && ownRole is not null);
        editButton.SetActive(
            ownCity is not null && ownRole is not null && ownRole.hasPermission(ClanPermission.EDIT_SETTINGS)
        );
    }

    /// <summary>The window that held the clan closes, so the player is told where the join led.</summary>
    private void OnJoined()
    {
        clanViewer.window.Close();
        AnnouncerPanel.Show(I18.Get("ClanViewer.joined", clan.clanInfo.name), red: false);
    }

    /// <summary>A disbanded clan says why it is gone.</summary>
    private void OnLeft()
    {
        // The count dates from before the leave and still includes the player, so 1 means that
        // nobody remains.
        if (clan.members.Count <= 1)
            Alert.ShowOk(I18.Get("ClanViewer.lastMemberLeave.title"), I18.Get("ClanViewer.lastMemberLeave.content"));
        clanViewer.window.Close();
    }
}
