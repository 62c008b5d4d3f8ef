using System.Buffers;
using System.Runtime.InteropServices;
using Attachment = Raylib_cs.FramebufferAttachType;
using AttachmentKind = Raylib_cs.FramebufferAttachTextureType;
using PixelFormat = Raylib_cs.PixelFormat;

namespace Tarv.Desktop.Drawing;

/// <summary>
/// A texture on the graphics device, bottom row first and multiplied by its alpha. That is how a render texture comes
/// out by itself, so every picture is drawn in the same way.
/// </summary>
internal sealed unsafe class DeviceTexture : IDisposable
{
    private readonly uint id;
    private uint framebuffer;

    public DeviceTexture(Texture texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var mipmaps = texture.Mipmaps && texture is not RenderTexture;
        var levels = mipmaps ? LevelCount(width, height) : 1;
        var pixels = ArrayPool<Color32>.Shared.Rent(PixelCount(width, height, levels));
        if (texture is RenderTexture)
            Array.Clear(pixels);
        else
            Convert(texture, pixels);
        if (mipmaps)
            Shrink(pixels, width, height, levels);
        fixed (Color32* data = pixels)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        ArrayPool<Color32>.Shared.Return(pixels);

        Bind();
        Gl.SetSampling(mipmaps, texture.Repeats);
    }

    /// <summary>The framebuffer that draws into this texture.</summary>
    public uint Framebuffer
    {
        get
        {
            if (framebuffer == 0)
            {
                framebuffer = Rlgl.LoadFramebuffer();
                Rlgl.FramebufferAttach(framebuffer, id, Attachment.ColorChannel0, AttachmentKind.Texture2D, 0);
            }
            return framebuffer;
        }
    }

    public void Bind() => Rlgl.EnableTexture(id);

    public void Dispose()
    {
        if (framebuffer != 0)
            Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(id);
    }

    private static void Convert(Texture texture, Span<Color32> converted)
    {
        var source = MemoryMarshal.Cast<byte, Color32>(texture.Pixels);
        for (var y = 0; y < texture.Height; y++)
        {
            var row = converted.Slice((texture.Height - 1 - y) * texture.Width, texture.Width);
            source.Slice(y * texture.Width, texture.Width).CopyTo(row);
            foreach (ref var pixel in row)
                pixel = pixel.A switch
                {
                    byte.MaxValue => pixel,
                    0 => default,
                    var a => new Color32(Scale(pixel.R, a), Scale(pixel.G, a), Scale(pixel.B, a), a),
                };
        }
    }

    /// <summary>Every halving down to a single pixel, as the device expects of a texture with mipmaps.</summary>
    private static int LevelCount(int width, int height) => 1 + BitOperations.Log2((uint)Math.Max(width, height));

    private static int PixelCount(int width, int height, int levels)
    {
        var count = 0;
        for (var level = 0; level < levels; level++)
            count += Math.Max(1, width >> level) * Math.Max(1, height >> level);
        return count;
    }

    /// <summary>
    /// Writes each smaller copy after the one before, every pixel the mean of four. The device's driver can do this, but
    /// a software one takes a tenth of a second over it, and it must happen before the texture is first drawn.
    /// </summary>
    private static void Shrink(Span<Color32> pixels, int width, int height, int levels)
    {
        for (var level = 1; level < levels; level++)
        {
            var (smallWidth, smallHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var larger = pixels[..(width * height)];
            var smaller = pixels.Slice(width * height, smallWidth * smallHeight);
            for (var y = 0; y < smallHeight; y++)
            {
                var (row, nextRow) = (2 * y * width, Math.Min(2 * y + 1, height - 1) * width);
                for (var x = 0; x < smallWidth; x++)
                {
                    var (left, right) = (2 * x, Math.Min(2 * x + 1, width - 1));
                    smaller[y * smallWidth + x] = Mean(
                        larger[row + left],
                        larger[row + right],
                        larger[nextRow + left],
                        larger[nextRow + right]
                    );
                }
            }
            pixels = pixels[(width * height)..];
            (width, height) = (smallWidth, smallHeight);
        }
    }

    private static Color32 Mean(Color32 a, Color32 b, Color32 c, Color32 d) =>
        new(
            (byte)((a.R + b.R + c.R + d.R + 2) / 4),
            (byte)((a.G + b.G + c.G + d.G + 2) / 4),
            (byte)((a.B + b.B + c.B + d.B + 2) / 4),
            (byte)((a.A + b.A + c.A + d.A + 2) / 4)
        );

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
