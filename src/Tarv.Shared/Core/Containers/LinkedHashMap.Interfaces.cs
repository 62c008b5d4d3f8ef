/*
 * Fulfils the generic and untyped dictionary contracts by forwarding to the map's typed members,
 * so the links that keep the order are changed only there. Untyped calls cast the key to TKey and
 * the value to TValue first, and a wrong type fails in that cast, before the map changes. Both
 * CopyTo forms meet in Copy, which walks the map in its own order.
 */
using System.Collections;

namespace Tarv.Shared.Core.Containers;

// The map as other code sees it: as a collection of pairs, and untyped for the object stream and the state hasher.
public sealed partial class LinkedHashMap<TKey, TValue> : IDictionary
{
    public bool IsReadOnly => false;

    bool IDictionary.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => this;

    ICollection<TKey> IDictionary<TKey, TValue>.Keys => Keys;

    ICollection<TValue> IDictionary<TKey, TValue>.Values => Values;

    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    ICollection IDictionary.Keys => Keys;

    ICollection IDictionary.Values => Values;

    object? IDictionary.this[object key]
    {
        // A missing key throws here instead of giving null; Collections.Put asks Contains before
        // it reads.
        get => this[(TKey)key];
        set => this[(TKey)key] = (TValue)value!;
    }

    public void Add(KeyValuePair<TKey, TValue> pair) => Add(pair.Key, pair.Value);

    public bool Contains(KeyValuePair<TKey, TValue> pair) =>
        TryGetValue(pair.Key, out var value) && AreEqual(value, pair.Value);

    /// <summary>
    /// The value must match too: with 5 stored under key 1, the pair (1, 6) removes nothing and
    /// returns false.
    /// </summary>
    public bool Remove(KeyValuePair<TKey, TValue> pair) => Contains(pair) && Remove(pair.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int index) => Copy(this, array, index);

    void IDictionary.Add(object key, object? value) => Add((TKey)key, (TValue)value!);

    bool IDictionary.Contains(object key) => ContainsKey((TKey)key);

    void IDictionary.Remove(object key) => Remove((TKey)key);

    void ICollection.CopyTo(Array array, int index) => Copy(this, array, index);

    /// <summary>
    /// With raw set, the untyped Current is a DictionaryEntry; the plain IEnumerable walk yields
    /// boxed KeyValuePair objects.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => new EntityEnumerator(this, raw: true);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static void Copy<T>(IEnumerable<T> items, Array array, int index)
    {
        foreach (var item in items)
        {
            // A T[] takes items unboxed; another array, such as object[], goes through SetValue.
            // The caller must leave room from index on.
            if (array is T[] typed)
                typed[index++] = item;
            else
                array.SetValue(item, index++);
        }
    }
}
