using System.Reflection;

namespace Tarv.Shared.Core;

/// <summary>What the object stream and the state hasher ask about classes.</summary>
public static class Runtime
{
    private const BindingFlags OwnInstanceMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>As the runtime's own test, but any set also counts as an instance of the generic set class.</summary>
    public static bool IsAssignableFrom(Type baseType, Type type) =>
        baseType.IsAssignableFrom(type) || WithoutTypeArguments(baseType).IsAssignableFrom(WithoutTypeArguments(type));

    public static bool InstanceOf([NotNullWhen(true)] object? o, Type type) =>
        o != null
        && (
            type.IsInstanceOfType(o)
            || (o.GetType().IsGenericType && WithoutTypeArguments(o.GetType()).IsAssignableFrom(type))
        );

    public static string substring(string s, int from, int to) => s[from..to];

    /// <summary>The class's name without its arity. It enters the state hash.</summary>
    public static string GetSimpleName(Type type) => type.Name.Split('`')[0];

    /// <summary>The instance fields that the class itself declares, in declaration order.</summary>
    public static FieldInfo[] GetDeclaredFields(Type type) =>
        [.. type.GetFields(OwnInstanceMembers).OrderBy(field => field.MetadataToken)];

    public static bool HasAttribute(FieldAttributes attributes, FieldAttributes flag) => (attributes & flag) != 0;

    /// <summary>The member's own marker of exactly that class.</summary>
    public static object? GetCustomAttribute(MemberInfo member, Type attributeType) =>
        Array.Find(member.GetCustomAttributes(inherit: false), marker => marker.GetType() == attributeType);

    private static Type WithoutTypeArguments(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;
}
