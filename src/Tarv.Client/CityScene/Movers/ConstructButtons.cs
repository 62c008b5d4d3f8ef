using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.CityScene.Movers;

/// <summary>The two buttons over the preview of a new building.</summary>
public sealed class ConstructButtons : Component
{
    private const float HeightAboveGround = 3.5f;

    /// <summary>Over the city's interface, which would otherwise hide them and take their clicks wherever the preview
    /// is dragged under its buttons or bars.</summary>
    private const int AboveInterface = 1;

    public Button okButton;

    private CityController cityController;
    private BuildingMover buildingMover;
    private BType type;
    private bool built;

    private City City => cityController.city;

    /// <summary>Where the wall after the one at <paramref name="p"/> is likely wanted: onward in its line, or aside.</summary>
    public static BuildingPosition FindContinueConstructWallPos(City city, BuildingPosition p)
    {
        (int X, int Y)[] neighbours = [(p.x - 1, p.y), (p.x + 1, p.y), (p.x, p.y + 1), (p.x, p.y - 1)];
        CityBuilding? latest = neighbours
            .Select(cell => WallComponent.GetWallAt(city, cell.X, cell.Y))
            .MaxBy(wall => wall?.id);
        if (latest?.getPos() is not { } q)
            return p;

        var onward = new BuildingPosition(2 * p.x - q.x, 2 * p.y - q.y);
        if (IsFree(onward))
            return onward;

        (int dx, int dy) = q.x == p.x ? (1, 0) : (0, 1);
        var aside = new BuildingPosition(p.x + dx, p.y + dy);
        return IsFree(aside) ? aside : new BuildingPosition(p.x - dx, p.y - dy);

        bool IsFree(BuildingPosition cell) => city.getCityGrid().getBuildingId(cell.x, cell.y) == CityGrid.EMPTY;
    }

    public ConstructButtons Init(CityController cityController, BuildingMover buildingMover, BType type)
    {
        (this.cityController, this.buildingMover, this.type) = (cityController, buildingMover, type);
        return this;
    }

    public void OnOkClick()
    {
        ResourceAmount price = Price();
        string name = I18.BuildingName(type);
        SpendAntimatterWindow.ConfirmSpendPrice(
            cityController,
            price,
            I18.Get("SpendAntimatterWindow.building.title", name),
            I18.Get("SpendAntimatterWindow.building.content", name),
            () => SpendAntimatterWindow.EnsureFreeBuilder(cityController, price, Construct, Close)
        );
    }

    public void OnCloseClick() => Close();

    /// <summary>Standing over the interface, they would stand over its windows too: while one is open, such as the
    /// price's own dialog, they give way to it.</summary>
    protected override void OnLateUpdate()
    {
        bool windowOpen = WindowLayer.HasWindow() || AlertLayer.HasAlert();
        okButton.GetInParents<WorldCanvas>()!.SceneObject.SetActive(!windowOpen);
    }

    public void Close()
    {
        // The builder's dialog closes after a success too, when the mover may already be that of the next wall.
        if (!built)
            cityController.StopMoveBuilding();
    }

    private ResourceAmount Price()
    {
        SharedConfigDecl config = SharedConfig.i();
        if (type != BType.BUILDER_HOUSE)
            return config.buildings[type].getConstructLevel()!.upgradePrice;

        config.builderHouseAntimatterPrice.TryGetValue(City.getBuilderHouses().Count, out int antimatter);
        return new ResourceAmount(Resource.ANTIMATTER, antimatter);
    }

    private void Construct()
    {
        built = true;
        var position = new BuildingPosition(buildingMover.currentPosition.X, buildingMover.currentPosition.Y);
        cityController.FinishConstructBuilding(type, position);
        if (type == BType.WALL && City.getBuildingsCount(type) < City.getHall().getBLimits(type).quantity)
            cityController.StartConstructBuilding(type, FindContinueConstructWallPos(City, position));
    }

    [Asset("Buildings/ConstructBuildingButtons")]
    private SceneObject Layout()
    {
        var buttons = WorldCanvas.Create("Buttons", null, Vector3.Up * HeightAboveGround);
        buttons.SortOrder = AboveInterface;
        buttons.Widget.Holding(
            Row(
                IconButton(Icon.Close, OnCloseClick, Tone.Red, ButtonSize.Normal).Named("Discard"),
                IconButton(out okButton, Icon.Check, OnOkClick, Tone.Green, ButtonSize.Normal)
                    .Named("Build")
                    .Teaching(Lessons.PlaceBuilding())
            )
        );
        return new SceneObject(nameof(ConstructButtons)).WithChildren(buttons.SceneObject);
    }
}
