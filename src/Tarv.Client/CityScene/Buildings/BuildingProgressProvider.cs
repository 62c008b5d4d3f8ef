/*
 * Works out an upgrade's progress as its full time less what the builder's house at work on it has
 * left, asking the present city on each call.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>How far a building's upgrade has come.</summary>
public sealed class BuildingProgressProvider : TimeProgressProvider
{
    private CityController? cityController;
    private long upgradeTime;
    private int buildingId;

    public BuildingProgressProvider Init(CityController cityController, CityBuilding building)
    {
        // Without a next level, the total is 0.
        this.cityController = cityController;
        (buildingId, upgradeTime) = (building.id, building.getNextLevelConfig()?.upgradeTime ?? 0);
        return this;
    }

    /// <summary>
    /// Also 0 before Init, or when no house is upgrading the building.
    /// </summary>
    public long getPassedTime() =>
        cityController?.city.getBuilderHouseUpgrading(buildingId) is { } house ? upgradeTime - house.getTimeLeft() : 0;

    public long getTotalTime() => upgradeTime;
}
