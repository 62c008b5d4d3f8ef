/*
 * Draws one frame in a fixed order: passes that target textures, then the window's pass, then the
 * interface over it. The mesh and texture caches are shared with the world and overlay renderers,
 * and both caches are swept at intervals. Smoothed views are drawn to a canvas with several
 * samples per pixel and then copied to where they belong. The window's view may also be drawn
 * smaller and stretched, depending on quality.
 */
namespace Tarv.Desktop.Drawing;

/// <summary>
/// Turns a frame's draw lists into pixels. Every shader puts out colour multiplied by alpha, so one blend mode serves
/// throughout. What it holds on the device goes with the window.
/// </summary>
internal sealed class FrameRenderer
{
    private const int CleanUpPeriodFrames = 30;
    private const uint WindowFramebuffer = 0;

    /// <summary>
    /// One stream for all: each mesh attaches it when uploaded, and the world renderer receives the
    /// same one.
    /// </summary>
    private readonly PlacementStream placements = new();
    private readonly DeviceCache<Mesh, DeviceMesh> meshes;
    private readonly DeviceCache<Texture, DeviceTexture> textures = new(texture => new DeviceTexture(texture));
    private readonly OffscreenCanvas textureCanvas = new(OffscreenCanvas.SmoothingSamples);
    private readonly OffscreenCanvas windowCanvas = new(OffscreenCanvas.SmoothingSamples);
    private OffscreenCanvas? scaledCanvas;
    private readonly WorldRenderer worldRenderer;
    private readonly OverlayRenderer overlayRenderer;
    private ShadowMap? shadowMap;
    private int frame;

    public FrameRenderer()
    {
        // Made here because a field initializer cannot refer to placements, another instance
        // field.
        meshes = new(mesh => new DeviceMesh(mesh, placements));
        worldRenderer = new WorldRenderer(meshes, textures, placements);
        overlayRenderer = new OverlayRenderer(textures);
        Gl.BlendPremultiplied();
    }

    public int TextureCount => textures.Count;

    public void Draw(DrawList3D world, DrawList2D overlay, Vector2 screenSize, Quality quality)
    {
        RenderPass? windowPass = null;
        foreach (var pass in world.Passes)
        {
            // The window's pass is only remembered here, so that textures drawn this frame are
            // ready when it uses them. If several passes have no target, the last one is drawn.
            if (pass.Target is null)
                windowPass = pass;
            else if (!pass.Target.IsReleased)
                DrawToTexture(pass, pass.Target);
        }

        if (windowPass is null)
        {
            Rlgl.EnableFramebuffer(WindowFramebuffer);
            Clear(screenSize, Color.Black);
        }
        else
            DrawToWindow(windowPass, world.Shadows.IsEnabled ? world.Shadows : null, screenSize, quality);

        // The interface has every pixel of the window, whatever the world had.
        Rlgl.Viewport(0, 0, (int)screenSize.X, (int)screenSize.Y);
        overlayRenderer.Draw(overlay, screenSize);

        // The caches are swept on frames 30, 60, 90 and so on, not on each one.
        if (++frame % CleanUpPeriodFrames != 0)
            return;
        meshes.FreeUnwanted();
        textures.FreeUnwanted();
    }

    private static void Clear(Vector2 size, Color background)
    {
        Color32 color = background * background.A;
        Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        // Clearing depth obeys the depth mask, which an earlier draw call may have left off.
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
    }

    private void DrawToTexture(RenderPass pass, RenderTexture target)
    {
        textureCanvas.Begin(target.Size);

        // The canvas may be much larger than this view.
        Rlgl.Scissor(0, 0, target.Width, target.Height);
        // The viewport does not limit a clear, but the scissor does.
        Rlgl.EnableScissorTest();
        Clear(target.Size, pass.Background);
        Rlgl.DisableScissorTest();
        worldRenderer.Draw(pass, shadows: null, shadeCasters: false);
        // The indexer uploads the target on first use, and its framebuffer is then made on demand.
        textureCanvas.CopyTo(textures[target].Framebuffer);
    }

    /// <summary>
    /// There are four routes: straight to the window, through the smoothing canvas, through the
    /// scaled canvas, or through both in that order.
    /// </summary>
    private void DrawToWindow(RenderPass pass, ShadowPass? shadows, Vector2 size, Quality quality)
    {
        if (shadows is not null)
            (shadowMap ??= new ShadowMap(meshes)).Update(shadows);

        // FewerPixels is the one quality that meets both this test and the one for shadeCasters,
        // so it shrinks the view but still shades casters. Later qualities shrink it and do not.
        var drawn = quality >= Quality.FewerPixels ? ViewSize.Within(size) : size;
        var isScaled = drawn != size;
        var isSmoothed = quality != Quality.PlainEdges;
        if (isSmoothed)
            windowCanvas.Begin(drawn);
        else if (isScaled)
            ScaledCanvas.Begin(drawn);
        else
            Rlgl.EnableFramebuffer(WindowFramebuffer);
        // The window's background is made opaque, whereas a texture's may be see-through.
        Clear(drawn, pass.Background.WithAlpha(1));
        worldRenderer.Draw(pass, shadows, shadeCasters: quality <= Quality.FewerPixels);

        if (!isScaled)
        {
            if (isSmoothed)
                windowCanvas.CopyTo(WindowFramebuffer);
            // Without smoothing or scaling, the pass was drawn straight into the window, so
            // nothing is left to copy.
            return;
        }
        // Samples are resolved only at their own size, and then the single pixels are stretched.
        if (isSmoothed)
        {
            ScaledCanvas.Begin(drawn);
            windowCanvas.CopyTo(ScaledCanvas.Framebuffer);
        }
        ScaledCanvas.ScaleTo(WindowFramebuffer, size);
    }

    /// <summary>
    /// Made on first use, so a window that is never scaled does without it.
    /// </summary>
    private OffscreenCanvas ScaledCanvas => scaledCanvas ??= new OffscreenCanvas(samples: 0);
}
