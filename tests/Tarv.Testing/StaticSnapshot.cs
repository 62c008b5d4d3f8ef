using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarv.Testing;

/// <summary>
/// Every static field of some assemblies, and the contents of all that those fields reach, as they stand once the
/// static constructors have run. Restoring it undoes whatever a test did to them, caches and subscriptions included.
/// </summary>
internal sealed class StaticSnapshot
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> unvisited = [];
    private readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    private readonly List<(Array Array, Array Copy)> arrays = [];

    public StaticSnapshot(IReadOnlyList<Assembly> assemblies)
    {
        foreach (var assembly in assemblies)
            RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        var types = TypesOf(assemblies);
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));

        foreach (var field in types.SelectMany(StaticsOf))
            Note(field, null, canChange: !field.IsInitOnly);
        while (unvisited.TryPop(out var reached))
            Visit(reached);
    }

    public void Restore()
    {
        foreach (var (field, owner, value) in fields)
            field.SetValue(owner, value);
        foreach (var (array, copy) in arrays)
            Array.Copy(copy, array, copy.Length);
    }

    /// <summary>A generic class has statics for each of its forms. Those that are found are the base classes.</summary>
    private static List<Type> TypesOf(IReadOnlyList<Assembly> assemblies) =>
        [
            .. assemblies
                .SelectMany(assembly => assembly.GetTypes())
                .SelectMany(Lineage)
                .Distinct()
                .Where(type =>
                    assemblies.Contains(type.Assembly)
                    && !type.ContainsGenericParameters
                    && !type.IsDefined(typeof(CompilerGeneratedAttribute))
                    && StaticsOf(type).Any()
                ),
        ];

    private static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    private static IEnumerable<FieldInfo> StaticsOf(Type type) =>
        type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral);

    /// <summary>The platform's other objects belong to the whole process, or to native code, and are left alone.</summary>
    private static bool IsPlainState(Type type) =>
        IsolatedContext.IsOurs(type.Assembly.GetName())
        || type.IsValueType
        || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) == true
        || type.Name is "Lazy`1" or "LazyHelper" or "StringBuilder" or "MemoryStream";

    private void Visit(object reached)
    {
        var type = reached.GetType();
        if (reached is Array array)
        {
            arrays.Add((array, (Array)array.Clone()));
            if (!type.GetElementType()!.IsPrimitive)
                foreach (object? element in array)
                    Reach(element);
        }
        else if (reached is Delegate function)
        {
            foreach (var part in function.GetInvocationList())
                Reach(part.Target);
        }
        else if (IsPlainState(type))
        {
            // A value is restored whole, with the field or array that holds it.
            foreach (var field in Lineage(type).SelectMany(it => it.GetFields(Declared | BindingFlags.Instance)))
                Note(field, reached, canChange: !type.IsValueType && !field.IsInitOnly);
        }
    }

    private void Note(FieldInfo field, object? owner, bool canChange)
    {
        object? value = field.GetValue(owner);
        if (canChange)
            fields.Add((field, owner, value));
        Reach(value);
    }

    private void Reach(object? value)
    {
        if (value is not (null or string or Enum) && !value.GetType().IsPrimitive && seen.Add(value))
            unvisited.Push(value);
    }
}
