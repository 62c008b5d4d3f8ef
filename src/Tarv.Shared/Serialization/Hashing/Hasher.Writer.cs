using System.Collections;
using System.Reflection;

namespace Tarv.Shared.Serialization.Hashing;

public static partial class Hasher
{
    /// <summary>
    /// One walk over one graph. Only 32-bit numbers enter the hash: a long loses its high half and a float its
    /// fraction. The server drops the same, so neither can be improved on one side alone.
    /// </summary>
    public class Writer
    {
        private const int Multiplier = 31;
        private const int ObjectArrayMarker = 28123;
        private const int CollectionMarker = 32213;
        private const int FloatNaN = 34591;
        private const int FloatInfinity = 45887;
        private const int DoubleNaN = 14447;
        private const int DoubleInfinity = 20327;
        private const int TrueInArray = 3;
        private const int FalseInArray = 17;

        /// <summary>The field entered last, for the messages that say where a walk went wrong.</summary>
        internal FieldInfo? currentField { get; set; }

        private readonly IdentityHashMap<object, int> refs = [];
        private long hash;
        private bool primitiveMode;

        public static int floatHash(float f) =>
            float.IsNaN(f) ? FloatNaN
            : float.IsInfinity(f) ? FloatInfinity
            : (int)f;

        public static int doubleHash(double d) =>
            double.IsNaN(d) ? DoubleNaN
            : double.IsInfinity(d) ? DoubleInfinity
            : (int)d;

        public static int stringHash(string s) => fold(s.AsSpan(), static unit => unit);

        public virtual StateHash toStateHash(byte[]? serialized) => new(getHash(), null, serialized);

        public long getHash() => hash & long.MaxValue;

        public virtual void append(int v) => hash = hash * Multiplier + v;

        public void appendBoolean(bool v) => append(v ? 1 : 0);

        public void appendByte(byte v) => append(v);

        public void appendChar(char v) => append(v);

        public void appendShort(short v) => append(v);

        public void appendInt(int v) => append(v);

        public void appendLong(long v) => append((int)v);

        public void appendFloat(float v) => append(floatHash(v));

        public void appendDouble(double v) => append(doubleHash(v));

        public void appendString(string? v) => append(v is null ? 0 : stringHash(v));

        public void appendEnum(EnumBase? v) => append(v?.ordinal() ?? 0);

        public void appendUUUD(UUID v)
        {
            appendLong(v.getMostSignificantBits());
            appendLong(v.getLeastSignificantBits());
        }

        public void appendObject(object? o)
        {
            switch (o)
            {
                case null:
                    append(0);
                    break;
                case string text:
                    appendString(text);
                    break;
                case UUID uuid:
                    appendUUUD(uuid);
                    break;
                case EnumBase value:
                    appendEnum(value);
                    break;
                case ValueType:
                    append(boxedHash(o));
                    break;
                case Array array:
                    appendArray(array);
                    break;
                case IDictionary map:
                    appendMap(map);
                    break;
                case IEnumerable items:
                    appendCollection(items, CollectionMarker);
                    break;
                default:
                    appendObjectFields(o);
                    break;
            }
        }

        private int boxedHash(object o) =>
            o switch
            {
                int v => v,
                long v => (int)v,
                double v => doubleHash(v),
                float v => floatHash(v),
                bool v => v ? 1 : 0,
                byte v => v,
                char v => v,
                short v => v,
                _ => throw unhashable(o.GetType().Name),
            };

        private void appendArray(Array array)
        {
            if (array is object[])
                appendCollection(array, ObjectArrayMarker);
            else
                append(primitiveArrayHash(array));
        }

        private int primitiveArrayHash(Array array) =>
            array switch
            {
                bool[] values => fold(values, static v => v ? TrueInArray : FalseInArray),
                byte[] values => (byte)fold(values, static v => v),
                char[] values => fold(values, static v => v),
                short[] values => fold(values, static v => v),
                int[] values => fold(values, static v => v),
                long[] values => fold(values, static v => (int)v),
                float[] values => fold(values, floatHash),
                double[] values => fold(values, doubleHash),
                _ => throw unhashable(array.GetType().Name),
            };

        private void appendCollection(IEnumerable items, int marker)
        {
            if (!tryAppendWithRef(items))
                return;
            append(marker);
            foreach (object? item in items)
                appendObject(item);
        }

        private void appendMap(IDictionary map)
        {
            if (!tryAppendWithRef(map))
                return;

            // The server's plain map has an order of its own, which no client could follow.
            if (
                map.GetType() is { IsGenericType: true } type
                && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)
            )
                throw unhashable("HashMap");

            append(CollectionMarker);
            for (var entries = map.GetEnumerator(); entries.MoveNext(); )
            {
                appendObject(entries.Key);
                appendObject(entries.Value);
            }
        }

        private void appendObjectFields(object o)
        {
            var plan = HashPlan.of(o.GetType());
            bool wasPrimitive = primitiveMode;
            primitiveMode |= plan.isPrimitive;
            if (tryAppendWithRef(o))
            {
                append(plan.nameHash);
                plan.appendFields(this, o);
            }
            primitiveMode = wasPrimitive;
        }

        /// <summary>True for an object not met before; one met before is stood in for by its first-seen index.</summary>
        private bool tryAppendWithRef(object o)
        {
            if (primitiveMode || refs.TryAdd(o, refs.Count))
                return true;
            append(refs[o]);
            return false;
        }

        private BadException unhashable(string kind) => new($"Detected appending {kind} for {currentField}");

        private static int fold<T>(ReadOnlySpan<T> values, Func<T, int> hashOf)
        {
            int folded = 0;
            foreach (var value in values)
                folded = folded * Multiplier + hashOf(value);
            return folded;
        }
    }
}
