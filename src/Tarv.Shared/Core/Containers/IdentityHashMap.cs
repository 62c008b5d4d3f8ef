namespace Tarv.Shared.Core.Containers;

/// <summary>A map whose keys match only when they are the same object.</summary>
public sealed class IdentityHashMap<TKey, TValue>() : Dictionary<TKey, TValue>(new IdentityEqualityComparer<TKey>())
    where TKey : class;

/// <summary>Compares by identity, whatever equality the class defines.</summary>
public sealed class IdentityEqualityComparer<T> : IEqualityComparer<T>
    where T : class
{
    public bool Equals(T? x, T? y) => ReferenceEquals(x, y);

    public int GetHashCode(T obj) => RuntimeHelpers.GetHashCode(obj);
}
