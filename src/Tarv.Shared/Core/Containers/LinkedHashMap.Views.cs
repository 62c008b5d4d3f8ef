/*
 * Shows the map's keys and values as collections that store nothing themselves: counts, lookups
 * and walks all go to the map, so later changes to it show through. The map makes each view on
 * first use and keeps it. A walk wraps the map's EntityEnumerator and exposes one half of its
 * current pair, so it follows the same order and the same rule on changes during a walk.
 */
using System.Collections;

namespace Tarv.Shared.Core.Containers;

public sealed partial class LinkedHashMap<TKey, TValue>
{
    /// <summary>A live, read-only view of one half of each entry, in the map's order.</summary>
    public abstract class View<T>(LinkedHashMap<TKey, TValue> map) : ICollection<T>, IReadOnlyCollection<T>, ICollection
    {
        public int Count => Map.Count;

        public bool IsReadOnly => true;

        bool ICollection.IsSynchronized => false;

        /// <summary>
        /// Locking either view or the map through SyncRoot takes the same object.
        /// </summary>
        object ICollection.SyncRoot => Map;

        protected LinkedHashMap<TKey, TValue> Map { get; } = map;

        public abstract bool Contains(T item);

        public void CopyTo(T[] array, int index) => Copy(this, array, index);

        void ICollection.CopyTo(Array array, int index) => Copy(this, array, index);

        void ICollection<T>.Add(T item) => throw new NotSupportedException();

        void ICollection<T>.Clear() => throw new NotSupportedException();

        bool ICollection<T>.Remove(T item) => throw new NotSupportedException();

        IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetBoxedEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetBoxedEnumerator();

        /// <summary>
        /// Serves callers that hold only an interface; foreach over the concrete view binds to its
        /// public GetEnumerator and keeps the struct unboxed.
        /// </summary>
        protected abstract IEnumerator<T> GetBoxedEnumerator();
    }

    public sealed class KeyCollection(LinkedHashMap<TKey, TValue> map) : View<TKey>(map)
    {
        public override bool Contains(TKey item) => Map.ContainsKey(item);

        public KeyEnumerator GetEnumerator() => new(Map.GetEnumerator());

        protected override IEnumerator<TKey> GetBoxedEnumerator() => GetEnumerator();
    }

    public sealed class ValueCollection(LinkedHashMap<TKey, TValue> map) : View<TValue>(map)
    {
        /// <summary>
        /// Compares values one by one across the map, where the key view's Contains is a single
        /// hash lookup.
        /// </summary>
        public override bool Contains(TValue item) => Map.ContainsValue(item);

        public ValueEnumerator GetEnumerator() => new(Map.GetEnumerator());

        protected override IEnumerator<TValue> GetBoxedEnumerator() => GetEnumerator();
    }

    public struct KeyEnumerator(EntityEnumerator entries) : IEnumerator<TKey>
    {
        public readonly TKey Current => entries.Current.Key;

        readonly object IEnumerator.Current => Current;

        /// <summary>
        /// Advances this struct's own copy of the walk. The next key is read on arrival at an
        /// entry: one appended at the first of two entries is visited, one appended at the last is
        /// not.
        /// </summary>
        public bool MoveNext() => entries.MoveNext();

        public void Reset() => entries.Reset();

        public readonly void Dispose() { }
    }

    public struct ValueEnumerator(EntityEnumerator entries) : IEnumerator<TValue>
    {
        public readonly TValue Current => entries.Current.Value;

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => entries.MoveNext();

        /// <summary>
        /// Starts again from whichever entry is first in the map now.
        /// </summary>
        public void Reset() => entries.Reset();

        public readonly void Dispose() { }
    }
}
