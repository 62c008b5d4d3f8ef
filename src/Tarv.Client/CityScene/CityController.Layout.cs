namespace Tarv.Client.CityScene;

public sealed partial class CityController
{
    private SceneObject asteroidBg;

    public static SceneObject BuildScene() => new CityController().Layout();

    private SceneObject Layout() =>
        new SceneObject(Scenes.CITY)
            .With(this)
            .WithChildren(
                CityCamera.Create(),
                asteroidBg = SceneAssets.asteroid.Spawn(),
                CityContainer.Create(this, out container).With(new CityUserInputController { cityController = this }),
                SceneInterface.Create((hud = new CityHudController { cityController = this }).Layout()).SceneObject
            );
}
