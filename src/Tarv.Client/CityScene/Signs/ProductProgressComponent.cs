/*
 * Keeps a building's production sign in step with its queue or research. OnUpdateBuilding asks the
 * subclass for the current product, adds or removes the bar to match, and hands the bar that
 * product and its progress. The subclasses supply the source to read and, where there is one, the
 * name of the model part to light.
 */
namespace Tarv.Client.CityScene.Signs;

/// <summary>Shows over a building what it is making, and lights up its works meanwhile.</summary>
/// <param name="effectName">The part of the model that shows only during production.</param>
public abstract class ProductProgressComponent(string? effectName = null) : BuildingComponent, BuildingUpdateAware
{
    private ProductProgressRenderer? productProgressRenderer;

    protected City city => buildingController.city;

    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        var view = buildingController;
        // An upgrade counts as no production, so it takes away the bar and the effect alike, while
        // a move takes away the bar and leaves the effect lit.
        var product = view.IsUpgrading ? null : getProductionType();
        bool show = product is not null && !view.IsMoving;
        productProgressRenderer = SceneObject.AddOrDestroyChild(
            show,
            productProgressRenderer,
            SceneAssets.productProgressBar
        );
        // Without a bar the null-conditional call does not evaluate its arguments either, so
        // getProgressProvider is not asked.
        productProgressRenderer?.UpdateState(product!, getProgressProvider());
        if (effectName is not null)
            view.levelModel.Find(effectName)?.SetActive(product is not null);
    }

    protected abstract TimeProgressProvider getProgressProvider();

    protected abstract ProductionType? getProductionType();
}

public sealed class ArmyQueueComponent() : ProductProgressComponent("FX_militaryPlant")
{
    protected override TimeProgressProvider getProgressProvider() => city.getArmyQueue();

    protected override ProductionType? getProductionType() => city.getArmyQueue().getCurrent();
}

public sealed class ScrollQueueComponent : ProductProgressComponent
{
    protected override TimeProgressProvider getProgressProvider() => city.getScrollQueue();

    protected override ProductionType? getProductionType() => city.getScrollQueue().getCurrent();
}

public sealed class LaboratoryResearchComponent() : ProductProgressComponent("FX_LaboratoryLight")
{
    protected override TimeProgressProvider getProgressProvider() => city.getResearch();

    protected override ProductionType? getProductionType() => city.getCurrentResearch();
}
