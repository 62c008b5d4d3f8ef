namespace Tarv.Client.Net.Loading;

/// <summary>The first scene. It opens the city, unless the server has turned this version of the client away.</summary>
public sealed class Launcher : Component
{
    public const string SceneName = "Launcher";
    private const int Unreported = -1;

    private static int serverCompatibilityVersion = Unreported;

    private bool wasInBackground;

    public static SceneObject BuildScene() =>
        new SceneObject(SceneName)
            .With(new Launcher())
            .With(new FacebookLaunchReporter())
            .WithChildren(SceneInterface.Create(TitleScene.Backdrop()).SceneObject);

    /// <summary>Starts the client afresh at the launcher.</summary>
    public static void SwitchCompatibility(int serverCompatibility)
    {
        Log.Trace("SwitchCompatibility to " + serverCompatibility);
        serverCompatibilityVersion = serverCompatibility;
        SceneLoader.Hide();
        foreach (var root in Stage.Roots)
            root.SceneObject.Destroy();
        Stage.Load(SceneName);
    }

    public static void ShowUpgradeAppAlert() => LogoAlert.ShowUpgradeApp(Plugins.Store.OpenAppPage);

    protected override void OnStart() => StartByCompatibility();

    // A player who is back from the store may have upgraded, so the server is asked again.
    protected override void OnFocus(bool focused)
    {
        if (focused && wasInBackground)
        {
            serverCompatibilityVersion = Unreported;
            StartByCompatibility();
        }
        wasInBackground = !focused;
    }

    private static void StartByCompatibility()
    {
        AlertLayer.instance.SceneObject.ClearChildren();
        _ = AnalyticsService.i;
        if (serverCompatibilityVersion < 0 || serverCompatibilityVersion == CompatibilityVersion.get())
        {
            Log.Trace($"serverCompatibilityVersion: {serverCompatibilityVersion} launching City");
            Stage.Load(Scenes.CITY);
        }
        else
        {
            Log.Trace("Showing upgrade app alert");
            ShowUpgradeAppAlert();
        }
    }
}
