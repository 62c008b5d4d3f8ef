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

    public void UpdateState(bool clanCitadelRepaired, bool inClan)
    {
        onlineLabel.SceneObject.SetActive(inClan);
        messageList.SceneObject.SetActive(clanCitadelRepaired && inClan);
        buttonsPanel.SetActive(clanCitadelRepaired && inClan);
        notInClan.SetActive(clanCitadelRepaired && !inClan);
        if (clanCitadelRuinedclanCitadelRuined.UpdateActive(!clanCitadelRepaired))
            ShowRebuildHint();
    }

    /// <summary>
    /// A new player meets the ruin long before the hall allows rebuilding it, so the tab says which hall level that
    /// takes, from the same limits that lock the ruin's own upgrade, and then what the storages lack for its price.
    /// </summary>
    private void ShowRebuildHint()
    {
        City? city = cityController?.city;
        Hall? hall = city?.getHall();
        int needed = hall is null
            ? int.MaxValue
            : BLimits.calcRequiredHallLevelForLevel(hall.getBuildingConfig(), BType.CLAN_CITADEL, 1);
        rebuildHint.SceneObject.SetActive(needed != int.MaxValue);
        rebuildHint.Text =
            needed == int.MaxValue ? ""
            : hall!.getLevel() < needed ? I18.Get("chat.clan.citadelRuined.needsHall", needed)
            : RebuildPrice(city!) is { } price && StorageRoom.Advice(city!, price) is { } advice ? advice
            : I18.Get("chat.clan.citadelRuined.ready");
    }

    private static ResourceAmount? RebuildPrice(City city) => city.getClanCitadel().getNextLevelConfig()?.upgradePrice;

    public void UpdateState()
    {
        if (cityController?.city is { } city)
            UpdateState(city.getClanCitadel().getLevel() > 0, city.getClanId() is not null);
    }

    public void UpdateOnline(int online, int total) => onlineLabel.Text = I18.Get("chat.clan.online", online, total);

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
        Manager.clanSubscriber?.MakeSeenLastMessage();
        Manager.clanSubscriber?.PersistLastSeen();
    }

    protected override void OnDeactivated() => Manager.clanSubscriber?.PersistLastSeen();

    protected override void OnDestroy() => UpdateCityController(null);
}
