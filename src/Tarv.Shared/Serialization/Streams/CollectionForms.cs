/*
 * Writes and reads arrays, lists, sets and maps, leaving the elements to delegates that the caller
 * supplies. The write and read delegates must agree, since the inline forms carry no element type.
 * Shared writers first let the stream settle a null or a repeated object, and write marker, length
 * and elements only for a new one. Shared readers mirror this: they fetch the known object, or
 * create one, register it and fill it.
 */
namespace Tarv.Shared.Serialization.Streams;

/// <summary>
/// The forms that a collection takes as a field. Inline, it is a length and the elements. Shared, it may also be
/// null or a back-reference, and a marker that names its kind comes first.
/// </summary>
public static class CollectionForms
{
    /// <summary>
    /// The items are gone through twice, once to count and once to write, so a lazy sequence must
    /// yield the same items both times or the length will not match.
    /// </summary>
    public static void writeItems<T>(this FOutputStream stream, IEnumerable<T> items, Action<FOutputStream, T> write)
    {
        stream.writeLength(FOutputStream.present(items).Count());
        foreach (var item in items)
            write(stream, item);
    }

    /// <summary>
    /// Like writeItems, it enumerates twice. Each key goes directly before its value, the order in
    /// which the map reader takes them.
    /// </summary>
    public static void writeEntries<TKey, TValue>(
        this FOutputStream stream,
        IEnumerable<KeyValuePair<TKey, TValue>> entries,
        Action<FOutputStream, TKey> writeKey,
        Action<FOutputStream, TValue> writeValue
    )
    {
        stream.writeLength(FOutputStream.present(entries).Count());
        foreach (var (key, value) in entries)
        {
            writeKey(stream, key);
            writeValue(stream, value);
        }
    }

    public static void writeSharedArray<T>(this FOutputStream stream, T[]? array, Action<FOutputStream, T> write)
    {
        // False means that nothing is left to write, because a null or a back-reference already
        // stands for the array.
        if (!stream.tryWriteReference(array))
            return;
        // The marker tells only primitive from other elements; the exact element type is not
        // written, so the reader must know T.
        stream.writeId(typeof(T).IsPrimitive ? Serializer.ARRAY_PRIMITIVE : Serializer.ARRAY_OBJECT);
        // Bytes go out as one block and bypass the delegate. The reader still takes them one at a
        // time through its own delegate, which therefore has to read one raw byte per element.
        if (array is byte[] bytes)
        {
            stream.writeLength(bytes.Length);
            stream.writeRaw(bytes);
            return;
        }
        stream.writeItems(array, write);
    }

    /// <summary>
    /// Whatever the sequence is, it is marked as a list and comes back from readSharedList as a
    /// List&lt;T&gt;.
    /// </summary>
    public static void writeSharedList<T>(
        this FOutputStream stream,
        IEnumerable<T>? list,
        Action<FOutputStream, T> write
    )
    {
        if (!stream.tryWriteReference(list))
            return;
        stream.writeId(Serializer.ListId);
        stream.writeItems(list, write);
    }

    public static void writeSharedMap<TKey, TValue>(
        this FOutputStream stream,
        IEnumerable<KeyValuePair<TKey, TValue>>? map,
        Action<FOutputStream, TKey> writeKey,
        Action<FOutputStream, TValue> writeValue
    )
    {
        if (!stream.tryWriteReference(map))
            return;
        stream.writeId(Serializer.MapId);
        stream.writeEntries(map, writeKey, writeValue);
    }

    /// <summary>
    /// The count is read here, to size the array, because the array form of fill reads none. The
    /// other fill overloads read the count themselves.
    /// </summary>
    public static T[] readArray<T>(this FInputStream stream, Func<FInputStream, T> read) =>
        stream.fill(new T[stream.readCount()], read);

    public static List<T> readList<T>(this FInputStream stream, Func<FInputStream, T> read) =>
        stream.fill(new List<T>(), read);

    public static HashSet<T> readSet<T>(this FInputStream stream, Func<FInputStream, T> read) =>
        stream.fill(new HashSet<T>(), read);

    public static LinkedHashMap<TKey, TValue> readMap<TKey, TValue>(
        this FInputStream stream,
        Func<FInputStream, TKey> readKey,
        Func<FInputStream, TValue> readValue
    )
        where TKey : notnull => stream.fill(new LinkedHashMap<TKey, TValue>(), readKey, readValue);

    /// <summary>
    /// When readStaticReference is true, the value is a null or an object met before. Otherwise a
    /// new array is registered before its elements are read, so that an element can refer back to
    /// it.
    /// </summary>
    public static T[]? readSharedArray<T>(this FInputStream stream, Func<FInputStream, T> read) =>
        stream.readStaticReference()
            ? stream.getStaticReference<T[]?>()
            : stream.fill(stream.registerRef(new T[stream.readCount()]), read);

    public static List<T>? readSharedList<T>(this FInputStream stream, Func<FInputStream, T> read) =>
        stream.readStaticReference()
            ? stream.getStaticReference<List<T>?>()
            : stream.fill(stream.registerRef(new List<T>()), read);

    /// <summary>
    /// Registered while still empty, as with arrays and lists, so a value inside the map can refer
    /// to the map itself.
    /// </summary>
    public static LinkedHashMap<TKey, TValue>? readSharedMap<TKey, TValue>(
        this FInputStream stream,
        Func<FInputStream, TKey> readKey,
        Func<FInputStream, TValue> readValue
    )
        where TKey : notnull =>
        stream.readStaticReference()
            ? stream.getStaticReference<LinkedHashMap<TKey, TValue>?>()
            : stream.fill(stream.registerRef(new LinkedHashMap<TKey, TValue>()), readKey, readValue);

    /// <summary>
    /// Expects an empty list, since setting Capacity below the current Count throws.
    /// </summary>
    internal static List<T> fill<T>(this FInputStream stream, List<T> list, Func<FInputStream, T> read)
    {
        int count = stream.readCount();
        list.Capacity = count;
        for (int i = 0; i < count; i++)
            list.Add(read(stream));
        return list;
    }

    /// <summary>
    /// Equal elements collapse, so the set can end up smaller than the count. The loop goes by the
    /// count and not by the set's size, which keeps the stream in step.
    /// </summary>
    internal static HashSet<T> fill<T>(this FInputStream stream, HashSet<T> set, Func<FInputStream, T> read)
    {
        for (int left = stream.readCount(); left > 0; left--)
            set.Add(read(stream));
        return set;
    }

    internal static LinkedHashMap<TKey, TValue> fill<TKey, TValue>(
        this FInputStream stream,
        LinkedHashMap<TKey, TValue> map,
        Func<FInputStream, TKey> readKey,
        Func<FInputStream, TValue> readValue
    )
        where TKey : notnull
    {
        for (int left = stream.readCount(); left > 0; left--)
        {
            // Stops at a null key before its value is read, and reports it as a
            // SerializerException.
            var key = readKey(stream) ?? throw new SerializerException("null not supported as a map key");
            // The indexer lets a repeated key replace the earlier value, where an Add in the usual
            // dictionary style would throw.
            map[key] = readValue(stream);
        }
        return map;
    }

    /// <summary>
    /// The array's length must already be the count from the stream, as nothing here checks it.
    /// </summary>
    private static T[] fill<T>(this FInputStream stream, T[] array, Func<FInputStream, T> read)
    {
        for (int i = 0; i < array.Length; i++)
            array[i] = read(stream);
        return array;
    }
}
