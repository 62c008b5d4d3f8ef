namespace Tarv.Engine.Rendering;

/// <summary>One-line ways to make an object visible.</summary>
public static class RenderingExtensions
{
    /// <summary>Below everything else that is see-through, ground overlays included.</summary>
    private const int GroundShadeOrder = -100;
    private const float GroundShadeHeight = 0.02f;
    private static readonly Color GroundShadeColor = Color.Hex(0x140E2E);

    /// <summary>Shows a mesh; without a material it is lit, in the colours of its vertices.</summary>
    public static MeshRenderer AddMesh(this SceneObject owner, Mesh mesh, Material? material = null)
    {
        var renderer = owner.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        if (material is not null)
            renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>The haze of light around a lamp or a crystal.</summary>
    public static QuadRenderer AddHalo(this SceneObject owner, Color color, float diameter, Vector3 at = default)
    {
        var halo = owner.Add<QuadRenderer>();
        (halo.Color, halo.Size, halo.Offset, halo.Additive) = (color, new Vector2(diameter), at, true);
        return halo;
    }

    /// <summary>The soft dark patch that seats a model on the ground.</summary>
    public static QuadRenderer AddGroundShade(
        this SceneObject owner,
        float size,
        SpriteShape shape = SpriteShape.SoftSquare,
        float strength = 0.45f
    )
    {
        var shade = owner.Add<QuadRenderer>();
        (shade.Shape, shade.Size, shade.Color) = (shape, new Vector2(size), GroundShadeColor.WithAlpha(strength));
        (shade.Flat, shade.Offset, shade.Order) = (true, Vector3.UnitY * GroundShadeHeight, GroundShadeOrder);
        return shade;
    }

    public static LineRenderer AddLine(
        this SceneObject owner,
        Material material,
        float width,
        params ReadOnlySpan<Vector3> points
    )
    {
        var line = owner.Add<LineRenderer>();
        line.SharedMaterial = material;
        line.SetWidth(width);
        line.Points.AddRange(points);
        return line;
    }

    /// <summary>An effect made of the given emitters. It plays whenever its object is switched on.</summary>
    public static ParticleSystem AddParticles(this SceneObject owner, params Emitter[] emitters)
    {
        var system = owner.Add<ParticleSystem>();
        system.Emitters = emitters;
        return system;
    }
}
