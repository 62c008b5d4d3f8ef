/*
 * Swaps the button's label for a separate text while the boost of the queue lasts.
 */
namespace Tarv.Client.CityScene.Boosts;

public sealed class ProductionBoostButton : BoostButton
{
    public Label boostedText;

    public override void UpdateState()
    {
        base.UpdateState();
        boostedText.SceneObject.SetActive(boostable.isBoosted());
        label.SceneObject.SetActive(!boostable.isBoosted());
    }
}
