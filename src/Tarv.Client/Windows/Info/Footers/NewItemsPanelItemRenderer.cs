namespace Tarv.Client.Windows.Info.Footers;

/// <summary>The tile of something that an upgrade unlocks.</summary>
public sealed partial class NewItemsPanelItemRenderer : ScrollItemRenderer<NewItemsPanelItemData>
{
    private Image productionImage;
    private SceneObject productionFoot;
    private Label productionNameLabel;
    private TemplateRenderImage buildingImage;
    private SceneObject buildingPanel;
    private Label buildingNameLabel;
    private Label newCountLabel;
    private SceneObject infoButton;
    private NewItemsPanelItemData data;
    private CityController cityController;
    private int framesAfterUpdate;

    public NewItemsPanelItemRenderer Init(CityController cityController)
    {
        this.cityController = cityController;
        return this;
    }

    public override void UpdateItem(NewItemsPanelItemData data)
    {
        this.data = data;
        UpdateState();
    }

    protected override void OnUpdate()
    {
        if (framesAfterUpdate++ == 1)
            buildingImage.Widget.Opacity = 1;
    }

    private void UpdateState()
    {
        infoButton.SetActive(data.productionType is not null);
        productionFoot.SetActive(data.productionType is not null);
        if (productionImage.SceneObject.UpdateActive(data.productionType is not null))
        {
            productionImage.Sprite = UIAssets.GetProductionIcon(data.productionType).Sprite();
            // Like a building's model, a trooper's picture alone does not name a kind that the player has never seen.
            productionNameLabel.Text = I18.ProductionName(data.productionType!);
        }

        buildingPanel.SetActive(data.newBuildingType is not null);
        if (data.newBuildingType is { } type)
        {
            // A model alone does not tell a player which building it is.
            buildingNameLabel.Text = I18.BuildingName(type);
            newCountLabel.Text = data.count <= 0 ? I18.Get("NewItemPanel.new") : I18.Get("format.xcount", data.count);
            buildingImage.SetBuilding(type, level: 1);
        }

        // A reused tile holds its previous picture until the new model has been drawn.
        buildingImage.Widget.Opacity = 0;
        framesAfterUpdate = 0;
    }

    private void OnInfoButtonClick()
    {
        if (data.productionType is { } type)
            ProductionInfoWindow.Show(cityController, type, upgradeMode: false);
    }
}
