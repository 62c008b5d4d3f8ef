namespace Tarv.Shared.Serialization;

/// <summary>Objects of this class are shared between their holders, so a field that holds one is always dynamic.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SerializerNonInlinableAttribute : Attribute;

/// <summary>The field is neither written nor read.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStreamedAttribute : Attribute;

/// <summary>The field travels with its class id although its type would let it go inline.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DynamicFieldAttribute : Attribute;

/// <summary>The elements of the collection, or the values of the map, each travel with their class id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DynamicElementsAttribute : Attribute;

/// <summary>Asks for a constructor that takes every streamed field, those of the base classes first.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ValueConstructorAttribute : Attribute;

/// <summary>
/// Asks for a <c>ToString</c> of the form <c>Name{a=1, text='x'}</c>, over the named fields or else all streamed ones.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TextFormAttribute(params string[] fields) : Attribute
{
    public IReadOnlyList<string> Fields { get; } = fields;

    /// <summary>What stands before the brace, where that is not the name of the class.</summary>
    public string? Name { get; set; }
}
