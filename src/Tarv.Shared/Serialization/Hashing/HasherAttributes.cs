namespace Tarv.Shared.Serialization.Hashing;

/// <summary>
/// Objects of exactly this class, and everything they hold, are hashed by value: it makes no difference whether two
/// holders share one object or have equal ones.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HasherPrimitiveAttribute : Attribute;

/// <summary>The field is left out of the state hash.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HasherSkipAttribute : Attribute;
