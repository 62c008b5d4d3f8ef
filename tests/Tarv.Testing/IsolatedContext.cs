using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Tarv.Testing;

/// <summary>
/// A private copy of every one of our assemblies, with static state as fresh as in a new process. Only the platform's
/// and the packages' types are shared, so only such values can pass in and out.
/// </summary>
public sealed class IsolatedContext : IDisposable
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly PrivateAssemblies assemblies = new();
    private CultureInfo culture = CultureInfo.InvariantCulture;

    /// <summary>Runs the lambda's twin in this context. It works on copies of the variables that the lambda captured.</summary>
    public void Run(Action action) => Invoke(action);

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> function) => (T)Invoke(function)!;

    public void Dispose() => assemblies.Unload();

    internal Type TwinOf(Type type) => Twin(type.Module).ResolveType(type.MetadataToken);

    internal MethodInfo TwinOf(MethodInfo method) =>
        (MethodInfo)Twin(method.Module).ResolveMethod(method.MetadataToken)!;

    private static bool IsOurs(AssemblyName name) => name.Name?.StartsWith("Tarv", StringComparison.Ordinal) ?? false;

    private Module Twin(Module module) => assemblies.LoadFromAssemblyName(module.Assembly.GetName()).ManifestModule;

    private object? Invoke(Delegate lambda)
    {
        // The game sets its thread's culture, which must neither leak out nor be lost between calls.
        var outerCulture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return TwinOf(lambda.Method)
                .Invoke(CarryIn(lambda.Target), BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        finally
        {
            culture = CultureInfo.CurrentCulture;
            CultureInfo.CurrentCulture = outerCulture;
        }
    }

    private object? CarryIn(object? value)
    {
        if (value is null || !IsOurs(value.GetType().Assembly.GetName()))
            return value;
        var type = value.GetType();
        if (type.IsEnum)
            return Enum.ToObject(TwinOf(type), value);
        // Lambdas of one method share their captures, so what cannot pass is left out: this one may not need it.
        if (!type.IsDefined(typeof(CompilerGeneratedAttribute)))
            return null;
        var twin = RuntimeHelpers.GetUninitializedObject(TwinOf(type));
        foreach (var field in type.GetFields(AnyInstance))
        {
            var twinField = twin.GetType().GetField(field.Name, AnyInstance)!;
            if (CarryIn(field.GetValue(value)) is { } carried && twinField.FieldType.IsInstanceOfType(carried))
                twinField.SetValue(twin, carried);
        }
        return twin;
    }

    private sealed class PrivateAssemblies() : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
