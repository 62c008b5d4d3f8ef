/*
 * Ties classes to the numeric ids that stand for them in the object stream, and opens the streams
 * that write and read objects by those ids. The constructor fills the lookup tables, built-in
 * kinds first and then the given classes, so two peers understand each other only with the same
 * list in the same order. Both serialize and deserialize hand this object to a new stream, which
 * does the work on the root object. The dynamic and withProtocolVersion flags are not themselves
 * written, so the reader has to pass the values that the writer used.
 */
using System.Collections;

namespace Tarv.Shared.Serialization;

/// <summary>
/// One dialect of the object stream: a protocol version and a list of classes, whose positions are their ids on the
/// wire. It never changes once built, so any thread may use it.
/// </summary>
public sealed class Serializer
{
    /// <summary>
    /// Ids 0 to 3 are markers. No class is registered under them, so getClassById rejects them.
    /// </summary>
    public const int NULL = 0;
    public const int REF = 1;
    public const int ARRAY_OBJECT = 2;
    public const int ARRAY_PRIMITIVE = 3;
    public const int ID_FIRST_INDEX = 4;

    /// <summary>
    /// These equal the class ids that the constructor gives to the first nine built-in kinds, so
    /// the order of BuiltInKinds must not change without them. For example, int stands at index 3
    /// of that table, and 4 + 3 = 7.
    /// </summary>
    public const byte ARRAY_PRIMITIVE_OBJECT = 4;
    public const byte ARRAY_PRIMITIVE_BOOLEAN = 5;
    public const byte ARRAY_PRIMITIVE_BYTE = 6;
    public const byte ARRAY_PRIMITIVE_INT = 7;
    public const byte ARRAY_PRIMITIVE_LONG = 8;
    public const byte ARRAY_PRIMITIVE_SHORT = 9;
    public const byte ARRAY_PRIMITIVE_CHAR = 10;
    public const byte ARRAY_PRIMITIVE_FLOAT = 11;
    public const byte ARRAY_PRIMITIVE_DOUBLE = 12;

    public const int UVARINT29_MAXVALUE = (1 << 29) - 1;

    // An id's first byte is the id itself, or opens a page of two-byte ids, or is FF for -1.
    public const int ID_B2_VALUES_COUNT = 4;
    public const int ID_B1_NEGATIVE_VALUES_COUNT = 1;
    public const int ID_B1_EXTRA_END = byte.MaxValue - ID_B1_NEGATIVE_VALUES_COUNT;
    /// <summary>
    /// 254 - 4 + 1 = 251, so ids 0 to 250 fit in one byte and the first bytes 251 to 254 open the
    /// four pages.
    /// </summary>
    public const int ID_B1_EXTRA_START = ID_B1_EXTRA_END - ID_B2_VALUES_COUNT + 1;
    public const int ID_MIN_VALUE = -ID_B1_NEGATIVE_VALUES_COUNT;
    /// <summary>
    /// 251 + 4 * 256 - 1 = 1274, the last id of the fourth page.
    /// </summary>
    public const int ID_MAX_VALUE = ID_B1_EXTRA_START + ID_B2_VALUES_COUNT * IdsPerPage - 1;

    internal const int IdsPerPage = 256;
    /// <summary>
    /// These three must match the places of ListKind, SetKind and MapKind in BuiltInKinds, which
    /// are indexes 11, 12 and 13, plus 4. A kind inserted before them would shift the registered
    /// ids but not these constants.
    /// </summary>
    internal const int ListId = 15;
    internal const int SetId = 16;
    internal const int MapId = 17;

    // A collection in a dynamic position carries no element type, and is read back as one of these.
    internal static readonly Type ListKind = typeof(List<object?>);
    internal static readonly Type SetKind = typeof(HashSet<object?>);
    internal static readonly Type MapKind = typeof(LinkedHashMap<object, object?>);

