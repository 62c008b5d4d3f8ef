namespace Tarv.Engine.Objects;

/// <summary>A named node of the scene tree that carries components. A new one stands at the root of the scene.</summary>
public sealed partial class SceneObject
{
    // Replaced rather than changed, so that whoever walks it has a snapshot.
    private Component[] components = [];
    private bool underConstruction;
    private bool dying;

    /// <param name="name">What <see cref="Find"/> knows the object by.</param>
    /// <param name="transform">A special kind of transform, such as a widget's rectangle.</param>
    public SceneObject(string name = "Object", Transform? transform = null)
    {
        Name = name;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
        underConstruction = Lifecycle.Enlist(this);
    }

    public string Name { get; set; }

    /// <summary>A label of the game's own choosing; the engine ignores it.</summary>
    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    /// <summary>From 0 to 31. Cameras and rays choose layers by a mask with the bit <c>1 &lt;&lt; Layer</c>.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all above it are switched on.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>Keeps a root object, with all below it, when another scene is loaded.</summary>
    public bool SurvivesSceneLoads { get; set; }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public ReadOnlySpan<Component> Components => components;

    /// <summary>
    /// Runs a builder, and creates the components of the objects it makes only when it returns. So each finds its
    /// fields set and the whole tree in place.
    /// </summary>
    public static SceneObject Build(Func<SceneObject> builder) => Lifecycle.Build(builder);

    /// <summary>
    /// A copy of this object and all below it, at the root of the scene, whose components are created afresh with the
    /// originals' field values. References into the tree lead into the copy. Lists, arrays, dictionaries and
    /// <see cref="ICloneable"/> values are duplicated, and everything else is shared. Of the handlers, it keeps those
    /// that the builder attached, bound to the copied components.
    /// </summary>
    public SceneObject Copy() => Copier.Copy(this);

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        ActiveSelf = active;
        RefreshActivity();
        Transform.Parent?.OnChildActivityChanged();
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        if (dying)
            throw new InvalidOperationException($"{Name} has been destroyed");
        component.AttachTo(this);
        components = [.. components, component];
        if (!underConstruction)
            component.Create();
        return component;
    }

    /// <summary>Adds a component and returns the object, for builders.</summary>
    public SceneObject With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Adds children, which keep their local placement, and returns the object, for builders.</summary>
    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.Transform.SetParent(Transform);
        return this;
    }

    /// <summary>Destroys the object and all below it at the end of this frame, or of the one in which the delay ends.</summary>
    public void Destroy(float delaySeconds = 0) => Lifecycle.DestroyLater(this, delaySeconds);

    public void DestroyNow()
    {
        if (dying)
            return;
        var doomed = new List<SceneObject>();
        Condemn(doomed);
        foreach (var sceneObject in doomed)
            sceneObject.RefreshComponents();
        foreach (var sceneObject in doomed)
            sceneObject.RetireComponents();
        foreach (var sceneObject in doomed)
            sceneObject.IsDestroyed = true;
        Transform.Unlink();

        // A component's last words may have moved a descendant out, where nothing else would ever remove it.
        foreach (var sceneObject in doomed)
            if (sceneObject != this && sceneObject.Parent is not { dying: true })
                sceneObject.Transform.Unlink();
    }

    public override string ToString() => Name;

    internal void Remove(Component component) => components = Array.FindAll(components, c => c != component);

    internal void CreateComponents()
    {
        CreateOwnComponents();
        foreach (var child in Transform.SnapshotChildren())
            child.SceneObject.CreateComponents();
    }

    internal void CreateOwnComponents()
    {
        underConstruction = false;
        foreach (var component in components)
            component.Create();
    }

    /// <summary>Makes a lifecycle call on every component that has been created, enabled or not.</summary>
    internal void Notify(Action<Component> call)
    {
        foreach (var component in components)
            if (component.IsCreated && !component.IsDestroyed && !dying)
                component.Call(call);
    }

    internal void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
            return;
        // All flags are set before any component hears of it, so each sees the tree as it now is.
        var changed = new List<SceneObject>();
        SpreadActivity(changed);
        foreach (var sceneObject in changed)
            sceneObject.RefreshComponents();
    }

    private bool ShouldBeActive() => ActiveSelf && !dying && (Parent?.IsActive ?? true);

    private void SpreadActivity(List<SceneObject> changed)
    {
        if (IsActive == ShouldBeActive())
            return;
        IsActive = !IsActive;
        changed.Add(this);
        foreach (var child in Transform.Children)
            child.SceneObject.SpreadActivity(changed);
    }

    private void Condemn(List<SceneObject> doomed)
    {
        dying = true;
        IsActive = false;
        doomed.Add(this);
        foreach (var child in Transform.Children)
            child.SceneObject.Condemn(doomed);
    }

    private void RefreshComponents()
    {
        foreach (var component in components)
        {
            if (!IsActive)
                component.StopAllRoutines();
            component.Refresh();
        }
    }

    private void RetireComponents()
    {
        foreach (var component in components)
            component.Retire();
    }
}
