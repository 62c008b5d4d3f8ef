namespace Tarv.Desktop.Drawing;

/// <summary>
/// Where a view is drawn before it is copied to its texture or the window: with several samples to a pixel, to smooth
/// its edges, or with one, to be scaled. It grows to the largest view, so that a texture needs no depth buffer or
/// samples of its own.
/// </summary>
internal sealed class OffscreenCanvas(int samples)
{
    public const int SmoothingSamples = 4;

    private (uint Color, uint Depth) buffers;
    private Vector2 capacity;
    private Rect view;

    public uint Framebuffer { get; } = Rlgl.LoadFramebuffer();

    public void Begin(Vector2 size)
    {
        view = new Rect(Vector2.Zero, size);
        Rlgl.EnableFramebuffer(Framebuffer);
        if (size.X > capacity.X || size.Y > capacity.Y)
        {
            capacity = Vector2.Max(capacity, size);
            Gl.DeleteOffscreenBuffer(buffers.Color);
            Gl.DeleteOffscreenBuffer(buffers.Depth);
            buffers = Gl.AttachOffscreenBuffers((int)capacity.X, (int)capacity.Y, samples);
        }
    }

    /// <summary>Onto a target at least as large as the view, pixel for pixel: the one way that a smoothed view can go.</summary>
    public void CopyTo(uint target) => Gl.CopyColor(Framebuffer, target, view);

    /// <summary>Stretches the view over the whole of a target of another size. Only a canvas of one sample can.</summary>
    public void ScaleTo(uint target, Vector2 size) =>
        Gl.ScaleColor(Framebuffer, target, view, new Rect(Vector2.Zero, size));
}
