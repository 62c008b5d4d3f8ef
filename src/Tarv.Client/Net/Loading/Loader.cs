/*
 * Creates the surviving object when it is first asked for, or asked for again after being
 * destroyed, and hands out components on it, reusing one that is already there. OnCreate sets up
 * the culture, logging, input and texts that the rest relies on.
 */
using System.Globalization;

namespace Tarv.Client.Net.Loading;

/// <summary>The one object that outlives scene loads. Every long-lived component and routine hangs on it.</summary>
public sealed class Loader : Component
{
    private static Loader? instance;

    public static Loader loader =>
        instance is { IsDestroyed: false } ? instance : new SceneObject(nameof(Loader)) { SurvivesSceneLoads = true }.Add<Loader>();

    public static SceneObject loaderObject => loader.SceneObject;

    public static T GetOrCreateComponent<T>()
        where T : Component, new() => loaderObject.Get<T>() ?? loaderObject.Add<T>();

    protected override void OnCreate()
    {
        // The getter does not store what it creates, so without this assignment each access would
        // build another object.
        instance = this;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SceneObject.Add<TarvLogDispatcher>();
        SceneObject.Add<InputManager>();
        I18.EnsureLoaded();
    }

    protected override void OnDestroy()
    {
        I18.Unload();
        SharedConfig.Unload();
    }
}
