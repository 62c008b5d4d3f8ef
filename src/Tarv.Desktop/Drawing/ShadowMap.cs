using Attachment = Raylib_cs.FramebufferAttachType;
using AttachmentKind = Raylib_cs.FramebufferAttachTextureType;

namespace Tarv.Desktop.Drawing;

/// <summary>
/// The depth of the world as the sun sees it. The still casters are drawn once into a layer that is kept; a frame with
/// moving ones adds them to a copy of it.
/// </summary>
internal sealed class ShadowMap(DeviceCache<Mesh, DeviceMesh> meshes)
{
    public const int Size = 1536;
    public const int TextureSlot = 1;

    /// <summary>Look-ups beyond the map repeat its rim, which is therefore kept clear of casters.</summary>
    private const int RimTexels = 2;

    /// <summary>Beyond this many patches, one copy of the whole map is quicker.</summary>
    private const int MostPatches = 200;

    private static readonly Rect Whole = new(0, 0, Size, Size);

    private readonly ShaderFamily shader = new("Depth");
    private readonly Layer still = Layer.Create();
    private readonly Layer combined = Layer.Create();
    private readonly List<Rect> stale = [];
    private int? stillVersion;

    /// <summary>Brings the map up to date and binds it to <see cref="TextureSlot"/>.</summary>
    public void Update(ShadowPass pass)
    {
        Rlgl.Viewport(0, 0, Size, Size);
        DrawState.Set(blend: false, depthTest: true, depthWrite: true, cullBack: true);
        if (stillVersion != pass.StillVersion)
        {
            stillVersion = pass.StillVersion;
            Rlgl.EnableFramebuffer(still.Framebuffer);
            Gl.ClearDepth();
            Draw(pass.Still, pass.SunViewProjection);
            MarkAllStale();
        }
        if (!pass.Moving.IsEmpty)
            DrawMoving(pass);

        Rlgl.ActiveTextureSlot(TextureSlot);
        Rlgl.EnableTexture(pass.Moving.IsEmpty ? still.Texture : combined.Texture);
        Rlgl.ActiveTextureSlot(0);
    }

    private static Rect TexelsUnder(in ShadowCaster caster, in Matrix4x4 sunViewProjection)
    {
        var box = caster.Mesh.Bounds.Transformed(caster.World * sunViewProjection * ClipSpace.ToTexture);
        return Rect.FromCorners(box.Min.XY() * Size, box.Max.XY() * Size).Expand(2).Intersect(Whole);
    }

    /// <summary>Only the patches that the last frame's moving casters covered have to be restored from the kept layer.</summary>
    private void DrawMoving(ShadowPass pass)
    {
        foreach (var patch in stale)
            Gl.CopyDepth(still.Framebuffer, combined.Framebuffer, patch);
        stale.Clear();

        Rlgl.EnableFramebuffer(combined.Framebuffer);
        Draw(pass.Moving, pass.SunViewProjection);
        foreach (ref readonly var caster in pass.Moving)
            stale.Add(TexelsUnder(caster, pass.SunViewProjection));
        if (stale.Count > MostPatches)
            MarkAllStale();
    }

    private void MarkAllStale()
    {
        stale.Clear();
        stale.Add(Whole);
    }

    private void Draw(ReadOnlySpan<ShadowCaster> casters, in Matrix4x4 sunViewProjection)
    {
        var program = shader.Use(ShaderFeatures.None);
        var toDevice = sunViewProjection * ClipSpace.ToDevice;
        Rlgl.Scissor(RimTexels, RimTexels, Size - 2 * RimTexels, Size - 2 * RimTexels);
        Rlgl.EnableScissorTest();
        foreach (ref readonly var caster in casters)
        {
            program.Set("modelViewProjection", caster.World * toDevice);
            Gl.SetFrontClockwise(caster.World.GetDeterminant() >= 0);
            meshes[caster.Mesh].Draw();
        }
        Rlgl.DisableScissorTest();
    }

    private readonly record struct Layer(uint Framebuffer, uint Texture)
    {
        public static Layer Create()
        {
            var layer = new Layer(Rlgl.LoadFramebuffer(), Rlgl.LoadTextureDepth(Size, Size, false));
            Rlgl.FramebufferAttach(layer.Framebuffer, layer.Texture, Attachment.Depth, AttachmentKind.Texture2D, 0);
            Rlgl.EnableTexture(layer.Texture);
            Gl.SetShadowSampling();
            Rlgl.DisableTexture();
            return layer;
        }
    }
}
