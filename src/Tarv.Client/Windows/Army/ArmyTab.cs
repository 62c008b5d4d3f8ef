/*
 * Ties a page of the army window to its city. Initialize takes the window from the template's
 * parameter and must run before activation, because the listeners reach the city through it.
 * UpdateState then runs at activation and on city updates until the page is deactivated.
 */
namespace Tarv.Client.Windows.Army;

/// <summary>A page of the army window. It follows the city while it is shown.</summary>
public abstract class ArmyTab : ActivatableBehaviour, AssetTemplateRefInitializable
{
    protected ArmyWindow armyWindow { get; private set; } = null!;

    protected CityController cityController => armyWindow.cityController;

    protected City city => cityController.city;

    public virtual void Initialize(AssetTemplateRef templateRef) => armyWindow = templateRef.GetParameter<ArmyWindow>();

    protected abstract void UpdateState();

    protected override void OnActivated() => cityController.onCityUpdated.AddAndInvokeListener(UpdateState);

    protected override void OnDeactivated() => cityController.onCityUpdated.RemoveListener(UpdateState);
}
