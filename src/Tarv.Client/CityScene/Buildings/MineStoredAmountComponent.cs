namespace Tarv.Client.CityScene.Buildings;

/// <summary>Fills the mine's hopper, and stops its drill when that is full.</summary>
public sealed class MineStoredAmountComponent : MineStoredAmountListenerComponent
{
    protected override void onStoredAmountChanged()
    {
        float fraction = Maths.Clamp01((float)mine.getStoredAmount() / mine.MiningStorage());
        var model = buildingController.levelModel;
        AnimationUtil.SetFillAnimationPercent(model, fraction);
        AnimationUtil.SetEnabledIfPresent(model, "work", fraction < 1 && !buildingController.IsUpgrading);
    }
}
