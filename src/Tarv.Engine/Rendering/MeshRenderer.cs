namespace Tarv.Engine.Rendering;

/// <summary>Draws a mesh at its object's place. Each is one draw call, so merge the pieces of a model that move together.</summary>
public sealed class MeshRenderer : Renderer
{
    [NotCopied]
    internal ShadowHistory ShadowHistory;

    private Placement placement;
    private Bounds bounds;

    public Mesh? Mesh { get; set; }

    /// <summary>Switch off for the ground, which then shows shadows even on a slow machine, and for crowds that move.</summary>
    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            NoticeChanges();
            return bounds;
        }
    }

    /// <summary>Counts the times that the mesh was found moved, swapped or edited.</summary>
    internal int Changes { get; private set; }

    internal override bool IsEmpty => Mesh is null || Mesh.Triangles.Length == 0;

    internal override RenderQueue Queue =>
        SharedMaterial switch
        {
            { Shading: Shading.Sky } => RenderQueue.Sky,
            { Blend: Blend.Opaque, AlwaysOnTop: false, Alpha: >= 1 } => RenderQueue.Opaque,
            _ => RenderQueue.Transparent,
        };

    internal bool BlocksSun => CastsShadows && SharedMaterial.Shading == Shading.Lit && Queue == RenderQueue.Opaque;

    internal override void Draw(RenderPass pass) =>
        pass.AddMesh(Mesh!, SharedMaterial, Transform.LocalToWorld, CastsShadows);

    private void NoticeChanges()
    {
        var now = new Placement(Mesh, Mesh?.Version ?? 0, Transform.LocalToWorld);
        if (now == placement)
            return;
        placement = now;
        bounds = (Mesh?.Bounds ?? default).Transformed(now.World);
        Changes++;
    }

    private readonly record struct Placement(Mesh? Mesh, int Version, Matrix4x4 World);
}
