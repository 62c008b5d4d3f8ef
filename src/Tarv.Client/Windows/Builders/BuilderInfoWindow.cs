/*
 * Lists the buildings that the builders are working on, then up to three suggestions of what to
 * build or upgrade. Show opens the window only if there is a job or an offer, and otherwise
 * announces that there is nothing left. UpdateState rebuilds the rows from the city, with
 * GetBuildingList choosing the offers. Each row handles its own click and may close the window.
 */
namespace Tarv.Client.Windows.Builders;

/// <summary>Drops down from the builders' counter: what they are working on, and a few things that they could do next.</summary>
public sealed partial class BuilderInfoWindow : CityListener
{
    private const int MAX_NEW_BUILDINGS = 2;
    /// <summary>
    /// Caps new buildings and upgrades together. With five new kinds and four upgrades the list
    /// holds two new and one upgrade; with no new kinds it holds three upgrades.
    /// </summary>
    private const int MAX_OFFER_BUILDINGS = 3;

    private SceneObject content;

    public static void Show(CityController cityController)
    {
        if (JobsOf(cityController.city) is [] && GetBuildingList(cityController) is [])
            AnnouncerPanel.Show(I18.Get("BuilderInfo.allBuildingsConstructed"));
        else
            WindowLayer.Show(UIAssets.builderInfoWindow.Spawn<BuilderInfoWindow>()).Init(cityController);
    }

    /// <summary>The cheapest new buildings, and then the cheapest upgrades.</summary>
    public static List<OfferBuilding> GetBuildingList(CityController cityController) =>
        [
            .. NewBuildingsOf(cityController.city)
                .Order()
                .Take(MAX_NEW_BUILDINGS)
                .Concat(UpgradesOf(cityController.city).Order())
                .Take(MAX_OFFER_BUILDINGS),
        ];

    public void Init(CityController cityController) => this.cityController = cityController;

    public void Close() => SceneObject.Destroy();

    public override void UpdateState()
    {
        // The rows are emptied and made again at each update, so nothing may keep a reference to
        // one across updates.
        content.MakeChilds(UIAssets.builderInfoRow, count: 0);
        if (JobsOf(city) is [_, ..] jobs)
        {
            addTitleRow("BuilderInfo.upgradeTitle");
            jobs.ForEach(job => AddRow().UpdateState(cityController, job));
            content.AddChild(Widget.Create("BlankRow").SceneObject);
        }

        if (GetBuildingList(cityController) is [_, ..] offers)
        {
            addTitleRow("BuilderInfo.canUpgradeTitle");
            offers.ForEach(offer => AddRow().UpdateState(this, offer));
        }
    }

    /// <summary>
    /// OfType drops the nulls of builder houses that have no building to work on.
    /// </summary>
    private static List<CityBuilding> JobsOf(City city) =>
        [.. city.getBuilderHouses().Select(house => house.getBuilding()).OfType<CityBuilding>()];

    /// <summary>
    /// The count is the hall's limit less what already stands: a limit of 5 with 3 built offers 2
    /// more, and a kind at its limit is left out. The price is that of the construction level,
    /// which each kind offered here must have.
    /// </summary>
    private static IEnumerable<OfferBuilding> NewBuildingsOf(City city) =>
        from type in BType.values()
        where type != BType.BUILDER_HOUSE && type != BType.HALL && !type.isJunk()
        let count = city.getHall().getBLimits(type).quantity - city.getBuildings(type).Count
        where count > 0
        select new OfferBuilding(type, SharedConfig.i().getBuilding(type).getConstructLevel()!.upgradePrice, count);

    /// <summary>
    /// A building is left out if it is a wall, has no next level, is already being upgraded, or has
    /// reached the level that the hall allows for its type.
    /// </summary>
    private static IEnumerable<OfferBuilding> UpgradesOf(City city) =>
        from building in city.getBuildings()
        let type = building.getType()
        let next = building.getNextLevelConfig()
        where type != BType.WALL && next is not null && !city.isUpgrading(building.id)
        where building.getLevel() < city.getHall().getBLimits(type).level
        select new OfferBuilding(type, next.upgradePrice, count: 1, building);

    private void addTitleRow(string key) =>
        content.AddChild(UIAssets.builderInfoTitleRow.Spawn()).GetRequiredComponentInChildren<Label>().Text = I18.Get(
            key
        );

    private BuilderInfoRow AddRow() =>
        content.AddChild(UIAssets.builderInfoRow.Spawn()).GetRequiredComponent<BuilderInfoRow>();

    /// <summary>A building to upgrade or, without one, a kind of which <c>count</c> more may be built.</summary>
    public sealed record OfferBuilding(BType type, ResourceAmount price, int count, CityBuilding? building = null)
        : IComparable<OfferBuilding>
    {
        public bool isNew => building is null;

        /// <summary>
        /// Orders by the amount of the price and then by the type's ordinal, so 100 comes before
        /// 200 and equal prices follow the enumeration. The kind of resource plays no part.
        /// </summary>
        public int CompareTo(OfferBuilding? other) =>
            other is null ? 1 : (price.amount, type.ordinal()).CompareTo((other.price.amount, other.type.ordinal()));
    }
}
