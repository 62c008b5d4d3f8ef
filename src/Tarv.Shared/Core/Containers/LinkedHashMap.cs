using System.Collections;
using System.Runtime.InteropServices;

namespace Tarv.Shared.Core.Containers;

/// <summary>
/// The core's map. It enumerates in the order in which keys were first put, and that order reaches the wire, the state
/// hash and the outcome of a battle. A new value keeps its key's place.
/// </summary>
/// <remarks>
/// It may be changed during a walk, as long as the entry that comes next is not removed. Entries name their neighbours
/// by key, so there is no node object for each.
/// </remarks>
public sealed partial class LinkedHashMap<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, ValueNode> _dictionary;
    private NullableKey _first;
    private NullableKey _last;
    private KeyCollection? _keys;
    private ValueCollection? _values;

    public LinkedHashMap()
        : this(0) { }

    public LinkedHashMap(int capacity) => _dictionary = new(capacity);

    public LinkedHashMap(IEnumerable<KeyValuePair<TKey, TValue>> source)
        : this(source.TryGetNonEnumeratedCount(out var count) ? count : 0)
    {
        foreach (var (key, value) in source)
            Add(key, value);
    }

    public int Count => _dictionary.Count;

    public KeyCollection Keys => _keys ??= new(this);

    public ValueCollection Values => _values ??= new(this);

    public TValue this[TKey key]
    {
        get => _dictionary[key].Value;
        set => Insert(key, value, add: false);
    }

    public void Add(TKey key, TValue value) => Insert(key, value, add: true);

    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => _dictionary.Values.Any(node => AreEqual(node.Value, value));

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var found = _dictionary.TryGetValue(key, out var node);
        value = node.Value;
        return found;
    }

    public bool Remove(TKey key)
    {
        if (!_dictionary.Remove(key, out var node))
            return false;

        LinkAfter(node.Prev) = node.Next;
        LinkBefore(node.Next) = node.Prev;
        return true;
    }

    public void Clear()
    {
        _dictionary.Clear();
        _first = _last = default;
    }

    public EntityEnumerator GetEnumerator() => new(this, raw: false);

    private void Insert(TKey key, TValue value, bool add)
    {
        ref var existing = ref NodeOf(key);
        if (Unsafe.IsNullRef(ref existing))
            _dictionary.Add(key, NewValueNode(key, value));
        else if (add)
            throw new ArgumentException("AddingDuplicate");
        else
            existing.Value = value;
    }

    private ValueNode NewValueNode(TKey key, TValue value)
    {
        var node = new ValueNode { Prev = _last, Value = value };
        LinkAfter(node.Prev) = _last = new NullableKey(key, Present: true);
        return node;
    }

    private ref ValueNode NodeOf(TKey key) => ref CollectionsMarshal.GetValueRefOrNullRef(_dictionary, key);

    private ref NullableKey LinkAfter(NullableKey entry) => ref entry.Present ? ref NodeOf(entry.Key).Next : ref _first;

    private ref NullableKey LinkBefore(NullableKey entry) => ref entry.Present ? ref NodeOf(entry.Key).Prev : ref _last;

    private static bool AreEqual(TValue a, TValue b) => EqualityComparer<TValue>.Default.Equals(a, b);

    /// <summary>A key or none. The flag tells "none" from a key such as 0.</summary>
    private readonly record struct NullableKey(TKey Key, bool Present);

    private struct ValueNode
    {
        public NullableKey Prev;
        public NullableKey Next;
        public TValue Value;
    }

    /// <summary>Walks the entries. It holds only the key that comes next, and looks it up when it steps.</summary>
    public struct EntityEnumerator : IEnumerator<KeyValuePair<TKey, TValue>>, IDictionaryEnumerator
    {
        private readonly LinkedHashMap<TKey, TValue> map;
        private readonly bool raw;
        private NullableKey _index;

        internal EntityEnumerator(LinkedHashMap<TKey, TValue> map, bool raw)
        {
            this.map = map;
            this.raw = raw;
            _index = map._first;
        }

        public KeyValuePair<TKey, TValue> Current { get; private set; }

        public readonly object Key => Current.Key;

        public readonly object? Value => Current.Value;

        public readonly DictionaryEntry Entry => new(Key, Value);

        readonly object IEnumerator.Current => raw ? Entry : Current;

        public bool MoveNext()
        {
            if (!_index.Present)
            {
                Current = default;
                return false;
            }

            var node = map._dictionary[_index.Key];
            Current = new(_index.Key, node.Value);
            _index = node.Next;
            return true;
        }

        public void Reset() => this = new(map, raw);

        public readonly void Dispose() { }
    }
}
