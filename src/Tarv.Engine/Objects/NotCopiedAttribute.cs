namespace Tarv.Engine.Objects;

/// <summary>
/// Marks run-time state, such as a cache or an owned resource, that a copy of a component must not take over.
/// The copy keeps what its constructor gave the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
