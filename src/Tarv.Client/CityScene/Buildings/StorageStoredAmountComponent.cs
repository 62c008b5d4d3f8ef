/*
 * Sets the fill animation on each city update to the stored share of the capacity, so 250 of 1000
 * gives 0.25.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>Shows how full a storage is.</summary>
public sealed class StorageStoredAmountComponent : BuildingComponent, BuildingUpdateAware
{
    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        var storage = (Storage)building;
        float fraction = Maths.InverseLerp(0, storage.getCapacity(storage.resource), storage.getStoredAmount());
        AnimationUtil.SetFillAnimationPercent(buildingController.levelModel, fraction);
    }
}
