using System.Runtime.InteropServices;

namespace Tarv.Engine.Rendering.Passes;

/// <summary>
/// What blocks the sun in the window's view. Casters are split by whether they have been keeping still, so that the
/// backend can keep the still ones' shadows and redraw only those of the few that move.
/// </summary>
public sealed class ShadowPass
{
    /// <summary>Casters join the still ones only on every so many frames, since each joining redraws them all.</summary>
    private const int SettlePeriodFrames = 16;

    private readonly List<ShadowCaster> still = [];
    private readonly List<ShadowCaster> moving = [];
    private int stillSignature;
    private int frame;

    public bool IsEnabled { get; private set; }

    /// <summary>Takes a world point to the sun's clip space, with depth from 0 to 1.</summary>
    public Matrix4x4 SunViewProjection { get; private set; }

    /// <summary>The width of the sun's view, in world units.</summary>
    public float Width { get; private set; }

    /// <summary>Moves whenever the shadows of <see cref="Still"/> differ from those of the frame before.</summary>
    public int StillVersion { get; private set; }
    public ReadOnlySpan<ShadowCaster> Still => CollectionsMarshal.AsSpan(still);
    public ReadOnlySpan<ShadowCaster> Moving => CollectionsMarshal.AsSpan(moving);

    internal void Record(Camera? camera)
    {
        still.Clear();
        moving.Clear();
        IsEnabled = camera?.Lighting.ShadowArea is not null;
        if (camera?.Lighting is not { ShadowArea: { } area } lighting)
            return;

        frame++;
        AimSun(lighting.ToSun, area);
        var signature = SunViewProjection.GetHashCode() + SortCasters(camera);
        if (signature != stillSignature)
            StillVersion++;
        stillSignature = signature;
    }

    private void AimSun(Vector3 toSun, Bounds area)
    {
        var up = toSun is { X: 0, Z: 0 } ? Vector3.UnitZ : Vector3.UnitY;
        var view = Matrix4x4.CreateLookToLeftHanded(area.Center, -toSun, up);
        var size = area.Transformed(view).Size;
        Width = Math.Max(size.X, size.Y);
        SunViewProjection = view * Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, -size.Z, size.Z);
    }

    /// <summary>Returns a hash of the still casters that does not depend on their order.</summary>
    private int SortCasters(Camera camera)
    {
        var sunView = new Frustum(SunViewProjection);
        var cameraView = new Frustum(camera.ViewProjection);
        var signature = 0;
        foreach (var renderer in Renderer.All)
        {
            if (renderer is not MeshRenderer { BlocksSun: true } mesh || !mesh.IsShownOn(camera.CullingMask))
                continue;
            var bounds = mesh.Bounds;
            if (!sunView.Touches(bounds))
                continue;

            var caster = new ShadowCaster(mesh.Mesh!, mesh.Transform.LocalToWorld);
            if (mesh.ShadowHistory.IsStill(mesh.Changes, frame, maySettle: frame % SettlePeriodFrames == 0))
            {
                still.Add(caster);
                signature += HashCode.Combine(mesh.Serial, mesh.Changes);
            }
            else if (cameraView.Touches(WithShadow(bounds, camera.Lighting.ToSun)))
                moving.Add(caster);
        }
        return signature;
    }

    /// <summary>The box grown to take in its shadow on the ground.</summary>
    private static Bounds WithShadow(Bounds box, Vector3 toSun)
    {
        var reach = toSun * (Math.Max(0, box.Max.Y) / Math.Max(toSun.Y, 0.1f));
        return box.Including(box.Min - reach).Including(box.Max - reach);
    }
}
