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

    public override int GetHashCode() => 31 * key!.GetHashCode() + value!.GetHashCode();
}
