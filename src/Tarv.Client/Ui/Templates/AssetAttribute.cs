using System.Reflection;

namespace Tarv.Client.Ui.Templates;

/// <summary>
/// Makes a method the builder of the template at a resource path. It returns the root as an object, a widget or any
/// component on it. An instance method runs on a new component, which joins the root unless the method has placed it.
/// </summary>
/// <param name="path">The path by which the asset tables know the template.</param>
/// <param name="arguments">Passed to the method, so that one builder can serve several paths.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class AssetAttribute(string path, params object?[] arguments) : Attribute
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance;

    public string Path => path;

    /// <summary>Every builder in the client.</summary>
    public static IEnumerable<(AssetAttribute Asset, MethodInfo Builder)> FindAll() =>
        from type in typeof(AssetAttribute).Assembly.GetTypes()
        from method in type.GetMethods(Declared)
        where method.IsDefined(typeof(AssetAttribute))
        from asset in method.GetCustomAttributes<AssetAttribute>()
        select (asset, method);

    internal static void RegisterAll()
    {
        foreach (var (asset, builder) in FindAll())
            Assets.Register(asset.Path, () => asset.Build(builder));
    }

    private SceneObject Build(MethodInfo builder)
    {
        var owner = builder.IsStatic ? null : Activator.CreateInstance(builder.DeclaringType!, nonPublic: true);
        var root = builder.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null) switch
        {
            SceneObject sceneObject => sceneObject,
            Transform transform => transform.SceneObject,
            Component component => component.SceneObject,
            _ => throw new InvalidOperationException($"The builder of {path} gave no object"),
        };
        return owner is Component { IsAttached: false } unplaced ? root.With(unplaced) : root;
    }
}
