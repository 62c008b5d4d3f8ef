using System.Globalization;
using System.Reflection;
using System.Reflection.Emit;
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
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] HeavyAssemblies = ["Tarv.Shared", "Tarv.Engine", "Tarv.Client", "Tarv.Art"];

    private readonly PrivateAssemblies assemblies = new();
    private CultureInfo culture = CultureInfo.InvariantCulture;

    /// <summary>Runs the lambda's twin in this context. It works on copies of the variables that the lambda captured.</summary>
    public void Run(Action action) => Invoke(action);

    /// <inheritdoc cref="Run(Action)"/>
    public T Run<T>(Func<T> function) => (T)Invoke(function)!;

    /// <summary>The code stays loaded, but lets go of the pictures, meshes and sounds in its static fields.</summary>
    public void Dispose()
    {
        var fields = assemblies
            .Assemblies.Where(assembly => HeavyAssemblies.Contains(assembly.GetName().Name))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(AnyStatic))
            .Where(field => !field.IsLiteral && !field.FieldType.IsValueType)
            .GroupBy(field => field.DeclaringType!);
        SetToNull([.. fields.Where(ofType => TryInitialise(ofType.Key)).SelectMany(ofType => ofType)]);
    }

    internal Type TwinOf(Type type) => Twin(type.Module).ResolveType(type.MetadataToken);

    internal MethodInfo TwinOf(MethodInfo method) =>
        (MethodInfo)Twin(method.Module).ResolveMethod(method.MetadataToken)!;

    /// <summary>Writing a field would run the initialiser too, but after the fields that it reads have been emptied.</summary>
    private static bool TryInitialise(Type type)
    {
        try
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            return true;
        }
        catch (TypeInitializationException)
        {
            // It needs a game that this test never started, and so holds nothing.
            return false;
        }
    }

    /// <summary>By generated code, since reflection refuses to write a read-only static.</summary>
    private static void SetToNull(List<FieldInfo> fields)
    {
        var method = new DynamicMethod(nameof(SetToNull), null, null, restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in fields)
        {
            code.Emit(OpCodes.Ldnull);
            code.Emit(OpCodes.Stsfld, field);
        }
        code.Emit(OpCodes.Ret);
        method.CreateDelegate<Action>()();
    }

    /// <summary>The twins of an assembly and of all of ours that it needs.</summary>
    internal List<Assembly> LoadWithReferences(Assembly assembly)
    {
        List<Assembly> loaded = [assemblies.LoadFromAssemblyName(assembly.GetName())];
        for (var i = 0; i < loaded.Count; i++)
        {
            var references = loaded[i].GetReferencedAssemblies().Where(IsOurs).Select(assemblies.LoadFromAssemblyName);
            loaded.AddRange([.. references.Except(loaded)]);
        }
        return loaded;
    }

    internal static bool IsOurs(AssemblyName name) => name.Name?.StartsWith("Tarv", StringComparison.Ordinal) ?? false;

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

    /// <summary>
    /// Not collectible: with such contexts coming and going beside running tests the runtime crashed in its own type
    /// data, and it compiles their code several times more slowly.
    /// </summary>
    private sealed class PrivateAssemblies : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            IsOurs(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;
    }
}
