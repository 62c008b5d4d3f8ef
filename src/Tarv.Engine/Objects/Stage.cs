/*
 * Keeps the root transforms, the scene builders by name and the queue of requested loads. Load
 * only queues a request; FinishLoad later takes one and has Enter destroy the old roots, run the
 * builder and complete the load. Searches start from the roots and go down through SceneObject.
 */
using System.Runtime.InteropServices;

namespace Tarv.Engine.Objects;

/// <summary>Holds every scene object, and swaps one named scene for another.</summary>
public static class Stage
{
    /// <summary>
    /// Transforms maintain this themselves: they join on being attached to an object and leave when
    /// parented or unlinked.
    /// </summary>
    internal static readonly List<Transform> RootList = [];

    private static readonly Dictionary<string, Func<SceneObject>> Builders = [];
    private static readonly Queue<SceneLoad> Loads = new();

    /// <summary>Empty until the first scene is loaded.</summary>
    public static string SceneName { get; private set; } = "";

    /// <summary>
    /// A view of the live list, so no root may be added or removed while it is walked.
    /// </summary>
    public static ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(RootList);

    public static void Register(string name, Func<SceneObject> builder) => Builders[name] = builder;

    /// <summary>Replaces every root object but those that survive scene loads.</summary>
    public static SceneLoad Load(string name)
    {
        if (!Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene {name}", nameof(name));
        var load = new SceneLoad(name);
        Loads.Enqueue(load);
        return load;
    }

    /// <summary>The first such component on an active object.</summary>
    public static T? Find<T>()
        where T : class
    {
        // GetInChildren searches its starting object even when inactive, so the root is checked
        // here.
        foreach (var root in Roots)
            if (root.SceneObject.IsActive && root.SceneObject.GetInChildren<T>() is { } match)
                return match;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
            if (includeInactive || root.SceneObject.IsActive)
                root.SceneObject.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? FindObject(string name) =>
        RootList.SelectMany(root => root.SceneObject.Subtree()).FirstOrDefault(o => o.IsActive && o.Name == name);

    internal static void FinishLoad()
    {
        if (Loads.TryDequeue(out var load))
            Enter(load);
    }

    internal static void Clear()
    {
        Loads.Clear();
        // The last root is read afresh each time, since destroying one may change the list. Roots
        // that survive scene loads go too.
        while (RootList is [.., var last])
            last.SceneObject.DestroyNow();
        SceneName = "";
    }

    private static void Enter(SceneLoad load)
    {
        // Walks a copy, because DestroyNow takes roots out of the list.
        foreach (var root in RootList.ToArray())
            if (!root.SceneObject.SurvivesSceneLoads)
                root.SceneObject.DestroyNow();
        // Name and time are set before building, so components already see the new scene when they
        // are created.
        SceneName = load.Name;
        Time.BeginScene();
        EngineLog.Guard(() => SceneObject.Build(Builders[load.Name]));
        load.Complete();
    }
}
