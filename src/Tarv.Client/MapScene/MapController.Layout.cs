/*
 * Builds the map scene's object tree and connects its parts. The world prefab supplies the map,
 * materials, camera orbit and avatar, while the location components and panels are created here.
 * Fixes go from the GPS service to the location controller, and status and accuracy go to the
 * status panel. The fields are filled before the tree expression, which reads several of them.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.MapScene;

public sealed partial class MapController
{
    public static SceneObject BuildScene() => new MapController().Layout();

    private SceneObject Layout()
    {
        var world = Assets.Spawn("Wuvo/World");
        wuvoMap = world.GetRequiredComponentInChildren<WuvoMap>();
        materialSwitcher = world.GetRequiredComponentInChildren<MaterialSwitcher>();
        orbit = world.GetRequiredComponentInChildren<WUVOOrbit>();
        avatar = world.GetRequiredComponentInChildren<WuvoAvatar>();
        avatar.locationController = locationController = new LocationController();
        wuvoGpsService = new WuvoGpsService();

        var statusPanel = new GpsStatusPanel { locationController = locationController };
        // The listeners are added before the service joins the tree, so they are in place for its
        // first event.
        wuvoGpsService.onPositionChange += locationController.OnGpsPositionChanged;
        wuvoGpsService.onStatusChange += statusPanel.OnGpsStatusChanged;
        wuvoGpsService.onAccuracyChange += statusPanel.OnGpsAccuracyChanged;
        wuvoMap.onRebase += OnRebase;

        // OnCreate switches the avatar off, so avatar has to be set before this component is
        // attached.
        return new SceneObject(Scenes.WUVO)
            .With(this)
            .WithChildren(
                world,
                wuvoMapLoader = new SceneObject("TileBuilders"),
                entities = new SceneObject("Entities"),
                SceneInterface
                    .Create(
                        (wuvoStars = new WuvoStars { orbit = orbit }).Layout(),
                        statusPanel.Layout(),
                        new WuvoHudController { mapController = this }.Layout(),
                        DeveloperTools()
                    )
                    .SceneObject,
                new SceneObject("Location").With(wuvoGpsService).With(locationController)
            );
    }

    private Widget DeveloperTools()
    {
        // Called from within the tree expression, this relies on the map, location controller and
        // GPS service being set already. Both tools start hidden, and Enter shows them in
        // developer mode.
        debugPanel = new WuvoDebugPanel
        {
            map = wuvoMap,
            locationController = locationController,
            gpsService = wuvoGpsService,
        };
        return Vocabulary.Hud(
            Column(
                    debugPanel.Layout().Hidden(),
                    Caption(out _).With(new FPSLabel()).Outlined().Out(out fpsPanel).Hidden()
                )
                .Spaced(Gap.Small)
                .At(Anchor.BottomLeft, 0, ButtonSize.Huge + Gap.Normal)
        );
    }
}
