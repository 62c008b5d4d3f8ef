namespace Tarv.Engine.Storage;

/// <summary>
/// The game's assets by resource path, whatever its case. Each is a function that runs on first use. One path may hold
/// assets of several kinds; a text asset is a <see cref="string"/>.
/// </summary>
public static class Assets
{
    private static readonly Dictionary<string, List<Entry>> Entries = new(StringComparer.OrdinalIgnoreCase);

    public static IReadOnlyCollection<string> Paths => Entries.Keys;

    /// <summary>Registers a scene object, which loads as a <see cref="Blueprint"/>.</summary>
    public static void Register(string path, Func<SceneObject> builder) => Register(path, () => new Blueprint(builder));

    /// <summary>Registers a scene object that is costly to build. It is built on first use and copied for each spawn.</summary>
    public static void RegisterModel(string path, Func<SceneObject> builder) =>
        Register(path, () => Blueprint.ByCopying(builder));

    /// <summary>Registers an asset that is made once and shared. It replaces an earlier one of its path and kind.</summary>
    public static void Register<T>(string path, Func<T> make)
        where T : class
    {
        if (!Entries.TryGetValue(path, out var kinds))
            Entries[path] = kinds = [];
        kinds.RemoveAll(entry => entry.Kind == typeof(T));
        kinds.Add(new(typeof(T), new(make)));
    }

    public static bool Exists(string path) => Entries.ContainsKey(path);

    public static T? LoadOrNull<T>(string path)
        where T : class =>
        (T?)Entries.GetValueOrDefault(path)?.Find(entry => entry.Kind.IsAssignableTo(typeof(T)))?.Asset.Value;

    public static T Load<T>(string path)
        where T : class =>
        LoadOrNull<T>(path) ?? throw new KeyNotFoundException($"Could not load {typeof(T).Name} {path}");

    public static SceneObject Spawn(string path) => Load<Blueprint>(path).Spawn();

    private sealed record Entry(Type Kind, Lazy<object> Asset);
}
