namespace Tarv.Shared.Serialization.Streams;

/// <summary>
/// Reads one object graph, numbering its objects in the order in which the writer met them. The bytes come from a
/// peer, so neither a count nor the depth of nesting is taken on trust.
/// </summary>
public sealed class FInputStream(Serializer serializer, BigEndianBinaryReader stream)
{
    /// <summary>Far deeper than any message or effect tree, and far shallower than a thread's stack.</summary>
    public const int MaxDepth = 128;

    private const long AssumedBytesOfUnsizedInput = 4 << 20;

    private readonly List<object> refs = [];
    private bool registerNextObjectRef;
    private object? staticReference;
    private long? staticReferenceAt;
    private bool haveStaticReference__;
    private int depth;

    // Every element starts on a byte of its own, so all the counts of a stream together cannot exceed its size.
    // Without this, each level of nested lists could claim the same remaining bytes again.
    private long elementsLeft = stream.BytesLeft ?? AssumedBytesOfUnsizedInput;

    public int readId() => readVarInt250();

    public int readLength() => readUVarInt29();

    /// <summary>Reads the length of a collection and refuses one that the input is too short to fill.</summary>
    public int readCount()
    {
        int count = readLength();
        if (count > elementsLeft || count > stream.BytesLeft)
            throw new SerializerException($"Length {count} exceeds the bytes left");
        elementsLeft -= count;
        return count;
    }

    public bool readBoolean() => read("a bool", static codec => codec.ReadBoolean());

    public byte readByte() => readByte("a byte");

    public int readUByte() => readByte();

    public short readInt16() => readInt16("a short");

    public char readChar() => (char)readInt16("a char");

    public int readInt32() => read("an int", static codec => codec.ReadInt32());

    public long readUInt32() => read("an int", static codec => codec.ReadUInt32());

    public long readInt64() => read("a long", static codec => codec.ReadInt64());

    public float readFloat() => read("a float", static codec => codec.ReadSingle());

    public double readDouble() => read("a double", static codec => codec.ReadDouble());

    public string readUtfString() => read("a string", static codec => codec.ReadString());

    public string readUtfString(bool registerRefs) => registerRefs ? registerRef(readUtfString()) : readUtfString();

    public UUID readUUID() => new(readInt64(), readInt64());

    public UUID readUUID(bool registerRefs) => registerRefs ? registerRef(readUUID()) : readUUID();

    public T readEnumValue<T>() => (T)readEnumValue(typeof(T));

    public decimal readFDecimal()
    {
        int[] words = [readInt32(), readInt32(), readInt32(), readInt32()];
        try
        {
            return new decimal(words);
        }
        catch (ArgumentException badFlags)
        {
            throw new SerializerException(badFlags);
        }
    }

    public int readVarInt250()
    {
        int first = readByte("an id");
        return first switch
        {
            < Serializer.ID_B1_EXTRA_START => first,
            > Serializer.ID_B1_EXTRA_END => Serializer.ID_MIN_VALUE,
            _ => Serializer.ID_B1_EXTRA_START
                + (first - Serializer.ID_B1_EXTRA_START) * Serializer.IdsPerPage
                + readByte("an id"),
        };
    }

