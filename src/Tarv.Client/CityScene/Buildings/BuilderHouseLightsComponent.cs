namespace Tarv.Client.CityScene.Buildings;

/// <summary>Sits on the lights of a builder's house, and scales them up while the builder is out at work.</summary>
public sealed class BuilderHouseLightsComponent : Component
{
    private CityBuildingController? view;
    private Vector3 restScale;

    public Vector3 workScale { get; init; } = Vector3.One;

    protected override void OnStart()
    {
        // The model also stands in windows and battles, where there is no city to follow.
        view = GetInParents<CityBuildingController>();
        restScale = Transform.LocalScale;
        view?.cityController.onCityUpdated.AddAndInvokeListener(UpdateLights);
    }

    protected override void OnDestroy() => view?.cityController.onCityUpdated.RemoveListener(UpdateLights);

    private void UpdateLights() =>
        Transform.LocalScale = view?.building is BuilderHouse house && house.getTimeLeft() > 0 ? workScale : restScale;
}
