namespace Tarv.Client.Ui.Objects;

public static class EngineEventExtensions
{
    /// <summary>For a view that shows the present state and every later one.</summary>
    public static void AddAndInvokeListener(this EngineEvent source, Action listener)
    {
        source.AddListener(listener);
        listener();
    }

    public static void AddAndInvokeListener<T>(this EngineGenericEvent<T> source, Action<T> listener, T argument)
    {
        source.AddListener(listener);
        listener(argument);
    }

    public static void AddAndInvokeListener<T1, T2>(
        this EngineGenericEvent<T1, T2> source,
        Action<T1, T2> listener,
        T1 first,
        T2 second
    )
    {
        source.AddListener(listener);
        listener(first, second);
    }

    /// <summary>Leaves the listener registered once, however often this runs.</summary>
    public static void AddReplaceListener(this EngineEvent source, Action listener)
    {
        source.RemoveListener(listener);
        source.AddListener(listener);
    }
}
