namespace Tarv.Shared.Core.Numbers;

/// <summary>One point of an <see cref="Interpolator{K,V}"/>.</summary>
[ConfigSerializable, TextForm]
public sealed partial class InterpolatorEntry<K, V> : FExternalizable
{
    public readonly K key;
    public readonly V value;

    public K getKey() => key;

    public V getValue() => value;

    public override bool Equals(object? obj) =>
        obj is InterpolatorEntry<K, V> other && Equals(key, other.key) && Equals(value, other.value);

    public override int GetHashCode() => 31 * hashOf(key) + hashOf(value);

    // The runtime folds -0 and every NaN into one hash; the server hashes a floating-point number by its bits.
    private static int hashOf<T>(T item) =>
        item switch
        {
            double number => BitConverter.DoubleToInt64Bits(number).GetHashCode(),
            float number => BitConverter.SingleToInt32Bits(number),
            _ => item!.GetHashCode(),
        };
}
