using System.Runtime.InteropServices;

namespace Tarv.Engine.Rendering.Passes;

/// <summary>What one camera saw, culled and in drawing order. Passes are reused from frame to frame.</summary>
public sealed class RenderPass
{
    private const int VerticesPerQuad = 4;

    private readonly List<Sighting> sightings = [];
    private readonly List<DrawItem> items = [];
    private readonly List<SpriteVertex> spriteVertices = [];

    /// <summary>Null for the window.</summary>
    public RenderTexture? Target { get; private set; }
    public Color Background { get; private set; }
    public Lighting Lighting { get; private set; } = new();

    /// <summary>Takes a world point to clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }
    public Vector3 Eye { get; private set; }
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<SpriteVertex> SpriteVertices => CollectionsMarshal.AsSpan(spriteVertices);

    internal Vector3 Right { get; private set; }
    internal Vector3 Up { get; private set; }

    internal void Record(Camera camera)
    {
        (Target, Background, Lighting) = (camera.Target, camera.Background, camera.Lighting);
        (Eye, Right, Up) = (camera.Transform.Position, camera.Transform.Right, camera.Transform.Up);
        ViewProjection = camera.ViewProjection;
        items.Clear();
        spriteVertices.Clear();

        FindVisible(camera.CullingMask);
        sightings.Sort();
        foreach (var sighting in sightings)
            sighting.Renderer.Draw(this);
        sightings.Clear();
    }

    internal void AddMesh(Mesh mesh, Material material, in Matrix4x4 world, bool castsShadows) =>
        items.Add(new DrawItem(material, mesh, world, material.AnimationTimeAt(Time.Now), castsShadows));

    /// <summary>Goes on with the last run of sprites when it looks the same, and starts a new one otherwise.</summary>
    internal void BeginSprites(Material material)
    {
        if (items is [.., { Mesh: null, Material: var last }] && last.AlwaysOnTop == material.AlwaysOnTop)
            return;
        items.Add(new DrawItem(material, null, Matrix4x4.Identity, FirstVertex: spriteVertices.Count));
    }

    internal void AddSprite(in SpriteBrush brush, Vector3 center, Vector3 halfWidth, Vector3 halfHeight) =>
        AddQuad(
            brush.At(center - halfWidth - halfHeight, 0, 0),
            brush.At(center - halfWidth + halfHeight, 0, 1),
            brush.At(center + halfWidth + halfHeight, 1, 1),
            brush.At(center + halfWidth - halfHeight, 1, 0)
        );

    internal void AddQuad(in SpriteVertex a, in SpriteVertex b, in SpriteVertex c, in SpriteVertex d)
    {
        spriteVertices.AddRange(a, b, c, d);
        ref var run = ref CollectionsMarshal.AsSpan(items)[^1];
        run = run with { VertexCount = run.VertexCount + VerticesPerQuad };
    }

    private void FindVisible(int layerMask)
    {
        sightings.Clear();
        var frustum = new Frustum(ViewProjection);
        foreach (var renderer in Renderer.All)
        {
            if (!renderer.IsShownOn(layerMask))
                continue;
            if (renderer.Queue == RenderQueue.Sky)
                sightings.Add(new Sighting(RenderQueue.Sky, renderer.Order, 0, renderer));
            else if (renderer.Bounds is var bounds && frustum.Touches(bounds))
                sightings.Add(Sight(renderer, bounds));
        }
    }

    /// <summary>
    /// Solid things go near to far, which spares the pixels that they hide; measuring to their far side puts the ground
    /// after what stands on it. See-through things must go far to near.
    /// </summary>
    private Sighting Sight(Renderer renderer, in Bounds bounds)
    {
        var distance = Vector3.Distance(Eye, bounds.Center);
        return renderer.Queue == RenderQueue.Opaque
            ? new Sighting(RenderQueue.Opaque, renderer.Order, distance + bounds.Size.Length() / 2, renderer)
            : new Sighting(RenderQueue.Transparent, renderer.Order, -distance, renderer);
    }

    private readonly record struct Sighting(RenderQueue Queue, int Order, float Depth, Renderer Renderer)
        : IComparable<Sighting>
    {
        public int CompareTo(Sighting other)
        {
            if (Queue != other.Queue)
                return Queue - other.Queue;
            if (Order != other.Order)
                return Order.CompareTo(other.Order);
            var byDepth = Depth.CompareTo(other.Depth);
            return byDepth != 0 ? byDepth : Renderer.Serial.CompareTo(other.Renderer.Serial);
        }
    }
}
