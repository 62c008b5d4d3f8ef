namespace Tarv.Shared.Core.Numbers;

/// <summary>A weighted random choice. Each item owns the draws up to and including its cumulative weight.</summary>
[GameSerializable, ConfigSerializable]
public sealed partial class WeightMap<T> : FExternalizable
{
    private readonly float total;
    private readonly Interpolator<float, T> interpolator;

    public WeightMap(float total, SortedDictionary<float, T> interpolator)
    {
        this.total = total;
        this.interpolator = new(interpolator);
    }

    /// <summary>Takes one step of the generator, even when there is nothing to pick.</summary>
    public T pick(Rnd rnd, T defaultValue) =>
        interpolator.ceilingEntry(rnd.nextFloat(total)) is { } entry ? entry.value : defaultValue;
}

/// <summary>The ways to make a <see cref="WeightMap{T}"/>.</summary>
public static class WeightMap
{
    /// <summary>Items whose weight is not positive are left out.</summary>
    public static WeightMap<T> from<T>(IEnumerable<KeyValuePair<T, float>> map)
    {
        var total = 0f;
        var cumulative = new SortedDictionary<float, T>();
        foreach (var (item, weight) in map.Where(entry => entry.Value > 0))
        {
            total += weight;
            cumulative[total] = item;
        }
        return new(total, cumulative);
    }

    public static WeightMap<T> single<T>(T item) => new(1, new SortedDictionary<float, T> { [1] = item });

    public static WeightMap<T> empty<T>() => new(0, new SortedDictionary<float, T>());
}
