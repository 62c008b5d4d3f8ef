using System.Globalization;

namespace Tarv.Client.Net;

/// <summary>The one object that lives as long as the game. It carries the services and routines that outlive a scene.</summary>
public sealed class Loader : Component
{
    private static Loader? cached;

    public static Loader loader => cached.IsDestroyed() ? cached = Stage.Find<Loader>() ?? Create() : cached;

    public static SceneObject loaderObject => loader.SceneObject;

    public static T GetOrCreateComponent<T>()
        where T : Component, new() => loaderObject.GetOrCreateComponent<T>();

    protected override void OnCreate()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SceneObject.GetOrCreateComponent<TarvLogDispatcher>();
        SceneObject.GetOrCreateComponent<InputManager>();
        I18.EnsureLoaded();
    }

    protected override void OnDestroy()
    {
        I18.Unload();
        SharedConfig.Unload();
    }

    private static Loader Create() => new SceneObject(nameof(Loader)) { SurvivesSceneLoads = true }.Add<Loader>();
}