    public int readUVarInt29()
    {
        const int LastShift = 21;
        int value = 0;
        for (int shift = 0; shift < LastShift; shift += 7)
        {
            int group = readByte("a length");
            value |= (group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }
        return value | readByte("a length") << LastShift;
    }

    /// <summary>
    /// Reads the start of a nullable collection. True means null or a back-reference, which
    /// <see cref="getStaticReference{T}"/> then gives; false means that a new collection follows.
    /// </summary>
    public bool readStaticReference()
    {
        staticReferenceAt = stream.Position;
        int id = readId();
        haveStaticReference__ = id is Serializer.NULL or Serializer.REF;
        if (haveStaticReference__)
            staticReference = id == Serializer.REF ? getRefObject() : null;
        return haveStaticReference__;
    }

    public bool haveStaticReference() => haveStaticReference__;

    public T getStaticReference<T>() => cast<T>(staticReference, staticReferenceAt);

    public T readDynamicObject<T>() => readObject<T>(dynamic: true);

    public T readObject<T>(bool dynamic)
    {
        long? at = stream.Position;
        return cast<T>(dynamic ? doReadDynamicObject() : doReadStaticObject(typeof(T)), at);
    }

    public T registerRef<T>(T o)
        where T : notnull
    {
        refs.Add(o);
        return o;
    }

    /// <summary>
    /// Every reading constructor calls this first, so that its fields can refer back to the object. A record that
    /// is read inline takes no index.
    /// </summary>
    public void registerObjectRef(object o)
    {
        if (!registerNextObjectRef)
            return;
        registerNextObjectRef = false;
        refs.Add(o);
    }

    public object getRefObject()
    {
        int index = readInt16("a back-reference");
        return index >= 0 && index < refs.Count
            ? refs[index]
            : throw SerializerException.invariant($"Wrong refId: {index}");
    }

    public object? doReadDynamicObject()
    {
        if (++depth > MaxDepth)
            throw new SerializerException($"Objects are nested more than {MaxDepth} deep");

        int id = readId();
        object? value = id switch
        {
            Serializer.NULL => null,
            Serializer.REF => getRefObject(),
            Serializer.ARRAY_OBJECT => doReadStaticArray(serializer.getClassById(readId())),
            Serializer.ARRAY_PRIMITIVE => doReadStaticArray(Serializer.getArrayPrimitiveType(readId())),
            _ => doReadStaticObject(serializer.getClassById(id)),
        };
        depth--;
        return value;
    }

    public object doReadStaticObject(Type clazz) =>
        Type.GetTypeCode(clazz) switch
        {
            TypeCode.Boolean => readBoolean(),
            TypeCode.Byte => readByte(),
            TypeCode.Int32 => readInt32(),
            TypeCode.Int64 => readInt64(),
            TypeCode.Int16 => readInt16(),
            TypeCode.Char => readChar(),
            TypeCode.Single => readFloat(),
            TypeCode.Double => readDouble(),
            TypeCode.Decimal => readFDecimal(),
            TypeCode.String => readUtfString(registerRefs: true),
            _ when clazz == typeof(UUID) => readUUID(registerRefs: true),
            _ when clazz == Serializer.ListKind => readUntypedList(),
            _ when clazz == Serializer.SetKind => readUntypedSet(),
            _ when clazz == Serializer.MapKind => readUntypedMap(),
            _ when clazz.IsAssignableTo(typeof(FExternalizable)) => readRecord(clazz),
            _ when EnumBase.IsEnum(clazz) => readEnumValue(clazz),
            _ => throw new SerializerException($"{clazz.FullName} is not FExternalizable"),
        };

    public Array doReadStaticArray(Type arrayComponentType)
    {
        if (arrayComponentType == typeof(decimal) || arrayComponentType.ContainsGenericParameters)
            throw new SerializerException($"Unknown arrayType: {arrayComponentType.Name}");

        var array = registerRef(Serializer.instantiateArray(arrayComponentType, readCount()));
        if (array is byte[] bytes)
        {
            for (int i = 0; i < bytes.Length; i++)
                bytes[i] = readByte();
            return array;
        }

        for (int i = 0; i < array.Length; i++)
            array.SetValue(
                array is object[] ? readElementOf(arrayComponentType) : doReadStaticObject(arrayComponentType),
                i
            );
        return array;
    }

    private object? readElementOf(Type arrayComponentType)
    {
        long? at = stream.Position;
        var element = doReadDynamicObject();
        return element is null || arrayComponentType.IsInstanceOfType(element)
            ? element
            : throw malformed($"{element.GetType().Name} is not a {arrayComponentType.Name}", at);
    }

    private object readEnumValue(Type enumType)
    {
        long? at = stream.Position;
        var values = serializer.enumValuesOf(enumType);
        int ordinal = readByte("an enumeration value");
        return ordinal < values.Length
            ? values[ordinal]
            : throw malformed($"{enumType.Name} has no value {ordinal}", at);
    }

    private object readRecord(Type clazz)
    {
        registerNextObjectRef = true;
        return serializer.instantiate(clazz, this);
    }

    private List<object?> readUntypedList() => this.fill(registerRef(new List<object?>()), readElement);

    private HashSet<object?> readUntypedSet() => this.fill(registerRef(new HashSet<object?>()), readElement);

    private LinkedHashMap<object, object?> readUntypedMap() =>
        this.fill<object, object?>(registerRef(new LinkedHashMap<object, object?>()), readElement!, readElement);

    private static object? readElement(FInputStream stream) => stream.doReadDynamicObject();

    /// <summary>The bytes decide what is read, so a value of another class than the reader asked for is malformed input.</summary>
    private T cast<T>(object? value, long? at) =>
        value switch
        {
            T typed => typed,
            null when default(T) is null => default!,
            _ => throw malformed($"{value?.GetType().Name ?? "null"} is not a {typeof(T).Name}", at),
        };

    /// <summary>A failure that says what was wrong and at which byte of the input the value began.</summary>
    private static SerializerException malformed(string what, long? at) =>
        at is { } position ? SerializerException.invariant($"{what} at byte {position}") : new(what);

    private byte readByte(string what) => read(what, static codec => codec.ReadByte());

    private short readInt16(string what) => read(what, static codec => codec.ReadInt16());

    /// <param name="what">The kind of value, for the failure when the input ends inside it.</param>
    private T read<T>(string what, Func<BigEndianBinaryReader, T> decode)
    {
        long? at = stream.Position;
        try
        {
            return decode(stream);
        }
        catch (EndOfStreamException end)
        {
            throw at is { } position
                ? new SerializerException(
                    FormattableString.Invariant($"The input ends inside {what} at byte {position}"),
                    end
                )
                : new SerializerException($"The input ends inside {what}", end);
        }
        catch (IOException failure)
        {
            throw new SerializerException(failure);
        }
    }
}
