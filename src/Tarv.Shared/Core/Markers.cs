namespace Tarv.Shared.Core;

/// <summary>The class is in the registry of the game's object stream. For the reader only: the registry is a fixed list.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class GameSerializableAttribute : Attribute;

/// <summary>The class travels in the configuration's object stream.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class ConfigSerializableAttribute : Attribute;

/// <summary>The server keeps objects of the class in its database.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class DbSerializableAttribute : Attribute;
