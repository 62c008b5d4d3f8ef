namespace Tarv.Client.Ui.Windowing;

/// <summary>Holds a scene's alerts, bubbles and popup menus, above its windows.</summary>
public sealed class AlertLayer : SingletonComponent<AlertLayer>
{
    public static SceneObject Show(SceneObject alert) => instance.SceneObject.AddChild(alert);

    public static T Show<T>(T alert)
        where T : Component
    {
        Show(alert.SceneObject);
        return alert;
    }

    public static bool HasAlert() => instance.Transform.ChildCount > 0;
}
