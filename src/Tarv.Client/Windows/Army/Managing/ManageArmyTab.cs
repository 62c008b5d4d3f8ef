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
    private Button editFooterApplyButton;
    private RequestDonationButton requestDonationButton;

    /// <summary>The stored units that are marked to go; null unless the army is being edited.</summary>
    public LinkedHashMap<ProductionType, int>? dropProduction { get; private set; }

    public DonatedArmy? dropDonatedArmy { get; private set; }

    public bool IsDropMode => dropProduction is not null || dropDonatedArmy is not null;

    public override void Initialize(AssetTemplateRef templateRef)
    {
        base.Initialize(templateRef);
        requestDonationButton.Init(cityController);
    }

    public void DropProductionItem(ProductionType type)
    {
        dropProduction?[type] = dropProduction.GetOrDefault(type, 0) + 1;
        editFooterApplyButton.Interactable = true;
    }

    public void DropDonatedItem(ManageArmyItemData data)
    {
        dropDonatedArmy?.add((TrooperType)data.armyItemData.type, data.armyItemData.level, 1);
        editFooterApplyButton.Interactable = true;
    }

    protected override void OnActivated()
    {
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
        armyInfoHeader.UpdateLeftTime(city.getArmyQueue().calcProductionTimeLeftWithoutBoost());
        scrollInfoHeader.UpdateLeftTime(city.getScrollQueue().calcProductionTimeLeftWithoutBoost());
    }

    protected override void UpdateState()
    {
        if (IsDestroyed)
            return;

        armyInfoHeader.UpdateCountLabel(city.usedProductionCapacity<TrooperType>(), city.getArmyCapacity());
        armyInfoList.UpdateItems(GetTrooperList());
        scrollInfoHeader.UpdateCountLabel(city.usedProductionCapacity<ScrollType>(), city.getScrollCapacity());
        scrollInfoList.UpdateItems(GetScrollList());
        UpdateHeroes();
        UpdateClanTroops();
        standardFooter.SetActive(!IsDropMode);
        editFooter.SetActive(IsDropMode);
    }

    private static int ClanComparison(DonatedGroup e1, DonatedGroup e2) =>
        (e1.type.ordinal(), e1.level).CompareTo((e2.type.ordinal(), e2.level));

    private void UpdateHeroes()
    {
        List<CityHero> heroes = [.. HeroType.values().Select(city.getHero).OfType<CityHero>()];
        noHeroNote.SetActive(heroes is []);
        heroInfoList.MakeChilds(UIAssets.heroArmyItemRenderer, heroes.Count);
        foreach ((int i, CityHero hero) in heroes.Index())
            heroInfoList
                .GetChild(i)
                .GetRequiredComponent<HeroArmyItemRenderer>()
                .Init(cityController)
                .UpdateState(hero);
    }

    private void UpdateClanTroops()
    {
        ClanCitadel citadel = city.getClanCitadel();
        bool sameClan = Equals(AuthorizedUser.clanId, city.getClanId());
        clanArmyHeader.UpdateCountLabel(
            sameClan ? citadel.getDonatedArmy().getTotalSpace() : -1,
            citadel.getLevel() > 0 ? citadel.getArmyCapacity() : 0
        );
        clanArmyInfoList.UpdateItems(GetClanTrooperList());
    }

    private List<ManageArmyItemData> GetTrooperList() =>
        ListUnits(ConfigHelper.GetSortedTroopers(), city.getArmyQueue(), city.getArmyCapacity());

    private List<ManageArmyItemData> GetScrollList() =>
        ListUnits(ConfigHelper.GetSortedScrolls(), city.getScrollQueue(), city.getScrollCapacity());

    private IEnumerable<ManageArmyItemData> GetClanTrooperList() =>
        city.getClanCitadel()
            .getDonatedArmy()
            .getGroups()
            .Order(Comparer<DonatedGroup>.Create(ClanComparison))
            .Select(group => new ManageArmyItemData(ArmyItemData.Of(group), ready: true, donation: true));

    private List<ManageArmyItemData> ListUnits<T>(List<T> types, ProductionQueue<T> queue, int capacity)
        where T : class, ProductionType
    {
        List<ManageArmyItemData> result =
        [
            .. from type in types
            let stored = city.getProductionStorage().GetOrDefault(type, 0)
            where stored > 0
            select new ManageArmyItemData(ArmyItemData.Of(city, type, stored), ready: true),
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
        var subItems = productionQueue.splitToSubItems(productionTypeCapacity - city.usedProductionCapacity<T>());
        foreach (var (i, item) in subItems.Where(item => item.alive).Index())
            result.Add(
                new(ArmyItemData.Of(city, item.type, item.count), ready: false, i == 0 ? productionQueue : null)
            );
    }

    private void OnEditClick()
    {
        (dropProduction, dropDonatedArmy) = (new(), new());
        editFooterApplyButton.Interactable = false;
        UpdateState();
    }

    private void OnEditingCancel()
    {
        (dropProduction, dropDonatedArmy) = (null, null);
        UpdateState();
    }

    private void OnEditingApply() =>
        Alert.ShowYesNo(
            I18.Get("ArmyWindow.armyTab.dropalert.title"),
            I18.Get("ArmyWindow.armyTab.dropalert.msg"),
            DropMarked
        );

    private void DropMarked()
    {
        if (dropProduction is not null && dropDonatedArmy is not null)
            cityController.cityService.dropProduction(dropProduction, dropDonatedArmy.getGroups());
        OnEditingCancel();
    }
}
