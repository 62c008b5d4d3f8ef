/*
 * Builds the city scene's object tree around a new controller and fills that controller's
 * background, container and hud fields while the children are being made, ready for
 * CityController.Enter and StartCity to use.
 */
namespace Tarv.Client.CityScene;

public sealed partial class CityController
{
    private SceneObject asteroidBg;
    private SceneObject towerBg;

    public static SceneObject BuildScene() => new CityController().Layout();

    private SceneObject Layout() =>
        new SceneObject(Scenes.CITY)
            .With(this)
            .WithChildren(
                CityCamera.Create(),
                asteroidBg = SceneAssets.asteroid.Spawn(),
                towerBg = SpawnedWhenShown(SceneAssets.towerBg),
                CityContainer.Create(this, out container).With(new CityUserInputController { cityController = this }),
                SceneInterface.Create((hud = new CityHudController { cityController = this }).Layout()).SceneObject
            );

    /// <summary>
    /// The placeholder starts inactive and only carries the template; Enter activates the tower
    /// background when a map entity is shown.
    /// </summary>
    private static SceneObject SpawnedWhenShown(AssetTemplate template)
    {
        var placeholder = new SceneObject(template.resource);
        placeholder.SetActive(false);
        return placeholder.With(new AssetTemplateRef { template = template });
    }
}
