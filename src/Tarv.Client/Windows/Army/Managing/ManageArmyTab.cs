/*
 * Fills the lists of troops, scrolls, heroes and clan troops from the city and lets the player
 * mark units to dismiss. Dismissal doubles as the mode: OnEditClick creates it, the tiles read it
 * and add to it through Mark, and OnEditingCancel drops it. Both switches end in UpdateState,
 * which redraws the lists and picks the footer. The marks are handed to the city controller only
 * by OnEditingApply.
 */
namespace Tarv.Client.Windows.Army.Managing;

/// <summary>The army as it stands, from which the player can dismiss units.</summary>
public sealed partial class ManageArmyTab : ArmyTab
{
    private ArmyInfoHeader armyInfoHeader;
    private ArmyInfoHeader scrollInfoHeader;
    private ArmyInfoHeader clanArmyHeader;
    private ManageArmyScrollList armyInfoList;
    private ManageArmyScrollList scrollInfoList;
    private ManageArmyScrollList clanArmyInfoList;
    private SceneObject heroInfoList;
    private SceneObject noHeroNote;
    private SceneObject standardFooter;
    private SceneObject editFooter;
    private ButtonQuacker editButton;
    private Button editFooterApplyButton;
    private RequestDonationButton requestDonationButton;

    /// <summary>Null unless the army is being edited.</summary>
    public Dismissal? Dismissal { get; private set; }

    private bool IsDropMode => Dismissal is not null;

    public override void Initialize(AssetTemplateRef templateRef)
    {
        base.Initialize(templateRef);
        requestDonationButton.Init(cityController);
    }

    /// <summary>
    /// Called by a tile on each tap. The donation flag goes along so that the same trooper type can
    /// be counted apart for the city's own storage and for the clan's gifts.
    /// </summary>
    public void Mark(ManageArmyItemData data)
    {
        Dismissal?.Mark(data.armyItemData, data.donation);
        editFooterApplyButton.Interactable = true;
    }

    protected override void OnActivated()
    {
        // The clan header depends on the player's clan, so a change of clan redraws the tab too.
        // OnDeactivated removes the same listener to keep the pair balanced.
        cityController.onClanChanged.AddListener(UpdateState);
        base.OnActivated();
    }

    protected override void OnDeactivated()
    {
        cityController.onClanChanged.RemoveListener(UpdateState);
        base.OnDeactivated();
    }

    protected override void OnUpdate()
    {
        // Only the two remaining times are refreshed here; the lists and counts wait for
        // UpdateState.
        armyInfoHeader.UpdateLeftTime(city.getArmyQueue().calcProductionTimeLeftWithoutBoost());
        scrollInfoHeader.UpdateLeftTime(city.getScrollQueue().calcProductionTimeLeftWithoutBoost());
    }

    protected override void UpdateState()
    {
        // This method is also reached from the clan event and from the callback given to Confirm,
        // so it first makes sure that the tab still exists.
        if (IsDestroyed)
            return;

        armyInfoHeader.UpdateCountLabel(city.usedProductionCapacity<TrooperType>(), city.getArmyCapacity());
        armyInfoList.UpdateItems(GetTrooperList());
        scrollInfoHeader.UpdateCountLabel(city.usedProductionCapacity<ScrollType>(), city.getScrollCapacity());
        scrollInfoList.UpdateItems(GetScrollList());
        UpdateHeroes();
        UpdateClanTroops();
        editButton.UpdateDisabledMessage(HasUnitsToDismiss() ? null : I18.Get("ArmyWindow.armyTab.edit.nothing"));
        standardFooter.SetActive(!IsDropMode);
        editFooter.SetActive(IsDropMode);
    }

    /// <summary>
    /// Queued units do not count, since only ready tiles get a minus button: a city with nothing
    /// but a queue has nothing to edit.
    /// </summary>
    private bool HasUnitsToDismiss() =>
        city.getProductionStorage().Count > 0 || city.getClanCitadel().getDonatedArmy().getGroups().Count > 0;

    private void UpdateHeroes()
    {
        // OfType drops the nulls, so hero types the city has no hero for get no row.
        List<CityHero> heroes = [.. HeroType.values().Select(city.getHero).OfType<CityHero>()];
        noHeroNote.SetActive(heroes is []);
        heroInfoList.MakeChilds(
            UIAssets.heroArmyItemRenderer,
            heroes,
            (HeroArmyItemRenderer row, CityHero hero) => row.Init(cityController).UpdateState(hero)
        );
    }

    private void UpdateClanTroops()
    {
        ClanCitadel citadel = city.getClanCitadel();
        // When the player's clan is not the city's, the header gets -1 in place of the used space,
        // while the donated units are still listed below it.
        bool sameClan = Equals(AuthorizedUser.clanId, city.getClanId());
        clanArmyHeader.UpdateCountLabel(
            sameClan ? citadel.getDonatedArmy().getTotalSpace() : -1,
            citadel.GuardCapacity
        );
        clanArmyInfoList.UpdateItems(GetClanTrooperList());
    }

    private List<ManageArmyItemData> GetTrooperList() =>
        ListUnits(ConfigHelper.GetSortedTroopers(), city.getArmyQueue(), city.getArmyCapacity());

    private List<ManageArmyItemData> GetScrollList() =>
        ListUnits(ConfigHelper.GetSortedScrolls(), city.getScrollQueue(), city.getScrollCapacity());

    private IEnumerable<ManageArmyItemData> GetClanTrooperList() =>
        ArmyItemData
            .DonatedTo(city.getClanCitadel())
            .Select(item => new ManageArmyItemData(item, ready: true, donation: true));

    /// <summary>
    /// Puts stored units before queued ones, so one type can take several tiles: 5 in storage and 3
    /// in production can show as a ready tile of 5 and a gray one of 3.
    /// </summary>
    private List<ManageArmyItemData> ListUnits<T>(List<T> types, ProductionQueue<T> queue, int capacity)
        where T : class, ProductionType
    {
        List<ManageArmyItemData> result =
        [
            .. ArmyItemData.StoredIn(city, types).Select(item => new ManageArmyItemData(item, ready: true)),
        ];
        AddProductionAliveQueue(result, queue, capacity);
        return result;
    }

    private void AddProductionAliveQueue<T>(
        List<ManageArmyItemData> result,
        ProductionQueue<T> productionQueue,
        int productionTypeCapacity
    )
        where T : class, ProductionType
    {
        // The split is given only the capacity that is not yet used: 200 in all with 150 used
        // passes 50.
        var subItems = productionQueue.splitToSubItems(productionTypeCapacity - city.usedProductionCapacity<T>());
        // Index counts after the filter, so the queue goes to the first living sub-item even when
        // others stand before it, and no second tile gets a time bar.
        foreach (var (i, item) in subItems.Where(item => item.alive).Index())
            result.Add(
                new(ArmyItemData.Of(city, item.type, item.count), ready: false, i == 0 ? productionQueue : null)
            );
    }

    private void OnEditClick()
    {
        Dismissal = new();
        // With a new Dismissal nothing is marked yet, so applying stays locked until Mark unlocks
        // it.
        editFooterApplyButton.Interactable = false;
        UpdateState();
    }

    /// <summary>
    /// Also serves as the callback of Confirm, so leaving the edit mode has one path for both
    /// footer buttons.
    /// </summary>
    private void OnEditingCancel()
    {
        Dismissal = null;
        UpdateState();
    }

    private void OnEditingApply() => Dismissal?.Confirm(cityController, OnEditingCancel);
}