    /// <summary>The kinds that every dialect has, in id order from <see cref="ID_FIRST_INDEX"/>.</summary>
    private static readonly Type[] BuiltInKinds =
    [
        typeof(object),
        typeof(bool),
        typeof(byte),
        typeof(int),
        typeof(long),
        typeof(short),
        typeof(char),
        typeof(float),
        typeof(double),
        typeof(string),
        typeof(UUID),
        ListKind,
        SetKind,
        MapKind,
        typeof(decimal),
    ];

    private readonly long protocolVersion;
    private readonly Dictionary<int, Type> id2classIndex = [];
    private readonly Dictionary<Type, int> class2idIndex = [];
    /// <summary>
    /// Has entries only for classes whose ClassItem brought a constructor; instantiate throws for
    /// the rest, built-in kinds included.
    /// </summary>
    private readonly Dictionary<Type, Func<FInputStream, object>> class2constructor = [];
    private readonly Dictionary<Type, EnumBase[]> enumValues = [];

    /// <summary>
    /// The 15 built-in kinds take ids 4 to 18, so the first class of the list gets 19.
    /// </summary>
    public Serializer(long protocolVersion, ClassItem[] classes)
    {
        this.protocolVersion = protocolVersion;
        int id = ID_FIRST_INDEX;
        foreach (var kind in BuiltInKinds)
            register(kind, id++);

        foreach (var item in classes)
        {
            // Tested before registering, so id 1274 is still given out and the next class fails.
            // That leaves room for 1274 - 19 + 1 = 1256 listed classes.
            if (id > ID_MAX_VALUE)
                throw new SerializerException($"Protocol supports only {ID_MAX_VALUE} classes");
            register(item.clazz, id++);
            if (item.constructor is not null)
                class2constructor[item.clazz] = item.constructor;
        }
    }

    public long getProtocolVersion() => protocolVersion;

    /// <summary>
    /// Hands out the live table, not a copy.
    /// </summary>
    public IReadOnlyDictionary<int, Type> getId2classIndex() => id2classIndex;

    /// <summary>
    /// An exact match wins. Otherwise a collection falls back to its general kind: a
    /// List&lt;int&gt; that was not registered gets 15, the id of List&lt;object?&gt;, and so loses
    /// its element type.
    /// </summary>
    public int getClassId(Type clazz)
    {
        if (class2idIndex.TryGetValue(clazz, out int id))
            return id;
        if (clazz.IsAssignableTo(typeof(IList)))
            return ListId;
        if (isSet(clazz))
            return SetId;
        if (clazz.IsAssignableTo(typeof(IDictionary)))
            return MapId;
        throw new SerializerException($"unknown class: {clazz}");
    }

    /// <summary>
    /// Covers the built-in kinds as well as the listed classes.
    /// </summary>
    public Type getClassById(int id) =>
        id2classIndex.GetValueOrDefault(id) ?? throw SerializerException.invariant($"unknown classId: {id}");

    /// <summary>
    /// The ordinal is an index into the values cached at registration. The bounds check turns a bad
    /// one into a SerializerException instead of an IndexOutOfRangeException.
    /// </summary>
    public object getEnumValue(Type enumType, int ordinal)
    {
        var values = enumValuesOf(enumType);
        return ordinal >= 0 && ordinal < values.Length
            ? values[ordinal]
            : throw SerializerException.invariant($"{enumType.Name} has no value {ordinal}");
    }

    internal EnumBase[] enumValuesOf(Type enumType) =>
        enumValues.GetValueOrDefault(enumType) ?? throw new SerializerException($"No enum values for {enumType}");

    public object instantiate(Type clazz, FInputStream stream) =>
        class2constructor.TryGetValue(clazz, out var constructor)
            ? constructor(stream)
            : throw new SerializerException($"No constructor for {clazz}");

    public FOutputStream createOutputStream(BigEndianBinaryWriter stream) => new(this, stream);

    public FInputStream createInputStream(BigEndianBinaryReader stream) => new(this, stream);

