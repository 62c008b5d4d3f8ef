using System.Runtime.InteropServices;

namespace Tarv.Engine.Rendering.Passes;

/// <summary>One frame's views of the world: those drawn into textures, then the window's, if it has a camera.</summary>
public sealed class DrawList3D
{
    private readonly List<RenderPass> pool = [];
    private int count;

    public ReadOnlySpan<RenderPass> Passes => CollectionsMarshal.AsSpan(pool)[..count];

    /// <summary>The shadows of the window's pass. Views drawn into textures have none.</summary>
    public ShadowPass Shadows { get; } = new();

    internal void Record(Camera camera)
    {
        if (count == pool.Count)
            pool.Add(new RenderPass());
        pool[count].Record(camera);
        count++;
    }

    internal void RecordWindow()
    {
        var camera = Camera.Main;
        Shadows.Record(camera);
        if (camera is not null)
            Record(camera);
    }

    internal void Clear() => count = 0;
}
