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
        var pixels = ArrayPool<Color32>.Shared.Rent(texture.Width * texture.Height);
        if (texture is RenderTexture)
            Array.Clear(pixels);
        else
            Convert(texture, pixels);
        fixed (Color32* data = pixels)
            id = Rlgl.LoadTexture(data, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        ArrayPool<Color32>.Shared.Return(pixels);

        Bind();
        Gl.SetSampling(texture.Mipmaps && texture is not RenderTexture, texture.Repeats);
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

    private static byte Scale(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
}