    /// <summary>Writes one root object. A static root has no class id, so its reader must know the class.</summary>
    public O serialize<O, T>(O stream, T o, bool dynamic, bool withProtocolVersion)
        where O : Stream
    {
        // The writer is not closed, so the caller gets its stream back open and may write more
        // after the object.
        var output = createOutputStream(new BigEndianBinaryWriter(stream));
        if (withProtocolVersion)
            output.writeInt64(protocolVersion);
        output.writeObject(o, dynamic);
        return stream;
    }

    public T deserialize<T>(byte[] bytes, bool dynamic, bool withProtocolVersion) =>
        deserialize<T>(new MemoryStream(bytes, writable: false), dynamic, withProtocolVersion);

    /// <summary>Reads one root object and leaves whatever follows it unread.</summary>
    public T deserialize<T>(Stream stream, bool dynamic, bool withProtocolVersion)
    {
        var reader = new BigEndianBinaryReader(stream);
        // Has to come before the object, because under another class list the same ids could name
        // different classes.
        if (withProtocolVersion)
            checkProtocolVersion(reader);
        return createInputStream(reader).readObject<T>(dynamic);
    }

    public byte[] toBytes(object? o, bool dynamic = true, bool withProtocolVersion = false) =>
        serialize(new MemoryStream(), o, dynamic, withProtocolVersion).ToArray();

    /// <summary>The object as a peer would receive it, sharing nothing with the original but enumeration values.</summary>
    public T deepCopy<T>(T o) => deserialize<T>(toBytes(o), dynamic: true, withProtocolVersion: false);

    /// <summary>
    /// The primitive test keeps string, UUID and decimal out, which are in the table but have no
    /// array type id. A long[] gives 4 + 4 = 8, while a uint[] gives 4, since uint is primitive but
    /// not in the table.
    /// </summary>
    public static byte getArrayPrimitiveTypeId(Type elementType) =>
        elementType.IsPrimitive && Array.IndexOf(BuiltInKinds, elementType) is >= 0 and var index
            ? (byte)(ID_FIRST_INDEX + index)
            : ARRAY_PRIMITIVE_OBJECT;

    /// <summary>
    /// The inverse for 5 to 12 only: 4 is rejected because it names no single element type.
    /// </summary>
    public static Type getArrayPrimitiveType(int id) =>
        id is >= ARRAY_PRIMITIVE_BOOLEAN and <= ARRAY_PRIMITIVE_DOUBLE
            ? BuiltInKinds[id - ID_FIRST_INDEX]
            : throw SerializerException.invariant($"Wrong id: {id}");

    public static Array instantiateArray(Type componentType, int len) => Array.CreateInstance(componentType, len);

    /// <summary>
    /// Matches HashSet&lt;T&gt; itself for any T, but not a class derived from it.
    /// </summary>
    internal static bool isSet(Type clazz) =>
        clazz.IsGenericType && clazz.GetGenericTypeDefinition() == typeof(HashSet<>);

    /// <summary>
    /// If a class is registered twice, both ids can be read, but the later one is used for writing.
    /// </summary>
    private void register(Type clazz, int id)
    {
        id2classIndex[id] = clazz;
        class2idIndex[clazz] = id;
        if (EnumBase.IsEnum(clazz))
            enumValues[clazz] = EnumBase.GetEnumValues(clazz);
    }

    private void checkProtocolVersion(BigEndianBinaryReader reader)
    {
        long received;
        try
        {
            received = reader.ReadInt64();
        }
        catch (IOException failure)
        {
            // A stream that ends within the eight bytes of the version counts as a wrong version
            // too, so the caller sees one kind of exception for both.
            throw new WrongProtocolVersionException(failure.Message);
        }

        if (received != protocolVersion)
            throw new WrongProtocolVersionException(
                FormattableString.Invariant($"Wrong protocol version, received: {received} expected: {protocolVersion}")
            );
    }
}
