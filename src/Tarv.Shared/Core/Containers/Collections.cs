using System.Collections;

namespace Tarv.Shared.Core.Containers;

/// <summary>Changes to maps and collections that also tell what was there before.</summary>
public static class Collections
{
    /// <summary>Stores the value and returns the one it replaced, or the default for a new key.</summary>
    public static TValue? Put<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        map.TryGetValue(key, out var previous);
        map[key] = value;
        return previous;
    }

    /// <inheritdoc cref="Put{TKey,TValue}"/>
    public static object? Put(IDictionary map, object key, object? value)
    {
        var previous = map.Contains(key) ? map[key] : null;
        map[key] = value;
        return previous;
    }

    /// <summary>Removes the key and returns its value, or the default when it was not there.</summary>
    public static TValue? Remove<TKey, TValue>(IDictionary<TKey, TValue> map, TKey key) =>
        map.Remove(key, out var value) ? value : default;

    public static void PutAll<TKey, TValue>(
        this IDictionary<TKey, TValue> target,
        IEnumerable<KeyValuePair<TKey, TValue>> source
    )
    {
        foreach (var (key, value) in source)
            target[key] = value;
    }

    public static void AddAll<T>(this ICollection<T> collection, IEnumerable<T> items)
    {
        foreach (var item in items)
            collection.Add(item);
    }

    public static T[] ToArray<T>(ICollection<T> collection) => [.. collection];

    public static T[] ToArray<T>(ICollection<T> collection, T[] array)
    {
        var index = 0;
        foreach (var item in collection)
            array[index++] = item;
        return array;
    }

    public static T RemoveFirst<T>(LinkedList<T> list) => Take(list, list.First);

    public static T RemoveLast<T>(LinkedList<T> list) => Take(list, list.Last);

    private static T Take<T>(LinkedList<T> list, LinkedListNode<T>? node)
    {
        list.Remove(node ?? throw new ArgumentException("The list is empty", nameof(list)));
        return node.Value;
    }
}
