/*
 * Compares the trap's state with the smoke already shown on each city update, then passes that
 * state to the model's animator, if it has one.
 */
namespace Tarv.Client.CityScene.Buildings;

/// <summary>Lets a sprung trap smoke until it is rearmed.</summary>
public sealed class TrapComponent : BuildingComponent, BuildingUpdateAware
{
    /// <summary>
    /// Not null means the last update found the trap discharged, so the recharge effect plays only
    /// on that change.
    /// </summary>
    private SceneObject? smokeModel;

    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        bool discharged = city.isTrapDischarged(building.id);
        if (discharged)
        {
            smokeModel ??= SceneObject.AddChild(SceneAssets.trapSmoke.Spawn());
        }
        else if (smokeModel is not null)
        {
            smokeModel.Destroy();
            smokeModel = null;
            SceneObject.AddChild(SceneAssets.trapRechargeEffect.Spawn());
        }
        buildingController.levelModel.Get<DefenceBuildingAnimator>()?.UpdateState(true, !discharged);
    }
}
