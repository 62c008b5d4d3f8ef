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
        researchTime.timeTill = timePriceLabel.timeTill = ResearchEnd;
        productionImage.template = UIAssets.GetProduction(type, level);
    }

    // Inviting a research that no tile can start would send the player round every tile for nothing.
    private void UpdateWelcome()
    {
        bool allDone = ConfigHelper
            .GetSortedTroopers()
            .Cast<ProductionType>()
            .Concat(ConfigHelper.GetSortedScrolls())
            .All(type => city.getResearchConfig(type) is null);
        string key = allDone ? "Laboratory.allDone" : "Laboratory.welcome";
        welcomeTitle.Text = I18.Get(key + ".title");
        welcomeText.Text = I18.Get(key + ".text");
    }

    private void UpdateTiles(SceneObject container, IReadOnlyList<ProductionType> types) =>
        container.MakeChilds(
            UIAssets.laboratoryItemRenderer,
            types,
            (LaboratoryItemRenderer tile, ProductionType type) => tile.UpdateState(cityController, type)
        );

    private void OnResearchCompliteClick() =>
        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            ResearchEnd,
            () => cityController.cityService.finishCurrentResearchNow()
        );

    private void OnUseConsumableClick() =>
        ConsumableSelectorWindow.Show(cityController, ConsumableType.RESEARCH_TIME, CityController.NoBuilding, window);
}
