namespace Tarv.Desktop.Drawing;

/// <summary>
/// Turns a frame's draw lists into pixels. Every shader puts out colour multiplied by alpha, so one blend mode serves
/// throughout. What it holds on the device goes with the window.
/// </summary>
internal sealed class FrameRenderer
{
    private const int CleanUpPeriodFrames = 30;

    private readonly DeviceCache<Mesh, DeviceMesh> meshes = new(mesh => new DeviceMesh(mesh));
    private readonly DeviceCache<Texture, DeviceTexture> textures = new(texture => new DeviceTexture(texture));
    private readonly SmoothedCanvas canvas = new();
    private readonly WorldRenderer worldRenderer;
    private readonly OverlayRenderer overlayRenderer;
    private ShadowMap? shadowMap;
    private int frame;

    public FrameRenderer()
    {
        worldRenderer = new WorldRenderer(meshes, textures);
        overlayRenderer = new OverlayRenderer(textures);
        Gl.BlendPremultiplied();
    }

    public int TextureCount => textures.Count;

    public void Draw(DrawList3D world, DrawList2D overlay, Vector2 screenSize)
    {
        Gl.SetEdgeSmoothing(true);
        RenderPass? windowPass = null;
        foreach (var pass in world.Passes)
        {
            if (pass.Target is null)
                windowPass = pass;
            else if (!pass.Target.IsReleased)
                DrawOffScreen(pass, pass.Target);
        }
        DrawWindow(windowPass, world.Shadows.IsEnabled ? world.Shadows : null, screenSize);

        // Flat pictures bring their own soft edges, and a software renderer is quicker without the samples.
        Gl.SetEdgeSmoothing(false);
        overlayRenderer.Draw(overlay, screenSize);

        if (++frame % CleanUpPeriodFrames != 0)
            return;
        meshes.FreeUnwanted();
        textures.FreeUnwanted();
    }

    private static void Clear(Color background)
    {
        Color32 color = background * background.A;
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ClearScreenBuffers();
    }

    private void DrawOffScreen(RenderPass pass, RenderTexture target)
    {
        canvas.Begin(target);
        Clear(pass.Background);
        worldRenderer.Draw(pass, shadows: null);
        canvas.End(target, textures[target]);
    }

    private void DrawWindow(RenderPass? pass, ShadowPass? shadows, Vector2 screenSize)
    {
        if (shadows is not null)
            (shadowMap ??= new ShadowMap(meshes)).Update(shadows);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, (int)screenSize.X, (int)screenSize.Y);
        Clear((pass?.Background ?? Color.Black).WithAlpha(1));
        if (pass is not null)
            worldRenderer.Draw(pass, shadows);
    }
}
