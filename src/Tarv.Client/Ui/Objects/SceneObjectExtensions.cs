namespace Tarv.Client.Ui.Objects;

public static class SceneObjectExtensions
{
    /// <returns>The child.</returns>
    public static SceneObject AddChild(this SceneObject parent, SceneObject child, bool worldPositionStays = false)
    {
        parent.Transform.AddChild(child, worldPositionStays);
        return child;
    }

    public static void AddChild(this Transform parent, SceneObject child, bool worldPositionStays = false) =>
        child.Transform.SetParent(parent, worldPositionStays);

    public static SceneObject GetParent(this SceneObject child) =>
        child.Parent ?? throw new InvalidOperationException($"{child} has no parent");

    public static SceneObject GetChild(this SceneObject parent, int index) =>
        parent.Transform.GetChild(index).SceneObject;

    /// <summary>Leaves the parent at once, although destruction waits for the end of the frame.</summary>
    public static void DestroyDetach(this SceneObject child)
    {
        child.Transform.SetParent(null);
        child.Destroy();
    }

    /// <summary>Returns <paramref name="active"/>, so that a panel is shown and filled in one condition.</summary>
    public static bool UpdateActive(this SceneObject sceneObject, bool active)
    {
        sceneObject.SetActive(active);
        return active;
    }

    /// <summary>The children are still counted until the end of the frame.</summary>
    public static void ClearChildren(this SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
            child.SceneObject.Destroy();
    }

    /// <summary>Spawns or destroys children until <paramref name="count"/> remain.</summary>
    public static void MakeChilds(this SceneObject parent, AssetTemplate template, int count)
    {
        while (parent.Transform.ChildCount < count)
            parent.AddChild(template.Spawn());
        // Detached, or a second call in this frame would count on children that are about to go.
        while (parent.Transform.ChildCount > count)
            parent.GetChild(parent.Transform.ChildCount - 1).DestroyDetach();
    }

    /// <summary>Keeps one child for each item, and draws the item with that child's component.</summary>
    public static void MakeChilds<TRow, TItem>(
        this SceneObject parent,
        AssetTemplate template,
        IReadOnlyList<TItem> items,
        Action<TRow, TItem> draw
    )
        where TRow : Component
    {
        parent.MakeChilds(template, items.Count);
        for (int i = 0; i < items.Count; i++)
            draw(parent.GetChild(i).GetRequiredComponent<TRow>(), items[i]);
    }

    /// <summary>True for a missing object too.</summary>
    public static bool IsDestroyed([NotNullWhen(false)] this SceneObject? sceneObject) =>
        sceneObject is not { IsDestroyed: false };

    /// <summary>True for a missing component too.</summary>
    public static bool IsDestroyed([NotNullWhen(false)] this Component? component) =>
        component is not { IsDestroyed: false };

    public static T GetRequiredComponent<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() ?? throw NoSuchComponent<T>(sceneObject);

    public static T GetRequiredComponentInChildren<T>(this SceneObject sceneObject, bool includeInactive = false)
        where T : class => sceneObject.GetInChildren<T>(includeInactive) ?? throw NoSuchComponent<T>(sceneObject);

    public static T GetOrCreateComponent<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static T? AddComponentIf<T>(this SceneObject sceneObject, bool condition)
        where T : Component, new() => condition ? sceneObject.Add<T>() : null;

    /// <summary>Destroys the component at once, if there is one.</summary>
    public static void RemoveComponent<T>(this SceneObject sceneObject)
        where T : Component => sceneObject.Get<T>()?.DestroyComponentNow();

    /// <summary>Keeps an optional component in step with a flag. Pass the result back in next time.</summary>
    public static T? AddOrDestroyComponent<T>(
        this SceneObject sceneObject,
        bool shouldShow,
        T? currentComponent,
        Action<T>? initAction = null
    )
        where T : Component, new()
    {
        if (!shouldShow)
        {
            currentComponent?.DestroyComponentNow();
            return null;
        }
        if (!currentComponent.IsDestroyed())
            return currentComponent;

        var added = sceneObject.Add<T>();
        initAction?.Invoke(added);
        return added;
    }

    /// <summary>Keeps an optional child view in step with a flag. Pass the result back in next time.</summary>
    public static T? AddOrDestroyChild<T>(
        this SceneObject parent,
        bool shouldShow,
        T? currentComponent,
        AssetTemplate template
    )
        where T : Component
    {
        if (shouldShow)
            return currentComponent.IsDestroyed()
                ? parent.AddChild(template.Spawn()).GetRequiredComponent<T>()
                : currentComponent;

        currentComponent?.SceneObject.Destroy();
        return null;
    }

    private static InvalidOperationException NoSuchComponent<T>(SceneObject sceneObject) =>
        new($"No such component {typeof(T).Name} in {sceneObject}");
}
