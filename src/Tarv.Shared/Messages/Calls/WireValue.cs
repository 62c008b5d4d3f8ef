using System.Collections;

namespace Tarv.Shared.Messages.Calls;

/// <summary>
/// Arguments and results travel as dynamic objects, so their lists, sets and maps arrive holding <c>object</c>.
/// This is the one place that gives them their declared types back.
/// </summary>
public static class WireValue
{
    /// <exception cref="InvalidCastException">The value, or something in it, is not of the declared type.</exception>
    public static object? convert(object? value, Type declared)
    {
        if (value is null ? acceptsNull(declared) : declared.IsInstanceOfType(value))
            return value;

        return (value, declared.GenericTypeArguments) switch
        {
            (IDictionary map, [var key, var item]) => toMap(map, create(typeof(LinkedHashMap<,>), declared), key, item),
            (List<object?> list, [var item]) => toCollection(list, create(typeof(List<>), declared), item),
            (HashSet<object?> set, [var item]) => toCollection(set, create(typeof(HashSet<>), declared), item),
            _ => throw new InvalidCastException($"Expected {declared}, got {value?.GetType().ToString() ?? "null"}"),
        };
    }

    private static bool acceptsNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;

    private static object create(Type definition, Type declared)
    {
        var concrete = definition.MakeGenericType(declared.GenericTypeArguments);
        return concrete.IsAssignableTo(declared)
            ? Activator.CreateInstance(concrete)!
            : throw new InvalidCastException($"Expected {declared}, got {concrete}");
    }

    private static object toMap(IDictionary source, object target, Type keyType, Type valueType)
    {
        foreach (DictionaryEntry entry in source)
            ((IDictionary)target)[convert(entry.Key, keyType)!] = convert(entry.Value, valueType);
        return target;
    }

    private static object toCollection(IEnumerable source, object target, Type itemType)
    {
        // A set has no untyped face.
        var add = target.GetType().GetMethod(nameof(IList.Add))!;
        foreach (object? item in source)
            add.Invoke(target, [convert(item, itemType)]);
        return target;
    }
}
