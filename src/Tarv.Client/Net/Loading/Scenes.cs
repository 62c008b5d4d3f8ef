using System.Collections;

namespace Tarv.Client.Net.Loading;

/// <summary>Switches between the game's scenes, usually behind an overlay, and hands each what it is to show.</summary>
public static class Scenes
{
    public const string CITY = "City";
    public const string COMBAT = "Combat";
    public const string WUVO = "Wuvo";

    /// <summary>Kept so that a reloaded replay or defence does not come back as an attack.</summary>
    private static Action? lastCombatStart;

    public static bool IsSceneActive(string sceneName) => Stage.SceneName == sceneName;

    public static T FindRequiredObjectOfType<T>()
        where T : class => Stage.Find<T>() ?? throw new InvalidOperationException("Could not find " + typeof(T).Name);

    public static void Reload() => Reload(dropChat: false);

    public static void ReloadBeforeConnect() => Reload(dropChat: true);

    /// <summary>Opens the player's own city, or else the one of that user or map entity.</summary>
    public static void OpenCity(
        UUID? observedUserId = null,
        MapEntity? mapEntity = null,
        LoaderType? loaderType = null,
        Action? callback = null,
        bool dropChat = false
    )
    {
        Action start = () => FindRequiredObjectOfType<CityController>().Init(observedUserId, mapEntity);
        LoadSceneAsync(CITY, start + callback, loaderType, dropChat);
    }

    public static void OpenGeoMap() => LoadSceneAsync(WUVO, null, LoaderType.WHEEL);

    public static void OpenCombat(
        CombatInitializer.Mode mode,
        UUID? liveReplayAttackerId = null,
        UUID? replayId = null,
        LoaderType? loaderType = null,
        Action? callback = null
    )
    {
        lastCombatStart = () =>
            FindRequiredObjectOfType<CombatInitializer>().Init(mode, liveReplayAttackerId, replayId);
        LoadSceneAsync(COMBAT, lastCombatStart + callback, loaderType);
    }

    public static void OpenCombatAttack(LoaderType? loaderType = null, Action? callback = null) =>
        OpenCombat(CombatInitializer.Mode.ATTACK, loaderType: loaderType, callback: callback);

    public static void OpenCombatDefence() => OpenCombat(CombatInitializer.Mode.DEFENCE, loaderType: LoaderType.WHEEL);

    public static void OpenCombatLiveReplay(UUID attackerId) =>
        OpenCombat(CombatInitializer.Mode.LIVE_REPLAY, liveReplayAttackerId: attackerId, loaderType: LoaderType.WHEEL);

    public static void OpenCombatReplay(UUID replayId) =>
        OpenCombat(CombatInitializer.Mode.REPLAY, replayId: replayId, loaderType: LoaderType.WHEEL);

    /// <param name="callback">Runs when the scene's components exist, before they start.</param>
    /// <param name="dropChat">Whether the chat's subscriptions end too, as they must with the connection.</param>
    public static void LoadSceneAsync(string sceneName, Action? callback, LoaderType? loaderType, bool dropChat = false)
    {
        Log.Trace($"LoadSceneAsync(), loaderType: {loaderType}");
        ChatManager.instance.Deintegrate(dropChat);
        if (loaderType is not { } overlay)
        {
            StartLoad();
            return;
        }
        SceneLoader.Show(loaderType: overlay);
        SceneLoader.DelayedAction(StartLoad);
        SceneLoader.HideIfWarp();

        void StartLoad() => Loader.loader.StartRoutine(LoadRoutine(sceneName, callback));
    }

    private static void Reload(bool dropChat) =>
        LoadSceneAsync(Stage.SceneName, IsSceneActive(COMBAT) ? lastCombatStart : null, LoaderType.WHEEL, dropChat);

    private static IEnumerator LoadRoutine(string sceneName, Action? callback)
    {
        Log.Trace("Loading scene " + sceneName);
        yield return Stage.Load(sceneName);
        Log.Trace("Loaded scene " + sceneName);
        callback?.Invoke();
    }
}
