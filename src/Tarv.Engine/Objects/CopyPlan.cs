using System.Reflection;

namespace Tarv.Engine.Objects;

/// <summary>What copying needs to know about one type, worked out once.</summary>
internal sealed class CopyPlan
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, CopyPlan> Plans = [];

    private readonly Type type;
    private ConstructorInfo? constructor;
    private HashSet<FieldInfo>? ownHelpers;

    private CopyPlan(Type type)
    {
        this.type = type;
        Fields = [.. FieldsOf(type)];
        HandlerFields = Array.FindAll(Fields, Wiring.IsHandler);
        IsPlainData =
            type.IsPrimitive || (type.IsValueType && Array.TrueForAll(Fields, f => For(f.FieldType).IsPlainData));
    }

    /// <summary>The fields that a copy takes over. The engine's bookkeeping in the base classes is not among them.</summary>
    public FieldInfo[] Fields { get; }

    public FieldInfo[] HandlerFields { get; }

    /// <summary>True for a value that refers to nothing.</summary>
    public bool IsPlainData { get; }

    public static CopyPlan For(Type type) => Plans.TryGetValue(type, out var plan) ? plan : Plans[type] = new(type);

    /// <summary>An instance from the simplest constructor, given default arguments.</summary>
    public object NewBlank()
    {
        constructor ??= type.GetConstructors(AnyInstance).MinBy(c => c.GetParameters().Length)!;
        return constructor.Invoke(new object?[constructor.GetParameters().Length]);
    }

    /// <summary>Whether each instance makes the field's object for itself, for good. Such an object is never shared.</summary>
    public bool HoldsOwnHelper(FieldInfo field) =>
        field.IsInitOnly && (ownHelpers ??= FindOwnHelpers()).Contains(field);

    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null || type == typeof(Component) || type == typeof(Transform)
            ? []
            : type.GetFields(AnyInstance | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsDefined(typeof(NotCopiedAttribute)))
                .Concat(FieldsOf(type.BaseType));

    private static bool BacksInitProperty(FieldInfo field) =>
        field
            .DeclaringType!.GetProperties(AnyInstance)
            .Any(p => p.CanWrite && field.Name == $"<{p.Name}>k__BackingField");

    private HashSet<FieldInfo> FindOwnHelpers()
    {
        var (one, other) = (NewBlank(), NewBlank());
        return
        [
            .. Fields.Where(field =>
                !field.FieldType.IsValueType
                && !BacksInitProperty(field)
                && field.GetValue(one) != field.GetValue(other)
            ),
        ];
    }
}
