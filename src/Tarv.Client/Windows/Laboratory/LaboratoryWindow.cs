/*
 * Shows what the laboratory is doing and what it could do next. OnStart gives the countdown and
 * the price their time source, and UpdateState chooses the banner and refreshes both grids.
 * UpdateResearch describes a running job, while UpdateWelcome works out what the player can do or
 * still lacks. A new research begins from a tile, while the banner's buttons shorten or finish the
 * current one.
 */
namespace Tarv.Client.Windows.Laboratory;

/// <summary>The running research, above a tile for every trooper and scroll that can be improved.</summary>
public sealed partial class LaboratoryWindow : CityListener
{
    private Window window;
    private SceneObject trooperContainer;
    private SceneObject scrollContainer;
    private SceneObject welcomePanel;
    private Label welcomeTitle;
    private Label welcomeText;
    private SceneObject inProgressPanel;
    private TemplateRenderImage productionImage;
    private Label researchNameLabel;
    private TimeTillLabel researchTime;
    private TimePriceLabel timePriceLabel;

    /// <summary>
    /// Meaningful only while a research runs. With now at 1000, a total of 300 and 120 passed, the
    /// end is 1180.
    /// </summary>
    private long ResearchEnd => city.now() + city.getResearch().getTotalTime() - city.getResearch().getPassedTime();

    public static LaboratoryWindow Show(CityController cityController) =>
        WindowLayer.Show(UIAssets.laboratoryWindow.Spawn<LaboratoryWindow>()).Init(cityController);

    public LaboratoryWindow Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public override void UpdateState()
    {
        ProductionType? current = city.getCurrentResearch();
        welcomePanel.SetActive(current is null);
        inProgressPanel.SetActive(current is not null);
        if (current is not null)
            UpdateResearch(current, city.getResearchLevel(current) + 1);
        else
            UpdateWelcome();
        UpdateTiles(trooperContainer, ConfigHelper.GetSortedTroopers());
        UpdateTiles(scrollContainer, ConfigHelper.GetSortedScrolls());
    }

    protected override void OnStart()
    {
        researchTime.timeProvider = timePriceLabel.timeProvider = cityController;
        base.OnStart();
    }

    private void UpdateResearch(ProductionType type, int level)
    {
        researchNameLabel.Text = I18.Get("Laboratory.reserchNameLabel", I18.ProductionName(type), level);
        // Both labels get the same end, so the price belongs to the time shown.
        researchTime.timeTill = timePriceLabel.timeTill = ResearchEnd;
        productionImage.template = UIAssets.GetProduction(type, level);
    }

    // Inviting a research that no tile can start would send the player round every tile for nothing.
    private void UpdateWelcome()
    {
        List<ProductionType> types = [.. ConfigHelper.GetSortedTroopers(), .. ConfigHelper.GetSortedScrolls()];
        // OfType drops the nulls of types at their maximum, which leaves those with both a
        // producer and a next level.
        List<ResearchConfig> waiting =
        [
            .. types.Where(city.hasProductionBuilding).Select(city.getResearchConfig).OfType<ResearchConfig>(),
        ];
        int labLevel = city.getLaboratory()?.getLevel() ?? 0;
        // The order matters. When everything is at its maximum, the waiting list is empty too and
        // would read as a lack of producers, so this test comes first. The last branch can then
        // rely on a list that is not empty: with needs of 4 and 6 and a level 3 laboratory, it
        // asks for 4.
        if (types.All(type => city.getResearchConfig(type) is null))
            ShowWelcome("Laboratory.allDone");
        else if (waiting.Any(config => config.minLabLevel <= labLevel))
            ShowWelcome("Laboratory.welcome");
        else if (waiting.Count == 0)
            ShowWelcome("Laboratory.needProducers");
        else
            ShowLabNeeded(waiting.Min(config => config.minLabLevel));
    }

    /// <summary>Says which laboratory the next levels wait for, and the hall that its upgrade waits for in turn.</summary>
    private void ShowLabNeeded(int labLevel)
    {
        ShowWelcome("Laboratory.needLab", labLevel);
        if (city.getLaboratory() is not { } laboratory)
            return;
        Hall hall = city.getHall();
        // The hall still allows a higher laboratory, so the text already set is enough.
        if (laboratory.getLevel() < hall.getBLimits(BType.LABORATORY).level)
            return;
        // Asks about the laboratory's very next level, not labLevel, which may lie several levels
        // higher.
        int hallLevel = BLimits.calcRequiredHallLevelForLevel(
            hall.getBuildingConfig(),
            BType.LABORATORY,
            laboratory.getLevel() + 1
        );
        // int.MaxValue is treated as no hall level to name. Otherwise only the text is replaced,
        // and the title stays.
        if (hallLevel != int.MaxValue)
            welcomeText.Text = I18.Get("Laboratory.needLabAndHall.text", labLevel, hallLevel);
    }

    /// <summary>
    /// Each key needs a .title and a .text entry; the arguments go to the text alone.
    /// </summary>
    private void ShowWelcome(string key, params object[] args)
    {
        welcomeTitle.Text = I18.Get(key + ".title");
        welcomeText.Text = I18.Get(key + ".text", args);
    }

    private void UpdateTiles(SceneObject container, IReadOnlyList<ProductionType> types) =>
        container.MakeChilds(
            UIAssets.laboratoryItemRenderer,
            types,
            (LaboratoryItemRenderer tile, ProductionType type) => tile.UpdateState(cityController, type)
        );

    /// <summary>
    /// The finishing command is handed over as a callback and is not sent from here.
    /// </summary>
    private void OnResearchCompliteClick() =>
        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            ResearchEnd,
            () => cityController.cityService.finishCurrentResearchNow()
        );

    /// <summary>
    /// Passing this window as the parent gives the selector its back button, and makes its close
    /// button close the laboratory too.
    /// </summary>
    private void OnUseConsumableClick() =>
        ConsumableSelectorWindow.Show(cityController, ConsumableType.RESEARCH_TIME, CityController.NoBuilding, window);
}
