/*
 * Shows one trooper or scroll in the laboratory and opens its upgrade view on a click. UpdateState
 * works out from the city whether a next level exists, whether a building can produce the type and
 * whether the laboratory is high enough. UpdatePicture turns this into colours and must run before
 * UpdateFoot, which reads the grayscaled flag it sets. OnClick asks the city again, so it goes by
 * the state at the click.
 */
namespace Tarv.Client.Windows.Laboratory;

/// <summary>A trooper or scroll with the price of its next level, or with what stands in the way of it.</summary>
public sealed partial class LaboratoryItemRenderer : Component
{
    private static readonly Color CAN_NOT_PRODUCE_BACKGROUND_COLOR = UI.RGBA(0xFFFFFF7F);

    private Image itemBackground;
    private Image itemImage;
    private I18IntText needLaboratoryLevelLabel;
    private SceneObject atMaxLevelLabel;
    private ResourceLabel resourceLabel;
    private ProgressBar progressBar;
    private LevelBadge levelPanel;
    private SceneObject foot;
    private ButtonSound buttonSound;
    private CityController cityController;
    private ProductionType productionType;
    private bool grayscaled;

    /// <summary>
    /// Works only after the first UpdateState, which supplies the controller.
    /// </summary>
    private City city => cityController.city;

    public void UpdateState(CityController cityController, ProductionType type)
    {
        (this.cityController, productionType) = (cityController, type);
        SceneObject.Name = $"{type}";
        // Null means that no further level exists.
        ResearchConfig? config = city.getResearchConfig(type);
        bool producible = city.hasProductionBuilding(type);
        // A comparison with null is false, so a missing laboratory or a missing next level makes
        // this false. With minLabLevel 4, a level 3 laboratory gives false and level 4 gives true.
        bool available = producible && city.getLaboratory()?.getLevel() >= config?.minLabLevel;
        // The maximum level does not count as blocked, so such a tile is not turned grey.
        UpdatePicture(producible, blocked: config is not null && !available);
        if (levelPanel.SceneObject.UpdateActive(producible))
            levelPanel.UpdateLevel(type, city.getResearchLevel(type));
        UpdateFoot(config, producible, available);
    }

    private void UpdatePicture(bool producible, bool blocked)
    {
        itemBackground.Sprite = Skin.Tile(productionType is ScrollType ? Tone.Purple : Tone.Blue);
        itemImage.Sprite = UIAssets.GetProductionIcon(productionType).Sprite();
        itemBackground.Color = itemImage.Color = producible ? Color.White : CAN_NOT_PRODUCE_BACKGROUND_COLOR;
        grayscaled = UIEffects.SetGrayscale(itemBackground.SceneObject, grayscaled, blocked);
        buttonSound.forceError = blocked;
    }

    private void UpdateFoot(ResearchConfig? config, bool producible, bool available)
    {
        bool researching = available && productionType == city.getCurrentResearch();
        // Hidden for a type that has a next level but no producer. Otherwise one part shows: the
        // maximum note without a config, else the needed level, the price or the progress, as the
        // laboratory is too low, free for this type or working on it.
        foot.SetActive(config is null || producible);
        atMaxLevelLabel.SetActive(config is null);
        needLaboratoryLevelLabel.SceneObject.SetActive(grayscaled && producible);
        resourceLabel.SceneObject.SetActive(available && !researching);
        if (progressBar.SceneObject.UpdateActive(researching))
            (progressBar.MaxValue, progressBar.Value) = (
                city.getResearch().getTotalTime(),
                city.getResearch().getPassedTime()
            );
        // The level and the price come from the config; without one, both labels have just been
        // hidden.
        if (config is null)
            return;

        needLaboratoryLevelLabel.value = config.minLabLevel;
        resourceLabel.UpdatePrice(config.price);
        resourceLabel.UpdateEnough(city.canPay(config.price));
    }

    private void OnClick()
    {
        // A missing producer is reported before the maximum level. A laboratory that is too low
        // stops nothing here: the info window opens all the same.
        if (!city.hasProductionBuilding(productionType))
            AnnouncerPanel.Show(ProducerRequirement());
        else if (city.getResearchConfig(productionType) is null)
            AnnouncerPanel.Show(I18.Get("Laboratory.atMaxLevel"));
        else
            ProductionInfoWindow.Show(cityController, productionType, upgradeMode: true);
    }

    private string ProducerRequirement() =>
        I18.Get(
            productionType is TrooperType ? "Laboratory.needBarrackLevel" : "Laboratory.needScrollFactoryLevel",
            SharedConfig.i().getProduction(productionType).minProducerLevel
        );
}
