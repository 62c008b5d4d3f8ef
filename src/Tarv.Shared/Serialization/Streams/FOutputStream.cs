/*
 * Turns an object graph into bytes that FInputStream can read back, so the two must agree on every
 * id, width and order. writeObject is the main path: tryWriteReference settles null and repeats, a
 * class id follows where the reader can't know the type, and writeStaticObject picks the form of
 * the body, which comes back to writeDynamicObject for nested elements. The state kept here is the
 * table of objects already met, whose indexes grow with each new object, so one instance serves
 * one stream from its start. Each primitive goes through the private write, which turns an
 * IOException into a SerializerException.
 */
using System.Collections;

namespace Tarv.Shared.Serialization.Streams;

/// <summary>
/// Writes one object graph. An object met a second time becomes a back-reference, so sharing and cycles survive.
/// </summary>
public sealed class FOutputStream(Serializer serializer, BigEndianBinaryWriter stream)
{
    /// <summary>
    /// Maps each object to the order in which it was met, starting at 0. The reader keeps a plain
    /// list and looks up by position, so both sides must register the same objects in the same
    /// order, or later back-references point at the wrong ones.
    /// </summary>
    private readonly IdentityHashMap<object, short> refs = [];

    public Serializer getSerializer() => serializer;

    public void close() => stream.Close();

    /// <summary>
    /// Class ids, the null and back-reference marks and the array kinds all pass through here and
    /// share one range of numbers, which is how the reader tells them apart by a single id.
    /// </summary>
    public void writeId(int id) => writeVarInt250(id);

    public void writeLength(int length) => writeUVarInt29(length);

    public void writeBoolean(bool b) => write(b, static (codec, b) => codec.Write(b));

    public void writeByte(byte v) => write(v, static (codec, v) => codec.Write(v));

    public void writeInt16(short v) => write(v, static (codec, v) => codec.Write(v));

    public void writeChar(char v) => writeInt16((short)v);

    public void writeInt32(int v) => write(v, static (codec, v) => codec.Write(v));

    /// <summary>
    /// Only the low 32 bits are kept, which covers 0 to 4294967295. The largest goes out as -1,
    /// four bytes of 0xFF, and readUInt32 widens it back to 4294967295.
    /// </summary>
    public void writeUInt32(long v) => writeInt32((int)v);

    public void writeInt64(long v) => write(v, static (codec, v) => codec.Write(v));

    public void writeFloat(float v) => write(v, static (codec, v) => codec.Write(v));

    public void writeDouble(double v) => write(v, static (codec, v) => codec.Write(v));

    public void writeUtfString(string v) => write(present(v), static (codec, v) => codec.Write(v));

    /// <summary>
    /// The reader uses this one byte as an index into the enumeration's values, so their order is
    /// part of the format: moving a value changes the meaning of bytes already written.
    /// </summary>
    public void writeEnumValue(EnumBase value) => writeByte((byte)present(value).ordinal());

    /// <summary>Writes a record's fields in place, with no class id and no reference index.</summary>
    public void writeInline(FExternalizable record) => present(record).writeExternal(this);

    public void writeUUID(UUID uuid)
    {
        // The high half goes first because the reader passes its two longs to the constructor in
        // that order.
        writeInt64(present(uuid).getMostSignificantBits());
        writeInt64(uuid.getLeastSignificantBits());
    }

    public void writeFDecimal(decimal v)
    {
        // GetBits gives four ints: low, middle and high part, then sign and scale. The reader
        // hands four ints in this order to the decimal constructor.
        foreach (int word in decimal.GetBits(v))
            writeInt32(word);
    }

