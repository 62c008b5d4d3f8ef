namespace Tarv.Shared.Config;

/// <summary>Marks a configuration field that may be absent. Every other field must be given a value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CanBeNull : Attribute;
