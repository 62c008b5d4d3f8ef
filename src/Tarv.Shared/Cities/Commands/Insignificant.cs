namespace Tarv.Shared.Cities.Commands;

/// <summary>Marks the routine city commands: those that a player sends often and that decide little.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class Insignificant : Attribute;