    public void writeVarInt250(int v)
    {
        if (v is < Serializer.ID_MIN_VALUE or > Serializer.ID_MAX_VALUE)
            throw SerializerException.invariant(
                $"VarInt250 out of range [{Serializer.ID_MIN_VALUE}, {Serializer.ID_MAX_VALUE}]: {v}"
            );

        // Ids below ID_B1_EXTRA_START take one byte. From there on the first byte gives a page and
        // the second the place in it: ID_B1_EXTRA_START itself is page 0, offset 0, and the id
        // IdsPerPage higher is page 1, offset 0.
        if (v < Serializer.ID_B1_EXTRA_START)
        {
            writeByte((byte)v);
            return;
        }

        (int page, int offset) = Math.DivRem(v - Serializer.ID_B1_EXTRA_START, Serializer.IdsPerPage);
        writeByte((byte)(Serializer.ID_B1_EXTRA_START + page));
        writeByte((byte)offset);
    }

    /// <summary>Seven bits to a byte, lowest first; a fourth byte is always the last and carries eight.</summary>
    public void writeUVarInt29(int v)
    {
        if (v < 0)
            throw SerializerException.invariant($"UVarInt28 can not be negative: {v}");
        if (v > Serializer.UVARINT29_MAXVALUE)
            throw new SerializerException($"UVarInt28 is too big: {v}");

        // A set top bit says that more follows. 300 gives 0xAC (its low seven bits, 0x2C, plus the
        // mark) and then 2, which reads back as 0x2C + (2 << 7). The loop must stop after three
        // bytes even if v is still 0x80 or more, since the reader takes all eight bits of the
        // fourth as value.
        for (int written = 0; written < 3 && v >= 0x80; written++, v >>= 7)
            writeByte((byte)(v | 0x80));
        writeByte((byte)v);
    }

    /// <summary>
    /// Tells which types take no index. It has to match what the reader registers: strings, UUIDs,
    /// arrays, collections and records do take one, while boxed primitives, decimals and
    /// enumeration values are written out in full each time.
    /// </summary>
    public static bool isNonReferenceable(Type clazz) =>
        clazz.IsValueType
            ? clazz == typeof(decimal) || Serializer.getArrayPrimitiveTypeId(clazz) != Serializer.ARRAY_PRIMITIVE_OBJECT
            : EnumBase.IsEnum(clazz);

    /// <summary>
    /// Writes the null form or a back-reference where one will do. True means that the object is new to this
    /// stream, and the caller has to write it.
    /// </summary>
    public bool tryWriteReference([NotNullWhen(true)] object? o)
    {
        if (o is null)
        {
            writeId(Serializer.NULL);
            return false;
        }

        if (isNonReferenceable(o.GetType()))
            return true;

        if (refs.TryGetValue(o, out short index))
        {
            writeId(Serializer.REF);
            writeInt16(index);
            return false;
        }

        // Indexes are written as a signed short and the reader rejects negative ones, so 32767 is
        // the last usable index and the stream holds 32768 objects.
        if (refs.Count > short.MaxValue)
            throw new SerializerException($"A stream holds at most {refs.Count} referenceable objects");
        // Registered before its contents are written, so that a field pointing back to this object
        // finds it. Count is read before the object is added, which gives the first object index
        // 0.
        refs.Add(o, (short)refs.Count);
        return true;
    }

    public void writeDynamicObject(object? o) => writeObject(o, dynamic: true);

    public void writeObject(object? o, bool dynamic)
    {
        // A static write has no id in front that could stand for null.
        if (o is null && !dynamic)
            throw new SerializerException("null not supported for static write");
        if (!tryWriteReference(o))
            return;

        // An array names its own kind, even as a static root.
        if (dynamic && o is not Array)
            writeId(serializer.getClassId(o.GetType()));
        writeStaticObject(o);
    }

