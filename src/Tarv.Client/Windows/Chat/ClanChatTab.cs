/*
 * Decides what the clan tab shows from two facts, whether the citadel stands and whether the
 * player is in a clan. On activation it takes the manager's current city controller and follows
 * its onCityUpdated, which reruns UpdateState. Activation also marks the messages as seen and
 * reports that; deactivation reports again, to cover those that arrived while the tab was open.
 */
using Tarv.Client.Windows.Clans;

namespace Tarv.Client.Windows.Chat;

/// <summary>The clan's messages and what a member can post, or else what keeps the player from having a clan.</summary>
public sealed partial class ClanChatTab : ActivatableBehaviour
{
    private ChatPanel chatPanel;
    private SceneObject buttonsPanel;
    private RequestDonationButton requestDonationButton;
    private SceneObject clanCitadelRuinedclanCitadelRuined;
    private SceneObject notInClan;
    private TemplateRenderImage clanCitadelimage;
    private Label onlineLabel;
    private Label rebuildHint;
    private CityController? cityController;

    public ChatMessageList messageList { get; } = new();

    private ChatManager Manager => chatPanel.chatManager;

    /// <summary>
    /// A ruined citadel takes precedence over a missing clan, so just one of the list and the two
    /// notices is active. With (false, false) only the ruin notice shows; with (true, false) only
    /// the clan notice.
    /// </summary>
    public void UpdateState(bool clanCitadelRepaired, bool inClan)
    {
        onlineLabel.SceneObject.SetActive(inClan);
        messageList.SceneObject.SetActive(clanCitadelRepaired && inClan);
        buttonsPanel.SetActive(clanCitadelRepaired && inClan);
        notInClan.SetActive(clanCitadelRepaired && !inClan);
        if (clanCitadelRuinedclanCitadelRuined.UpdateActive(!clanCitadelRepaired))
            ShowRebuildHint();
    }

    private void ShowRebuildHint()
    {
        string? hint = cityController?.city is { } city ? CitadelRebuildHint.For(city) : null;
        rebuildHint.SceneObject.SetActive(hint is not null);
        rebuildHint.Text = hint ?? "";
    }

    /// <summary>
    /// A citadel level above 0 counts as repaired. Without a city the tab keeps its last state.
    /// </summary>
    public void UpdateState()
    {
        if (cityController?.city is { } city)
            UpdateState(city.getClanCitadel().getLevel() > 0, city.getClanId() is not null);
    }

    public void UpdateOnline(int online, int total) => onlineLabel.Text = I18.Get("chat.clan.online", online, total);

    /// <summary>
    /// The old controller is let go before the new one is followed, or both would go on updating
    /// the tab. Null only detaches, which is what OnDestroy needs.
    /// </summary>
    public void UpdateCityController(CityController? manageableCityController)
    {
        cityController?.onCityUpdated.RemoveListener(UpdateState);
        cityController = manageableCityController;
        cityController?.onCityUpdated.AddAndInvokeListener(UpdateState);
    }

    public void OnWriteClick() => ChatPanel.Write(ChatType.CLAN);

    public void OnCreateFakeCityClick() =>
        ClanPost.Prompt(
            "CreateFakeCityWindow.title",
            Services.clan.createFakeCity,
            "CreateFakeCity.confirmation.announcer"
        );

    protected override void OnStart()
    {
        base.OnStart();
        clanCitadelimage.SetBuilding(BType.CLAN_CITADEL, level: 1);
    }

    protected override void OnActivated()
    {
        requestDonationButton.UpdateCityController(Manager.manageableCityController);
        UpdateCityController(Manager.manageableCityController);
        // The mark has to move before it is persisted, because PersistLastSeen sends nothing when
        // the mark is unchanged.
        Manager.clanSubscriber?.MakeSeenLastMessage();
        Manager.clanSubscriber?.PersistLastSeen();
    }

    protected override void OnDeactivated() => Manager.clanSubscriber?.PersistLastSeen();

    protected override void OnDestroy() => UpdateCityController(null);
}
