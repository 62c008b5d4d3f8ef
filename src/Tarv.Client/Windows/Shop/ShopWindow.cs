/*
 * Runs the shop window: which page is open, what it offers, and the counters and bank bars. The
 * static Show methods spawn a window, bind it to a city through Init, which opens the front page,
 * and may then go on to a list. OpenPage fills the one shared list with the page's offers, and for
 * building pages tells the city service that they have been seen. From start to destruction the
 * window listens to the city, to keep the banks and the count of free products current.
 */
namespace Tarv.Client.Windows.Shop;

/// <summary>The shop: a front page that leads to six lists of offers.</summary>
public sealed partial class ShopWindow : Component
{
    private const float WantedOfferOffset = 0.39f;

    /// <summary>
    /// The building pages and their offers, in the order shown. OpenPage takes a page with an entry
    /// here for a building page, and OffersOf falls back to this map, so a new page needs either an
    /// entry or its own case there. A building that is missing here cannot be opened by type, since
    /// First throws when nothing matches.
    /// </summary>
    private static readonly OrderedDictionary<ShopPage, List<BType>> buildingPageMap = new()
    {
        [ShopPage.RESOURCE] =
        [
            BType.BUILDER_HOUSE,
            BType.TITAN_MINE,
            BType.TITAN_STORAGE,
            BType.HELIUM_MINE,
            BType.HELIUM_STORAGE,
        ],
        [ShopPage.ARMY] =
        [
            BType.BARRACKS,
            BType.ARMY_CAMP,
            BType.SCROLL_FACTORY,
            BType.LABORATORY,
            BType.HERO_OUTPOST_MELEE,
        ],
        [ShopPage.DEFENCE] =
        [
            BType.GAUSS_CANNON,
            BType.PLASMA_GUN,
            BType.ROCKET_LAUNCHER,
            BType.LASER_TURRET,
            BType.PROTON_EMITTER,
            BType.BOMB_TRAP,
            BType.FORCE_FIELD_TRAP,
            BType.ANNIHILATOR_TRAP,
            BType.MISSILE_PIT_TRAP,
            BType.X_RAY_TRAP,
            BType.MAGNET_TRAP,
            BType.TESLA_TOWER,
            BType.SHIELD_GENERATOR,
            BType.WALL,
        ],
    };

    private Window window;
    private SceneObject backButton;
    private ViewStack viewStack;
    private SceneObject mainChild;
    private SceneObject pageChild;
    private ShopScrollList scroll;
    private ResourceBankLabel titanBank;
    private ResourceBankLabel heliumBank;
    private ResourceBankLabel antimatterBank;
    private CounterPanel productCounter;
    private CounterPanel resourceCounter;
    private CounterPanel armyCounter;
    private CounterPanel defenceCounter;

    public CityController cityController { get; private set; }

    /// <summary>The offer that stands out, if any.</summary>
    public BType? selectBuilding { get; private set; }

    /// <summary>What the player had seen on leaving the front page, so that "new" marks outlast the opening of a list.</summary>
    public Dictionary<BType, int> shownBuildings { get; private set; } = [];

    public City city => cityController.city;

    /// <summary>
    /// Init has to run before OnStart, which subscribes through cityController.
    /// </summary>
    public static ShopWindow ShowShopWindow(CityController cityController) =>
        WindowLayer.Show(UIAssets.shopWindow.Spawn<ShopWindow>()).Init(cityController);

    public static void Show(CityController cityController, ShopPage? page = null)
    {
        ShopWindow shop = ShowShopWindow(cityController);
        if (page is { } wanted)
            shop.OpenPage(wanted, null, false);
    }

    public static void Show(CityController cityController, BType buildingType, bool isSelect)
    {
        ShopPage page = buildingPageMap.First(entry => entry.Value.Contains(buildingType)).Key;
        ShowShopWindow(cityController).OpenPage(page, buildingType, isSelect);
    }

    /// <summary>
    /// Counts the lots that have no price and whose cooldown is over. A lot whose cooldown ends
    /// exactly now counts.
    /// </summary>
    public static int GetFreeProductsCount(City city) =>
        SharedConfig
            .i()
            .productLots.Count(lot => lot.price is null && city.now() >= ProductShopLot.CooldownEnd(city, lot));

