namespace Tarv.Client.CityScene.Signs;

/// <summary>The time that the builder still needs. It is on a view only while one is at work there.</summary>
public sealed class UpgradeProgressBar : BuildingComponent, BuildingUpdateAware
{
    private TimeProgressBar? progressBar;
    private BuilderHouse? builderHouse;
    private long upgradeTime;

    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        builderHouse = city.getBuilderHouseUpgrading(building.id);
        upgradeTime = building.getNextLevelConfig()?.upgradeTime ?? 0;
        progressBar ??= SpawnSign(SceneAssets.upgradeProgressBar).GetRequiredComponentInChildren<TimeProgressBar>();
        OnUpdate();
    }

    protected override void OnUpdate() => progressBar?.UpdateLeft(builderHouse?.getTimeLeft() ?? 0, upgradeTime);

    protected override void OnDestroy() => progressBar?.SceneObject.Parent?.Destroy();
}
