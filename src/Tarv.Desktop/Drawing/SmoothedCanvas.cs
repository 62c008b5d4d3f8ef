namespace Tarv.Desktop.Drawing;

/// <summary>
/// Where a view is drawn with several samples to a pixel, before it is copied to its texture or the window. It grows
/// to the largest view, so that a texture needs no depth buffer or samples of its own.
/// </summary>
internal sealed class SmoothedCanvas
{
    private const int Samples = 4;

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private (uint Color, uint Depth) buffers;
    private Vector2 capacity;
    private Rect view;

    public void Begin(Vector2 size)
    {
        view = new Rect(Vector2.Zero, size);
        Rlgl.EnableFramebuffer(framebuffer);
        if (size.X > capacity.X || size.Y > capacity.Y)
        {
            capacity = Vector2.Max(capacity, size);
            Gl.DeleteSmoothedBuffer(buffers.Color);
            Gl.DeleteSmoothedBuffer(buffers.Depth);
            buffers = Gl.AttachSmoothedBuffers((int)capacity.X, (int)capacity.Y, Samples);
        }
    }

    public void CopyTo(uint target) => Gl.CopyColor(framebuffer, target, view);
}
