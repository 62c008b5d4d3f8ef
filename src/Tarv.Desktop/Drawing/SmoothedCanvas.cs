namespace Tarv.Desktop.Drawing;

/// <summary>
/// Where off-screen views are drawn, with smoothed edges, before they are copied to their textures. All of them share
/// it, so a texture costs no depth buffer or samples of its own.
/// </summary>
internal sealed class SmoothedCanvas
{
    private const int Samples = 4;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private (uint Color, uint Depth) buffers;
    private (int Width, int Height) size;

    public void Begin(Texture target)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        if (target.Width > size.Width || target.Height > size.Height)
        {
            size = (Math.Max(size.Width, target.Width), Math.Max(size.Height, target.Height));
            Gl.DeleteSmoothedBuffer(buffers.Color);
            Gl.DeleteSmoothedBuffer(buffers.Depth);
            buffers = Gl.AttachSmoothedBuffers(size.Width, size.Height, Samples);
        }
        Rlgl.Viewport(0, 0, target.Width, target.Height);

        // So that clearing touches only the corner in use.
        Rlgl.Scissor(0, 0, target.Width, target.Height);
        Rlgl.EnableScissorTest();
    }

    public void End(Texture target, DeviceTexture copy)
    {
        Rlgl.DisableScissorTest();
        Gl.CopyColor(framebuffer, copy.Framebuffer, target.Width, target.Height);
    }
}
