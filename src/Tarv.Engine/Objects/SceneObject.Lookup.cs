namespace Tarv.Engine.Objects;

// Components are looked up by their class, a base class or an interface. Searches go depth first.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>Searches this object, active or not, and then those below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } match
            )
                return match;
        return null;
    }

    /// <inheritdoc cref="GetInChildren"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Fills a list that the caller keeps, so that a search made on every frame leaves nothing to collect.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        found.Clear();
        Collect(found, includeInactive);
    }

    /// <summary>Searches this object and then those above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The object at a path of child names, such as "Turret/Barrel", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
            current = current?.ChildNamed(name);
        return current;
    }

    /// <summary>This object and all below it, active or not.</summary>
    public List<SceneObject> Subtree()
    {
        var found = new List<SceneObject>();
        CollectObjects(found);
        return found;
    }

    internal void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.Collect(found, includeInactive);
    }

    private void CollectObjects(List<SceneObject> found)
    {
        found.Add(this);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectObjects(found);
    }

    private SceneObject? ChildNamed(string name)
    {
        foreach (var child in Transform.Children)
            if (child.SceneObject.Name == name)
                return child.SceneObject;
        return null;
    }
}
