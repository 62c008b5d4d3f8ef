namespace Tarv.Engine.Storage;

/// <summary>A scene object as an asset: the function that builds it, run anew for every spawn.</summary>
public sealed class Blueprint(Func<SceneObject> builder)
{
    /// <summary>What spawns are copied from, if they are copies. It is in no scene, and only to be read.</summary>
    public SceneObject? Prototype { get; private init; }

    /// <summary>Runs the builder now and never again: spawns are copies, which share its meshes, materials and clips.</summary>
    public static Blueprint ByCopying(Func<SceneObject> builder)
    {
        var prototype = Lifecycle.BuildPrototype(builder);
        return new Blueprint(prototype.Copy) { Prototype = prototype };
    }

    /// <summary>A new object at the root of the scene. Its components have been created, and start later.</summary>
    public SceneObject Spawn() => SceneObject.Build(builder);
}
