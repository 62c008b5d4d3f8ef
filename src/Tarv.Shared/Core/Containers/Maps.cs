namespace Tarv.Shared.Core.Containers;

/// <summary>Lookups that have an answer for a missing key.</summary>
public static class Maps
{
    public static TValue GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> map,
        TKey key,
        TValue defaultValue
    ) => map.TryGetValue(key, out var value) ? value : defaultValue;

    public static TValue? GetOrNull<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : class? => map.TryGetValue(key, out var value) ? value : null;

    public static TValue? GetOrNullable<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key)
        where TValue : struct => map.TryGetValue(key, out var value) ? value : null;
}

/// <summary>Arithmetic over maps of counts.</summary>
public static class MapUtils
{
    /// <summary>Wraps on overflow, where <c>Sum</c> would throw.</summary>
    public static int sumValues<TKey>(IEnumerable<KeyValuePair<TKey, int>> map) =>
        map.Aggregate(0, (sum, entry) => sum + entry.Value);
}
