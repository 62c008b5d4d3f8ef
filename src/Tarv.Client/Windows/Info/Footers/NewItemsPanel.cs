/*
 * Lists what a building makes available one level up. Init stores the building and passes the
 * controller to the list; OnStart then sets the title and icon and fills the list once, with
 * buildings for a hall and with troops or scrolls otherwise. Init must run before OnStart, which
 * reads the building.
 */
namespace Tarv.Client.Windows.Info.Footers;

/// <summary>What the next level of the hall, the barracks or the scroll factory makes available.</summary>
public sealed partial class NewItemsPanel : Component
{
    private Image typeImage;
    private Label typeText;
    private NewItemsPanelScrollList infoList;
    private SceneObject emptyNote;
    private CityBuilding building;

    public NewItemsPanel Init(CityController cityController, CityBuilding building)
    {
        this.building = building;
        infoList.Init(cityController);
        return this;
    }

    protected override void OnStart()
    {
        BType type = building.getType();
        typeText.Text = I18.Get($"NewItemPanel.newType.{type}");
        // The hall hides the icon and skips the lookup, so only the other types need an entry in
        // newItemsPanelIcons.
        if (typeImage.SceneObject.UpdateActive(type != BType.HALL))
            typeImage.Sprite = UIAssets.newItemsPanelIcons[type].Sprite();
        infoList.UpdateItems(building is Hall hall ? NewBuildings(hall) : NewProduction());
        emptyNote.SetActive(infoList.GetItems() is []);
    }

    private static IEnumerable<NewItemsPanelItemData> NewBuildings(Hall hall)
    {
        // A hall at its last level has nothing to add, so the list is empty and the note is shown.
        if (hall.getLevelConfig(hall.getLevel() + 1) is not { } next)
            return [];

        // Compares the next level's quantities with the present ones and keeps those that grow.
        // From 2 to 4 gives a count of 2, while from 0 to 3 gives 0, the mark of a new kind. False
        // sorts before true, so new kinds come first, and the stable sort keeps the config's order
        // within each group.
        return from limit in next.limits
            let allowed = hall.getBLimits(limit.Key).quantity
            where limit.Value.quantity > allowed
            orderby allowed > 0
            select new NewItemsPanelItemData(null, limit.Key, allowed == 0 ? 0 : limit.Value.quantity - allowed);
    }

    private IEnumerable<NewItemsPanelItemData> NewProduction()
    {
        SharedConfigDecl config = SharedConfig.i();
        IEnumerable<ProductionType> types =
            building.getType() == BType.BARRACKS ? config.troops.Keys : config.scrolls.Keys;
        // The match is exact: a building at level 3 lists what needs level 4, and leaves out what
        // is already available or comes later.
        return types
            .Where(type => config.getProduction(type).minProducerLevel == building.getLevel() + 1)
            .Select(type => new NewItemsPanelItemData(type, null, 0));
    }
}

/// <summary>A new trooper or scroll, or else a building. A count of 0 marks a kind that was not allowed before.</summary>
public readonly record struct NewItemsPanelItemData(ProductionType? productionType, BType? newBuildingType, int count);

public sealed class NewItemsPanelScrollList : ScrollList<NewItemsPanelItemData, NewItemsPanelItemRenderer>
{
    private CityController cityController;

    /// <summary>
    /// Must run before the list creates its first tile, because CreateRenderer passes the
    /// controller on.
    /// </summary>
    public void Init(CityController cityController) => this.cityController = cityController;

    protected override NewItemsPanelItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.newItemsPanelItemRenderer.Spawn<NewItemsPanelItemRenderer>().Init(cityController);
}
