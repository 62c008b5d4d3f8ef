namespace Tarv.Client.CityScene.Buildings;

/// <summary>Hears of every update of the building on whose view it sits, unless that lies in ruins.</summary>
public interface BuildingUpdateAware
{
    void OnUpdateBuilding(City city, CityBuilding building);
}

/// <summary>Sits on a building's view and shows one side of the building's state.</summary>
public abstract class BuildingComponent : Component
{
    private static readonly BType[] Turrets =
    [
        BType.GAUSS_CANNON,
        BType.ROCKET_LAUNCHER,
        BType.PLASMA_GUN,
        BType.LASER_TURRET,
        BType.PROTON_EMITTER,
    ];

    protected CityBuildingController buildingController =>
        field ??= SceneObject.GetRequiredComponent<CityBuildingController>();

    /// <param name="building">What the view shows.</param>
    /// <param name="isOwn">Only its owner sees what a building makes or asks for.</param>
    public static IEnumerable<BuildingComponent> AllFor(CityBuilding building, bool isOwn) =>
        new[] { Machinery(building) }.Concat(isOwn ? Signs(building) : []).OfType<BuildingComponent>();

    /// <summary>Floats a bar or bubble over the building, where its model wants it.</summary>
    protected SceneObject SpawnSign(AssetTemplate template)
    {
        var sign = SceneObject.AddChild(template.Spawn());
        sign.Transform.LocalPosition += GetInChildren<NotificationAdjustmentJoin>()?.position ?? default;
        return sign;
    }

    private static BuildingComponent? Machinery(CityBuilding building) =>
        building switch
        {
            Mine => new MineStoredAmountComponent(),
            Storage => new StorageStoredAmountComponent(),
            _ when building.getType() == BType.WALL => new WallComponent(),
            _ when building.getType().isTrap() => new TrapComponent(),
            _ when Turrets.Contains(building.getType()) => new DefenceBuildingDirectionComponent(),
            _ => null,
        };

    private static BuildingComponent[] Signs(CityBuilding building) =>
        building switch
        {
            Mine => [new MineCollectButtonComponent()],
            Storage or ArmyCamp => [new NotificationComponent()],
            _ when building.getType() == BType.BARRACKS => [new NotificationComponent(), new ArmyQueueComponent()],
            _ when building.getType() == BType.SCROLL_FACTORY =>
            [
                new NotificationComponent(),
                new ScrollQueueComponent(),
            ],
            _ when building.getType() == BType.LABORATORY =>
            [
                new NotificationComponent(),
                new LaboratoryResearchComponent(),
            ],
            _ => [],
        };
}
