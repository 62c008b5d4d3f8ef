using System.Collections.Concurrent;
using System.Reflection;

namespace Tarv.Shared.Core;

/// <summary>
/// A value of one of the core's enumerations. They are classes so that a value can carry data and rules of its own;
/// each value exists once, and travels as its ordinal.
/// </summary>
public abstract class EnumBase : IComparable<EnumBase>, IComparable
{
    // Socket threads look values up while they decode frames.
    private static readonly ConcurrentDictionary<Type, EnumBase[]> VALUES_MAP = new();

    private readonly int _ordinal;
    private readonly string _name;

    protected EnumBase(int ordinal, string name)
    {
        _ordinal = ordinal;
        _name = name;
    }

    public int ordinal() => _ordinal;

    public string name() => _name;

    public override string ToString() => _name;

    public int CompareTo(EnumBase? other) => _ordinal - other!._ordinal;

    public int CompareTo(object? other) => CompareTo((EnumBase?)other);

    public static bool IsEnum(Type type) => type.IsSubclassOf(typeof(EnumBase));

    /// <summary>The values in ordinal order. The array is shared, so leave it as it is.</summary>
    public static EnumBase[] GetEnumValues(Type type) => VALUES_MAP.GetOrAdd(type, RegisterValues);

    public static T? FindByName<T>(string? name)
        where T : EnumBase => (T?)Array.Find(GetEnumValues(typeof(T)), value => value._name == name);

    public static T GetByName<T>(string name)
        where T : EnumBase
    {
        ArgumentNullException.ThrowIfNull(name);
        return FindByName<T>(name) ?? throw new InvalidOperationException($"{typeof(T).Name} has no value {name}");
    }

    private static EnumBase[] RegisterValues(Type type)
    {
        if (!IsEnum(type))
            throw new KeyNotFoundException($"{type} is not an enumeration");

        var values = type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.FieldType == type)
            .Select(field => (EnumBase?)field.GetValue(null) ?? throw BadException.die("{} is not made yet", field))
            .Distinct()
            .OrderBy(value => value._ordinal)
            .ToArray();
        BadException.dieIf(values.Where((value, i) => value._ordinal != i).Any(), "Gap in the ordinals of {}", type);
        return values;
    }
}

/// <summary>The base to derive from: the enumeration's values are its public static fields.</summary>
public abstract class EnumBase<T> : EnumBase
    where T : EnumBase<T>
{
    protected EnumBase(int ordinal, string name)
        : base(ordinal, name) { }

    /// <summary>A new array of all values, in ordinal order.</summary>
    public static T[] values() => Array.ConvertAll(GetEnumValues(typeof(T)), value => (T)value);
}
