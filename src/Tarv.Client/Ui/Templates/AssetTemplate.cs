using System.Globalization;

namespace Tarv.Client.Ui.Templates;

/// <summary>The handle of an asset, which is made on first use and then kept.</summary>
public sealed class AssetTemplate(string resource)
{
    private static readonly Dictionary<string, AssetTemplate> templates = [];

    static AssetTemplate()
    {
        AssetAttribute.RegisterAll();
        StyleTemplates.RegisterSurfaces();
        LanguageFile.RegisterBuiltIn();
    }

    public string resource { get; } = resource;

    /// <summary>The one shared handle of a path.</summary>
    public static AssetTemplate get(string resource) =>
        templates.GetValueOrDefault(resource) ?? (templates[resource] = new(resource));

    public static T Load<T>(string path)
        where T : class => Assets.Load<T>(path);

    public static T? LoadOrNull<T>(string path)
        where T : class => Assets.LoadOrNull<T>(path);

    public static List<AssetTemplate> declare(string pattern, int fromInclusive, int toInclusive) =>
        [.. Enumerable.Sequence(fromInclusive, toInclusive, 1).Select(number => Fill(pattern, number))];

    public static Dictionary<int, AssetTemplate> declareIntMap(string pattern, int fromInclusive, int toInclusive) =>
        Enumerable.Sequence(fromInclusive, toInclusive, 1).ToDictionary(key => key, key => Fill(pattern, key));

    /// <summary>Assets 1, 2 and so on, each from its key upward. A key that repeats takes the later asset.</summary>
    public static Dictionary<int, AssetTemplate> declareIntRangesMap(string pattern, params int[] keys)
    {
        var map = new Dictionary<int, AssetTemplate>();
        foreach (var (index, key) in keys.Index())
            map[key] = Fill(pattern, index + 1);
        return map;
    }

    /// <summary>An asset for each value's lower-case name; for all values when none are given.</summary>
    public static Dictionary<T, AssetTemplate> declareEnumMap<T>(string pattern, params T[] enumValues)
        where T : EnumBase<T> => ByName(pattern, enumValues is [] ? EnumBase<T>.values() : enumValues);

    /// <summary>The values of two enumerations under their common interface.</summary>
    public static Dictionary<TKey, AssetTemplate> declareEnumMap<TKey, T1, T2>(string pattern)
        where TKey : notnull
        where T1 : EnumBase<T1>, TKey
        where T2 : EnumBase<T2>, TKey => ByName<TKey>(pattern, [.. EnumBase<T1>.values(), .. EnumBase<T2>.values()]);

    /// <summary>The entry with the greatest key not above this one, or else the one with the smallest.</summary>
    public static AssetTemplate getFromIntMap(IReadOnlyDictionary<int, AssetTemplate> map, int key) =>
        map[map.Keys.Where(declared => declared <= key).DefaultIfEmpty(map.Keys.Min()).Max()];

    public T Get<T>()
        where T : class => Load<T>(resource);

    public Sprite Sprite() => Get<Sprite>();

    /// <summary>A new object at the root of the scene, for the caller to parent.</summary>
    public SceneObject Spawn(string? name = null)
    {
        var spawned = Get<Blueprint>().Spawn();
        spawned.Name = name ?? spawned.Name;
        return spawned;
    }

    public SceneObject Spawn(Vector3 position, string? name = null)
    {
        var spawned = Spawn(name);
        spawned.Transform.Position = position;
        return spawned;
    }

    /// <summary>Spawns the object and gives the component on its root.</summary>
    public T Spawn<T>(string? name = null)
        where T : class => Spawn(name).GetRequiredComponent<T>();

    public override string ToString() => resource;

    /// <summary>An enumeration value as paths spell it.</summary>
    internal static string PathName(object value) => $"{value}".ToLowerInvariant();

    private static Dictionary<T, AssetTemplate> ByName<T>(string pattern, T[] values)
        where T : notnull => values.ToDictionary(value => value, value => Fill(pattern, PathName(value)));

    private static AssetTemplate Fill(string pattern, object key) =>
        get(string.Format(CultureInfo.InvariantCulture, pattern, key));
}
