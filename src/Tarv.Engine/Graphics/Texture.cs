using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarv.Engine.Graphics;

/// <summary>A picture. Texture coordinates run from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
public class Texture : GraphicsResource
{
    private const int BytesPerPixel = 4;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[width * height * BytesPerPixel]) { }

    private protected Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);

    /// <summary>RGBA bytes with straight alpha, top row first. Call <c>MarkChanged</c> after writing to them.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the picture tiles beyond its edges instead of stretching them.</summary>
    public bool Repeats { get; set; }

    /// <summary>Whether smaller copies are kept, so that the picture stays smooth when drawn far below its size.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>The pixel in a column and row, counted from the top left.</summary>
    public ref Color32 this[int x, int y] => ref MemoryMarshal.Cast<byte, Color32>(Pixels.AsSpan())[y * Width + x];

    private SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>A picture drawn on a canvas whose origin is the top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);
        return FromBitmap(bitmap);
    }

    /// <summary>A picture whose colour is a function of the texture coordinate.</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            texture[x, y] = colorAt(new Vector2((x + 0.5f) / width, 1 - (y + 0.5f) / height));
        return texture;
    }

    /// <summary>Reads a PNG or JPEG file's bytes.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a picture.</exception>
    public static Texture Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null ? null : SKBitmap.Decode(codec);
        return FromBitmap(bitmap ?? throw new InvalidDataException("The bytes are not a picture."));
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromPixelCopy(Layout, Pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }

    private static Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        using var source = bitmap.PeekPixels();
        var pin = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            if (!source.ReadPixels(texture.Layout, pin.AddrOfPinnedObject(), texture.Layout.RowBytes))
                throw new InvalidDataException("The picture's pixels cannot be converted.");
        }
        finally
        {
            pin.Free();
        }
        return texture;
    }
}
