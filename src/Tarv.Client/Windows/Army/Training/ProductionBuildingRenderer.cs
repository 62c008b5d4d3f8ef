/*
 * Shows one production building as a clickable tile with two faces. UpdateState remembers the city
 * controller and the building's id, then shows either the artifact's bonus or, during an upgrade,
 * a gray background with a time bar. OnClick works from that remembered id, so UpdateState has to
 * come before any click. A click matters only during an upgrade, when it offers to buy the
 * remaining time.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Army.Training;

/// <summary>A building that changes the speed of a queue: by its artifact, or by standing still for an upgrade.</summary>
public sealed class ProductionBuildingRenderer : Component
{
    private SceneObject background;
    private TemplateRenderImage image;
    private SceneObject bonusPanel;
    private Label bonusLabel;
    private SceneObject updatePanel;
    private TimeProvidedProgressBar timeProvided;
    private CityController cityController;
    private int buildingId;

    public static double BonusOf(CityBuilding building) =>
        building.getArtifactHolder().getBonusValue(BonusType.PRODUCTION);

    public void UpdateState(CityController cityController, CityBuilding building)
    {
        (this.cityController, buildingId) = (cityController, building.id);
        // This one flag picks the face: the upgrade panel and the bonus panel are never active
        // together.
        bool upgrading = cityController.city.isUpgrading(buildingId);
        image.SetBuilding(building.getType(), building.getLevel());
        updatePanel.SetActive(upgrading);
        // Without an upgrade the bar is given null, so that a tile reused for another building
        // drops the provider of the earlier one.
        timeProvided.UpdateState(upgrading ? new BuildingProgressProvider().Init(cityController, building) : null);
        bonusPanel.SetActive(!upgrading);
        bonusLabel.Text = I18.Get("artifact.bonuspercent", BonusOf(building));
        // The null material takes the gray off again when a tile that showed an upgrade is drawn
        // without one.
        UIEffects.SetMaterial(background, upgrading ? UIEffects.grayscaleMaterial : null);
    }

    private void OnClick()
    {
        // By the time of the answer this tile may show another building.
        int id = buildingId;
        // The builder house is looked up at the click, not at the last redraw; if none is
        // upgrading this building, the click does nothing.
        if (cityController.city.getBuilderHouseUpgrading(id) is not { } builderHouse)
            return;

        // The window gets the moment at which the upgrade ends, not the time left: at 1000 with 60
        // left it is 1060.
        SpendAntimatterWindow.ConfirmBuyTime(
            cityController,
            cityController.city.now() + builderHouse.getTimeLeft(),
            I18.Get("SpendAntimatterWindow.finishupgradenow.title"),
            I18.Get("SpendAntimatterWindow.finishupgradenow.content"),
            () => cityController.cityService.finishUpgradeNow(id)
        );
    }

    [Asset("UI/City/Army/ProductionBuildingRenderer")]
    private Widget Layout() =>
        Stack(
                Stack(out background).On(Skin.Tile(Tone.Green)),
                Stack(
                        Model(out image).Padded(new Insets(0, 0, 0, Gap.Wide)),
                        TileFoot(Picture(Icon.Artifact, IconSize.Small), Body(out bonusLabel).Inked(Ink.Good))
                            .Out(out bonusPanel),
                        Stack(
                            out updatePanel,
                            Picture(Icon.Builder, IconSize.Small).At(Anchor.TopLeft),
                            TimeBar(out TimeProgressBar bar)
                                .Set(_ => bar.label?.formatType = TimeLabel.FormatType.Rough)
                                .AsSmall()
                                .Outlined()
                                .With(out timeProvided)
                                .AlongBottom()
                        )
                    )
                    .Padded(Gap.Small)
            )
            .Sized(TileWidth, TileHeight)
            .Clickable(OnClick);
}
