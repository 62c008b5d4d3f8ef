namespace Tarv.Client.Ui.Windowing;

/// <summary>Holds a scene's open windows. Of the screen windows only the latest shows, and it hides the HUD.</summary>
public sealed class WindowLayer : SingletonComponent<WindowLayer>
{
    public SceneObject? windowBg;
    public SceneObject? hudLayer;

    /// <summary>Raised after each window that comes or goes, with whether a screen window is open.</summary>
    public event Action<bool>? onShowChanged;

    private List<ScreenWindow> ScreenWindows => GetAllInChildren<ScreenWindow>(includeInactive: true);

    public static SceneObject Show(SceneObject window) => instance.SceneObject.AddChild(window);

    public static T Show<T>(T window)
        where T : Component
    {
        Show(window.SceneObject);
        return window;
    }

    public static bool HasWindow() => instance.Transform.ChildCount > 0;

    public static void closeAllWindows() => instance.ScreenWindows.ForEach(window => window.Close());

    protected override void OnChildrenChanged()
    {
        List<ScreenWindow> screens = ScreenWindows;
        bool covered = screens.Count > 0;
        windowBg?.SetActive(covered);
        hudLayer?.SetActive(!covered);
        foreach (ScreenWindow screen in screens)
            screen.SceneObject.SetActive(screen == screens[^1]);
        if (Auth.currentAuthType is not null)
            onShowChanged?.Invoke(covered);
    }
}
