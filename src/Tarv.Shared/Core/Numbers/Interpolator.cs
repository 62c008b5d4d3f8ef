using System.Numerics;

namespace Tarv.Shared.Core.Numbers;

/// <summary>
/// An immutable table sorted by key, such as a price curve. <see cref="M.interpolateLinear"/> and
/// <see cref="M.interpolatePiecewiseConstant"/> read it as a function.
/// </summary>
[GameSerializable, ConfigSerializable]
public sealed partial class Interpolator<K, V> : FExternalizable
    where K : INumber<K>
{
    private readonly List<InterpolatorEntry<K, V>> data;

    // The keys once more, for the search. They travel twice, too.
    private readonly List<K> keys;

    public Interpolator(SortedDictionary<K, V>? map)
    {
        data = map?.Select(pair => new InterpolatorEntry<K, V>(pair.Key, pair.Value)).ToList() ?? [];
        keys = data.ConvertAll(entry => entry.key);
    }

    public bool isEmpty() => keys.Count == 0;

    public InterpolatorEntry<K, V> getLowest() => data[0];

    public InterpolatorEntry<K, V> getHighest() => data[^1];

    public InterpolatorEntry<K, V>? floorEntry(K key) => entryAt(firstAbove(key) - 1);

    public InterpolatorEntry<K, V>? ceilingEntry(K key) => entryAt(firstNotBelow(key));

    public InterpolatorEntry<K, V>? lowerEntry(K key) => entryAt(firstNotBelow(key) - 1);

    public InterpolatorEntry<K, V>? higherEntry(K key) => entryAt(firstAbove(key));

    /// <summary>A tie goes to the lower entry.</summary>
    public InterpolatorEntry<K, V>? closestEntry(K key)
    {
        var (floor, ceiling) = (floorEntry(key), ceilingEntry(key));
        if (floor == null || ceiling == null)
            return floor ?? ceiling;

        var point = M.toDouble(key);
        return point - M.toDouble(floor.key) <= M.toDouble(ceiling.key) - point ? floor : ceiling;
    }

    private int firstNotBelow(K key)
    {
        var found = keys.BinarySearch(key);
        return found >= 0 ? found : ~found;
    }

    private int firstAbove(K key)
    {
        var found = keys.BinarySearch(key);
        return found >= 0 ? found + 1 : ~found;
    }

    private InterpolatorEntry<K, V>? entryAt(int index) => index >= 0 && index < keys.Count ? data[index] : null;
}

/// <summary>Makes an <see cref="Interpolator{K,V}"/> from a map in any order.</summary>
public static class Interpolator
{
    public static Interpolator<K, V> from<K, V>(IDictionary<K, V> map)
        where K : INumber<K> => new(new SortedDictionary<K, V>(map));
}
