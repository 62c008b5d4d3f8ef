namespace Tarv.Client.CityScene;

public sealed partial class CityController
{
    private const float LandmarkScale = 0.6f;

    /// <summary>Just behind the plateau's far corner.</summary>
    private static readonly Vector3 LandmarkPosition = new(52, 0, 52);

    public static SceneObject BuildScene() => new CityController().Layout();

    private SceneObject Layout() =>
        new SceneObject(Scenes.CITY)
            .With(this)
            .WithChildren(
                CityCamera.Create(),
                SceneAssets.asteroid.Spawn(),
                CityContainer.Create(this, out container).With(new CityUserInputController { cityController = this }),
                SceneInterface.Create((hud = new CityHudController { cityController = this }).Layout()).SceneObject
            );

    /// <summary>The place on the map towers over the city that defends it.</summary>
    public static void ShowLandmark(MapEntityType type)
    {
        var towerBg = SceneAssets.GetMapEntity(type).Spawn(LandmarkPosition);
        towerBg.Transform.LocalScale *= LandmarkScale;
    }
}
