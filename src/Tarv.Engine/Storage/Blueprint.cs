namespace Tarv.Engine.Storage;

/// <summary>A scene object as an asset: the function that builds it, run anew for every spawn.</summary>
public sealed class Blueprint(Func<SceneObject> builder)
{
    /// <summary>Runs the builder now and never again: spawns are copies, which share its meshes, materials and clips.</summary>
    public static Blueprint ByCopying(Func<SceneObject> builder) => new(Lifecycle.BuildPrototype(builder).Copy);

    /// <summary>A new object at the root of the scene. Its components have been created, and start later.</summary>
    public SceneObject Spawn() => SceneObject.Build(builder);
}
