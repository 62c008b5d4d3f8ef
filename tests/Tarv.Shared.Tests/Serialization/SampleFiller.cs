/*
 * Builds sample objects by reflection for the round-trip tests. Fill starts a Record, which sets
 * the fields of each class level through Value; Value makes simple values from a counter, and
 * passes collections to Collection and nested classes back to Record. The counter grows with each
 * value, so the same calls on a new filler give the same sample, while the depth passed along ends
 * cycles.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarv.Shared.Tests.Serialization;

/// <summary>Makes an object of any streamed class with a different value in every field.</summary>
internal sealed class SampleFiller(Serializer registry)
{
    // Deep enough for every field of the root's own records; below it the cycles are cut.
    private const int MaxDepth = 4;
    private const int CollectionSize = 2;

    private int next;

    public object Fill(Type type) => Record(type, depth: 0);

    private object? Value(Type type, int depth)
    {
        next++;
        if (type == typeof(bool))
            return next % 3 != 0;
        // Convert.ChangeType throws on overflow, so the counter is wrapped for bytes: 300 becomes
        // 44.
        if (type.IsPrimitive)
            return Convert.ChangeType(type == typeof(byte) ? next % 256 : next, type);
        // This must come before the collection test, since a string is enumerable too.
        if (type == typeof(string) || type == typeof(object))
            return $"text {next}";
        if (type == typeof(UUID))
            return new UUID(next, -next);
        if (EnumBase.IsEnum(type))
            return Pick(EnumBase.GetEnumValues(type));
        if (type.IsAssignableTo(typeof(IEnumerable)))
            return Collection(type, depth);
        if (type.IsSealed && !type.IsDefined(typeof(SerializerNonInlinableAttribute)))
            return Record(type, depth);
        if (depth > MaxDepth && !type.IsInterface)
            return null;

        // A type that is unsealed or marked non-inlinable gets a registered concrete class that
        // fits it. At least one must exist, as Pick divides by the number of choices.
        var kind = Pick([
            .. registry.getId2classIndex().Values.Where(kind => IsConcrete(kind) && kind.IsAssignableTo(type)),
        ]);
        return EnumBase.IsEnum(kind) ? Value(kind, depth) : Record(kind, depth);
    }

    private object Record(Type type, int depth)
    {
        // No constructor or initializer runs, so a field skipped below keeps its type's default.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        for (var level = type; level is not null; level = level.BaseType)
        {
            var fields = Runtime.GetDeclaredFields(level);
            foreach (var field in fields.Where(field => !field.IsDefined(typeof(NotStreamedAttribute))))
                field.SetValue(
                    record,
                    depth >= MaxDepth && MayBeNull(field) ? null : Value(field.FieldType, depth + 1)
                );
        }
        return record;
    }

    private object Collection(Type type, int depth)
    {
        // Elements keep their collection's depth. A record at depth 3 has its collections at depth
        // 4, where they stay empty.
        var count = depth < MaxDepth ? CollectionSize : 0;
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, count);
            for (var i = 0; i < count; i++)
                array.SetValue(Value(type.GetElementType()!, depth), i);
            return array;
        }

        var parts = type.GenericTypeArguments;
        // An interface must take exactly one type argument, as List<> does.
        var collection = Activator.CreateInstance(type.IsInterface ? typeof(List<>).MakeGenericType(parts) : type)!;
        for (var i = 0; i < count; i++)
        {
            // Equal keys overwrite each other, so a map may end up with one entry.
            if (collection is IDictionary map)
                map[Value(parts[0], depth)!] = Value(parts[1], depth);
            else
                collection.GetType().GetMethod("Add")!.Invoke(collection, [Value(parts[0], depth)]);
        }
        return collection;
    }

    public static bool IsConcrete(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false };

    private static bool MayBeNull(FieldInfo field) =>
        field.IsDefined(typeof(DynamicFieldAttribute))
        || new NullabilityInfoContext().Create(field).ReadState == NullabilityState.Nullable;

    private T Pick<T>(T[] choices) => choices[next % choices.Length];
}