    /// <summary>
    /// Writes the body alone; null, repeats and the class id are dealt with by writeObject. The
    /// order of cases matters: a record writes itself even if it is also a collection, and arrays
    /// come before the list case because every array is an IList and would lose its kind and
    /// element type there.
    /// </summary>
    public void writeStaticObject(object o)
    {
        switch (o)
        {
            case FExternalizable record:
                record.writeExternal(this);
                break;
            case EnumBase value:
                writeEnumValue(value);
                break;
            case string text:
                writeUtfString(text);
                break;
            case UUID uuid:
                writeUUID(uuid);
                break;
            case Array array:
                writeUnknownArray(array);
                break;
            case IDictionary map:
                writeMap(map);
                break;
            case IEnumerable items when items is IList || Serializer.isSet(items.GetType()):
                this.writeItems(items.Cast<object?>(), static (stream, item) => stream.writeDynamicObject(item));
                break;
            default:
                writeBoxed(o);
                break;
        }
    }

    public void writeUnknownArray(Array array)
    {
        var elementType = array.GetType().GetElementType()!;
        if (elementType.IsArray || array.Rank > 1)
            throw new SerializerException($"Multidimensional arrays are not supported: {array.GetType()}");

        int primitiveId = Serializer.getArrayPrimitiveTypeId(elementType);
        bool holdsObjects = primitiveId == Serializer.ARRAY_PRIMITIVE_OBJECT;
        // Two ids form the header: the kind of array, then either the class id of the elements or
        // the primitive's own id. doReadDynamicObject chooses its branch by the first and resolves
        // the element type from the second.
        writeId(holdsObjects ? Serializer.ARRAY_OBJECT : Serializer.ARRAY_PRIMITIVE);
        writeId(holdsObjects ? serializer.getClassId(elementType) : primitiveId);
        writeStaticArray(array);
    }

    public void writeStaticArray(Array array)
    {
        writeLength(array.Length);
        var elementType = array.GetType().GetElementType()!;
        // Array covariance makes this match an array of any reference type, such as string[], but
        // no array of value types. Elements carry their own ids, so they may be null, repeated or
        // of a subclass.
        if (array is object?[] objects)
        {
            foreach (object? element in objects)
                writeDynamicObject(element);
        }
        else if (elementType == typeof(byte))
        {
            writeRaw((byte[])array);
        }
        else if (Serializer.getArrayPrimitiveTypeId(elementType) != Serializer.ARRAY_PRIMITIVE_OBJECT)
        {
            // Elements follow one another without ids, since the header has already named their
            // type.
            foreach (object element in array)
                writeBoxed(element);
        }
        else
        {
            throw SerializerException.shouldNeverReachHere();
        }
    }

    internal static T present<T>(T? value)
        where T : class => value ?? throw new SerializerException($"null not supported for inline {typeof(T).Name}");

    private void writeMap(IDictionary map)
    {
        writeLength(map.Count);
        // Key and value alternate, and the reader takes them in pairs. Both are written
        // dynamically, so either may be a back-reference.
        foreach (DictionaryEntry entry in map)
        {
            writeDynamicObject(entry.Key);
            writeDynamicObject(entry.Value);
        }
    }

    private void writeBoxed(object o)
    {
        switch (o)
        {
            case bool v:
                writeBoolean(v);
                break;
            case byte v:
                writeByte(v);
                break;
            case int v:
                writeInt32(v);
                break;
            case long v:
                writeInt64(v);
                break;
            case short v:
                writeInt16(v);
                break;
            case char v:
                writeChar(v);
                break;
            case float v:
                writeFloat(v);
                break;
            case double v:
                writeDouble(v);
                break;
            case decimal v:
                writeFDecimal(v);
                break;
            default:
                throw new SerializerException($"{o.GetType().FullName} is not FExternalizable");
        }
    }

    /// <summary>The bytes as they stand, in one write: a configuration is tens of thousands of them.</summary>
    internal void writeRaw(byte[] bytes) => write(bytes, static (codec, bytes) => codec.Write(bytes, 0, bytes.Length));

    private void write<T>(T value, Action<BigEndianBinaryWriter, T> encode)
    {
        try
        {
            encode(stream, value);
        }
        catch (IOException failure)
        {
            throw new SerializerException(failure);
        }
    }
}
