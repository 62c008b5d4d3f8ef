namespace Tarv.Client.Net;

/// <summary>Turns a request for an attack into a switch to the combat scene. One request runs at a time.</summary>
public static class MatcherManager
{
    private static bool loading;
    private static LoaderType loaderType;

    /// <summary>For a call that only starts a search: the opponent, or the lack of one, is pushed later.</summary>
    public static void Load(Func<ServiceAsync<object?>> attack, LoaderType loaderType)
    {
        if (loading)
            return;
        loading = true;
        MatcherManager.loaderType = loaderType;
        Services.onMessage += OnMessage;
        attack().handleAsync(OnSearchStarted, OnRefused);
    }

    /// <summary>For a call whose success means that the combat is ready.</summary>
    public static void LoadSimple(Func<ServiceAsync<object?>> attack)
    {
        if (loading)
            return;
        loading = true;
        attack().handleAsync(() => Scenes.OpenCombatAttack(LoaderType.WARP, StopLoading), OnRefused);
    }

    public static void StopLoading()
    {
        loading = false;
        Services.onMessage -= OnMessage;
    }

    private static void OnSearchStarted()
    {
        if (loading)
            SceneLoader.Show(loaderType: loaderType);
    }

    private static bool OnRefused(ServiceError error)
    {
        StopLoading();
        return false;
    }

    private static void OnMessage(object? message)
    {
        if (message is AttackCombatStartedMessage)
        {
            EndSearch(() => Scenes.OpenCombatAttack());
        }
        else if (message is AttackCombatNotFoundMessage)
        {
            EndSearch(() => AnnouncerPanel.Show(I18.Get("Matcher.combatNotFound"), true, false));
            SceneLoader.Hide();
        }
    }

    private static void EndSearch(Action outcome)
    {
        SceneLoader.Show(loaderType: loaderType);
        SceneLoader.DelayedAction(outcome);
        StopLoading();
    }
}
