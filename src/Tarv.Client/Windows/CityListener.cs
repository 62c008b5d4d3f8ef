namespace Tarv.Client.Windows;

/// <summary>A window or panel that draws itself when it starts, and again whenever the city changes.</summary>
public abstract class CityListener : Component
{
    public CityController cityController { get; protected set; } = null!;

    /// <summary>A rebuilt prediction replaces the city and everything in it, so keep ids and types, not objects.</summary>
    protected City city => cityController.city;

    public abstract void UpdateState();

    protected override void OnStart() => cityController.onCityUpdated.AddAndInvokeListener(UpdateState);

    protected override void OnDestroy() => cityController?.onCityUpdated.RemoveListener(UpdateState);
}
