using System.Collections;

namespace Tarv.Engine.Objects;

/// <summary>
/// A piece of behaviour on a scene object. It overrides the lifecycle calls that it needs; a failure in one of them
/// is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool dying;
    private List<Routine>? routines;

    public SceneObject SceneObject =>
        owner ?? throw new InvalidOperationException($"{GetType().Name} has not been added to an object");

    public Transform Transform => SceneObject.Transform;

    /// <summary>The component's own switch. It runs only while its object is active too.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>False while an object initialiser is still setting the component up.</summary>
    public bool IsAttached => owner is not null;

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }
    internal Wiring? Wiring { get; private set; }

    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    /// <summary>Runs the first step at once, and the others as their waits end.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routine.Start(this, steps);

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void DestroyComponent() => Lifecycle.DestroyLater(this);

    public void DestroyComponentNow()
    {
        Retire();
        SceneObject.Remove(this);
    }

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    /// <summary>Once, when added or when its whole template has been built; also on an inactive object.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, when enabled, before its first update: its creator has parented and initialised it by now.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>For every <see cref="Time.FixedStep"/> of game time.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After all updates, routines and animations of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>A direct child came, went or changed its place in the order.</summary>
    protected internal virtual void OnChildrenChanged() { }

    /// <summary>The object, or one above it, got another parent.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>The object's rectangle changed its size.</summary>
    protected internal virtual void OnSizeChanged() { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The window was minimised, or restored.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Between routines and late updates, so that game code can correct a pose before it is drawn.</summary>
    internal virtual void OnAnimate() { }

    internal void RecordWiring() => Wiring ??= Wiring.Of(this);

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} already belongs to an object");
        owner = sceneObject;
    }

    internal void Create()
    {
        if (IsCreated || dying)
            return;
        IsCreated = true;
        RecordWiring();
        Call(static c => c.OnCreate());
        Refresh();
    }

    internal void Start()
    {
        if (IsStarted || !IsActiveAndEnabled)
            return;
        IsStarted = true;
        Lifecycle.Schedule(this);
        Call(static c => c.OnStart());
    }

    /// <summary>Enables or disables the component, if its switch or its object's activity calls for that.</summary>
    internal void Refresh()
    {
        var shouldRun = IsCreated && !dying && enabled && SceneObject.IsActive;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
        {
            Lifecycle.Schedule(this);
            Call(static c => c.OnEnable());
        }
        else
        {
            Lifecycle.Unschedule(this);
            Call(static c => c.OnDisable());
        }
    }

    internal void Retire()
    {
        if (dying)
            return;
        dying = true;
        Refresh();
        if (IsCreated)
            Call(static c => c.OnDestroy());
        StopAllRoutines();
        IsDestroyed = true;
    }

    internal void Call(Action<Component> call)
    {
        try
        {
            call(this);
        }
        catch (Exception failure)
        {
            EngineLog.Exception(failure);
        }
    }

    internal void Remember(Routine routine) => (routines ??= []).Add(routine);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
