namespace Tarv.Client.Ui.Objects;

/// <summary>A component of which a scene has one. It is found on first use, and again once it has been destroyed.</summary>
public abstract class SingletonComponent<T> : Component
    where T : Component
{
    private static T? _instance;

    public static T instance =>
        _instance.IsDestroyed()
            ? _instance = Stage.Find<T>() ?? throw new InvalidOperationException($"Could not find {typeof(T).FullName}")
            : _instance;
}