    /// <summary>
    /// Adds up, over the page's types, how many the hall allows beyond the number last seen. A type
    /// with a limit of 4 that was seen at 3 adds 1; one never seen adds its whole limit. Only pages
    /// in buildingPageMap are accepted, as the indexer throws for others.
    /// </summary>
    public static int GetUnshownBuildingsCount(ShopPage page, City city) =>
        buildingPageMap[page]
            .Sum(type => city.getHall().getBLimits(type).quantity - city.getShopShownBuildings().GetOrDefault(type, 0));

    public static int GetUnshownBuildingsCount(City city) =>
        buildingPageMap.Keys.Sum(page => GetUnshownBuildingsCount(page, city));

    /// <summary>
    /// The controller is set first because the front page reads the city at once. The list needs
    /// its shop before any page opens, since its renderers take the controller from there.
    /// </summary>
    public ShopWindow Init(CityController cityController)
    {
        this.cityController = cityController;
        scroll.shop = this;
        OnBackButtonClick();
        return this;
    }

    /// <summary>
    /// With isSelect false, buildingType is only scrolled to, and selectBuilding keeps its earlier
    /// value.
    /// </summary>
    public void OpenPage(ShopPage page, BType? buildingType, bool isSelect)
    {
        ShowChild(pageChild, I18.ShopPage(page));
        if (isSelect)
            selectBuilding = buildingType;
        // The service gets a copy, so the static list is not shared with it. The "new" marks
        // survive this call because shownBuildings was copied earlier.
        if (buildingPageMap.TryGetValue(page, out List<BType>? types))
            cityController.cityService.showedShopBuildings([.. types]);

        scroll.UpdateItems(OffersOf(page));
        scroll.ScrollTo(0, 1);
        // The index is looked up in the items just set, so this has to follow UpdateItems.
        if (buildingType is not null)
            StartRoutine(scroll.ScrollToWhenStart(scroll.GetItems().IndexOf(buildingType), WantedOfferOffset));
    }

    public void Close() => window.Close();

    protected override void OnStart() => cityController.onCityUpdated.AddAndInvokeListener(UpdateCity);

    /// <summary>
    /// The controller is null if the window is destroyed before Init.
    /// </summary>
    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateCity);

    /// <summary>
    /// The last case covers the three building pages. Treasure lists every titan fill before the
    /// helium ones, so two percentages make four offers.
    /// </summary>
    private static IEnumerable<object> OffersOf(ShopPage page) =>
        page switch
        {
            ShopPage.TREASURE => [.. FillsOf(Resource.TITAN), .. FillsOf(Resource.HELIUM)],
            ShopPage.PRODUCT => SharedConfig.i().productLots,
            ShopPage.SHIELD => SharedConfig.i().shieldProductLots,
            _ => buildingPageMap[page],
        };

    private static IEnumerable<Tuple2<Resource, int>> FillsOf(Resource resource) =>
        SharedConfig.i().fillResourcePercentLots.Select(percent => new Tuple2<Resource, int>(resource, percent));

    /// <summary>
    /// Also serves Init as the way to the first view.
    /// </summary>
    private void OnBackButtonClick()
    {
        ShowChild(mainChild, I18.Get("shop.title"));
        // A copy, so that later changes to the city's own record leave the marks alone.
        shownBuildings = new(city.getShopShownBuildings());
        resourceCounter.UpdateCount(GetUnshownBuildingsCount(ShopPage.RESOURCE, city));
        armyCounter.UpdateCount(GetUnshownBuildingsCount(ShopPage.ARMY, city));
        defenceCounter.UpdateCount(GetUnshownBuildingsCount(ShopPage.DEFENCE, city));
    }

    private void ShowChild(SceneObject child, string title)
    {
        (viewStack.selected, window.title) = (child, title);
        backButton.SetActive(child != mainChild);
    }

    /// <summary>
    /// Antimatter gets no maximum, unlike the other two. The building counters are left to
    /// OnBackButtonClick.
    /// </summary>
    private void UpdateCity()
    {
        (titanBank.max, titanBank.value) = (city.getTitanCapacity(), city.getTitanBank());
        (heliumBank.max, heliumBank.value) = (city.getHeliumCapacity(), city.getHeliumBank());
        antimatterBank.value = city.getAntimatterBank();
        productCounter.UpdateCount(GetFreeProductsCount(city));
    }
}
