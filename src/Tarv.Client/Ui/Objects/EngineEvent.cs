/*
 * Keeps listeners in one immutable delegate chain, which adding and removing replace rather than
 * alter. A listener that is added or removed while Invoke runs therefore takes effect from the
 * next Invoke.
 */
namespace Tarv.Client.Ui.Objects;

/// <summary>An event that can be handed around. It is raised over a snapshot of its listeners.</summary>
public abstract class EngineEventBase<TListener>
    where TListener : Delegate
{
    protected TListener? Listeners { get; private set; }

    public void AddListener(TListener listener) => Listeners = (TListener)Delegate.Combine(Listeners, listener);

    /// <summary>
    /// Drops every registration of an equal listener, not just the latest, and changes nothing if
    /// there is none.
    /// </summary>
    public void RemoveListener(TListener listener) => Listeners = (TListener?)Delegate.RemoveAll(Listeners, listener);
}

public sealed class EngineEvent : EngineEventBase<Action>
{
    public void Invoke() => Listeners?.Invoke();
}

public class EngineGenericEvent<T> : EngineEventBase<Action<T>>
{
    public void Invoke(T argument) => Listeners?.Invoke(argument);
}

public sealed class EngineGenericEvent<T1, T2> : EngineEventBase<Action<T1, T2>>
{
    public void Invoke(T1 first, T2 second) => Listeners?.Invoke(first, second);
}
