using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarv.LocalServer.Content.Yaml;

/// <summary>
/// A public field or settable property that content fills. Its key is its name with a small first letter, and its
/// full name, such as <c>AttackDecl.range</c>, begins with the class that declares it.
/// </summary>
internal sealed record ContentMember(
    MemberInfo Info,
    Type Type,
    bool IsNullable,
    Func<object, object?> Get,
    Action<object, object?> Set
)
{
    public string Key => char.ToLowerInvariant(Info.Name[0]) + Info.Name[1..];

    public string FullName => $"{Info.DeclaringType!.Name}.{Info.Name}";

    public static IEnumerable<ContentMember> Of(Type type)
    {
        const BindingFlags Visible = BindingFlags.Public | BindingFlags.Instance;
        var nullability = new NullabilityInfoContext();

        foreach (var field in type.GetFields(Visible))
            yield return new(
                field,
                field.FieldType,
                MayBeNull(nullability.Create(field)),
                field.GetValue,
                field.SetValue
            );

        foreach (var property in type.GetProperties(Visible).Where(property => property.CanWrite))
            yield return new(
                property,
                property.PropertyType,
                MayBeNull(nullability.Create(property)),
                property.GetValue,
                property.SetValue
            );
    }

    /// <summary>
    /// Whether the member says what it means when it is left out. A zero or an empty value is what a forgotten member
    /// looks like, so neither counts as a default.
    /// </summary>
    public bool HasDefault(object fresh)
    {
        if (Info.IsDefined(typeof(RequiredMemberAttribute)))
            return false;

        return IsNullable
            || Get(fresh) switch
            {
                0 or 0L or 0f or 0.0 or "" => false,
                ValueType or string or EnumBase or ICollection { Count: > 0 } => true,
                _ => false,
            };
    }

    private static bool MayBeNull(NullabilityInfo info) => info.WriteState == NullabilityState.Nullable;
}
