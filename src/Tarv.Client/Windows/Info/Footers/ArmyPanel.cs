namespace Tarv.Client.Windows.Info.Footers;

/// <summary>The units that a building holds. The player marks those to dismiss, and nothing is sent until they confirm.</summary>
public sealed partial class ArmyPanel : CityListener
{
    /// <summary>How many hidden units stand for the guard of another clan's citadel.</summary>
    private const int CLAN_FAKE_UNIT_COUNT = 9;

    private ArmyInfoHeader infoHeader;
    private Image typeImage;
    private ArmyPanelScrollList infoList;
    private SceneObject emptyNote;
    private SceneObject editFooter;
    private BType buildingType;
    private SceneObject objectToHideInEditMode;

    public LinkedHashMap<ProductionType, int>? dropProduction { get; private set; }
    public DonatedArmy? dropDonatedArmy { get; private set; }
    public bool isDropMode => dropProduction is not null || dropDonatedArmy is not null;
    public bool canDropMode => !cityController.isObserve;

    public static int ClanComparison(ArmyPanelItemData e1, ArmyPanelItemData e2) =>
        ClanOrder(e1.armyItemData).CompareTo(ClanOrder(e2.armyItemData));

    public ArmyPanel Init(CityController cityController, BType buildingType, SceneObject objectToHideInEditMode)
    {
        this.cityController = cityController;
        this.buildingType = buildingType;
        this.objectToHideInEditMode = objectToHideInEditMode;
        typeImage.Sprite = UIAssets.GetArmyPanelIcon(buildingType)?.Sprite();
        return this;
    }

    public override void UpdateState()
    {
        if (buildingType == BType.ARMY_CAMP)
            UpdateList(
                city.usedProductionCapacity<TrooperType>(),
                city.getArmyCapacity(),
                Stored(ConfigHelper.GetSortedTroopers())
            );
        else if (buildingType == BType.SCROLL_FACTORY)
            UpdateList(
                city.usedProductionCapacity<ScrollType>(),
                city.getScrollCapacity(),
                Stored(ConfigHelper.GetSortedScrolls())
            );
        else if (buildingType == BType.CLAN_CITADEL)
            UpdateCitadel(city.getClanCitadel());
        else
            UpdateList(0, 0, []);
    }

    public void OnEditClick()
    {
        (dropProduction, dropDonatedArmy) = (new(), new());
        UpdateFooter();
    }

    public void DropProductionItem(ProductionType type) =>
        dropProduction![type] = dropProduction.GetValueOrDefault(type) + 1;

    public void DropDonatedItem(TrooperType type, int level) => dropDonatedArmy!.add(type, level, 1);

    private static (int, int) ClanOrder(ArmyItemData item) => (((TrooperType)item.type).ordinal(), item.level);

    private IEnumerable<ArmyPanelItemData> Stored(IEnumerable<ProductionType> types) =>
        from type in types
        let count = city.getProductionStorage().GetValueOrDefault(type)
        where count > 0
        select new ArmyPanelItemData(new(type, city.getResearchLevel(type), count), donation: false);

    private void UpdateCitadel(ClanCitadel citadel)
    {
        DonatedArmy army = citadel.getDonatedArmy();
        IEnumerable<ArmyItemData> guard = Equals(AuthorizedUser.clanId, city.getClanId())
            ? army.getGroups().Select(group => new ArmyItemData(group.type, group.level, group.count))
            : Enumerable.Repeat(new ArmyItemData(TrooperType.FIGHTER, 1, -1), CLAN_FAKE_UNIT_COUNT);
        List<ArmyPanelItemData> items = [.. guard.Select(item => new ArmyPanelItemData(item, donation: true))];
        items.Sort(ClanComparison);
        UpdateList(army.getTotalSpace(), citadel.getLevel() < 1 ? 0 : citadel.getArmyCapacity(), items);
    }

    private void UpdateList(int used, int total, IEnumerable<ArmyPanelItemData> items)
    {
        infoHeader.UpdateCountLabel(used, total);
        infoList.UpdateItems(items);
        emptyNote.SetActive(infoList.GetItems() is []);
    }

    private void UpdateFooter()
    {
        editFooter.SetActive(isDropMode);
        objectToHideInEditMode.SetActive(!isDropMode);
    }

    private void OnEditingCancel()
    {
        (dropProduction, dropDonatedArmy) = (null, null);
        UpdateFooter();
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
        cityController.cityService.dropProduction(dropProduction!, dropDonatedArmy!.getGroups());
        OnEditingCancel();
    }
}

public readonly record struct ArmyPanelItemData(ArmyItemData armyItemData, bool donation);

public sealed class ArmyPanelScrollList(ArmyPanel panel)
    : ScrollList<ArmyPanelItemData, ArmyPanelProductionItemRenderer>
{
    protected override ArmyPanelProductionItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.armyPanelProductionItemRenderer.Spawn<ArmyPanelProductionItemRenderer>().Init(panel);
}
