namespace Tarv.Client.Net.Loading;

/// <summary>
/// The one loading overlay. It shows while anybody's key asks for it and no open alert forbids it, and it survives
/// scene loads. Null is a key like any other: the one that scene switches and the login share.
/// </summary>
public sealed class SceneLoader : Component
{
    private const int SortOrder = 20_000;

    private static readonly HashSet<object?> showers = [];
    private static readonly HashSet<object?> hiders = [];
    private static SceneLoader? i;
    private static bool first = true;

    private SceneLoaderDelayedAction delayedAction;

    private static bool IsWanted => showers.Count > 0 && hiders.Count == 0;

    private static SceneLoaderDelayedAction? Content => i is { IsDestroyed: false } ? i.delayedAction : null;

    /// <param name="hider">Whether the key stops forbidding the overlay, rather than asks for it.</param>
    /// <param name="loaderType">Matters only if there is no overlay yet.</param>
    public static void Show(object? key = null, bool hider = false, LoaderType loaderType = LoaderType.WHEEL)
    {
        if (hider)
            hiders.Remove(key);
        else
            showers.Add(key);
        if (IsWanted && Content is null)
            i = UIAssets.sceneLoader.Spawn<SceneLoader>().Init(loaderType);
    }

    /// <param name="hider">Whether the key forbids the overlay, rather than stops asking for it.</param>
    public static void Hide(object? key = null, bool hider = false)
    {
        if (hider)
            hiders.Add(key);
        else
            showers.Remove(key);
        if (IsWanted || Content is not { } content)
            return;
        var overlay = i!.SceneObject;
        content.destroyAction = () => overlay.Destroy();
        i = null;
    }

    public static void HiderOnDestroy(object? key) => hiders.Remove(key);

    /// <summary>Runs the action when the overlay is ready for it, in place of any earlier one; with no overlay, at once.</summary>
    public static void DelayedAction(Action action)
    {
        if (Content is { } content)
            content.action = action;
        else
            action();
    }

    public static void ShowFirstLoader()
    {
        if (!first)
            return;
        first = false;
        Show(loaderType: LoaderType.FIRST);
    }

    public static void UpdateLoadingProgress(float value) => (Content as LoadingScreen)?.StartProgress(value);

    public static void HideIfWarp()
    {
        if (Content is SceneWarp)
            Hide();
    }

    [Asset("Effects/sceneLoader")]
    private Canvas Layout() => Canvas.Create(nameof(SceneLoader), SortOrder);

    private SceneLoader Init(LoaderType loaderType)
    {
        SceneObject content = loaderType switch
        {
            LoaderType.WHEEL => Vocabulary
                .Dimmer()
                .Holding(UIAssets.wheelLoader.Spawn().Widget)
                .With(new SceneLoaderDelayedAction())
                .SceneObject,
            LoaderType.WARP => UIAssets.sceneWarp.Spawn(),
            LoaderType.FIRST => UIAssets.loadingScreen.Spawn(),
            _ => throw new ArgumentException("Unknown loaderType: " + loaderType),
        };
        content.Transform.SetParent(Transform);
        delayedAction = content.Get<SceneLoaderDelayedAction>()!;
        SceneObject.SurvivesSceneLoads = true;
        return this;
    }
}
