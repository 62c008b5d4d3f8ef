/*
 * Gives each added picture a place in a texture and returns the region to draw it from. Add
 * reserves a framed space, paints the picture into a texture of its own, gives colour to its clear
 * pixels, and copies it over with the frame. Pictures of similar height share a shelf, shelves
 * stack up on the current page, and large pictures get a texture to themselves. Single pictures
 * are not removed: Clear releases all textures at once, after which regions handed out earlier
 * must not be drawn.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tarv.Engine.Widgets.Drawing;

/// <summary>A part of a texture.</summary>
internal readonly record struct TextureRegion(Texture? Texture, Rect Uv)
{
    /// <summary>The part at the given fractions of this region.</summary>
    public TextureRegion Part(Rect fractions) =>
        this with
        {
            Uv = new Rect(Uv.PointAt(fractions.Min), Uv.Size * fractions.Size),
        };
}

/// <summary>Packs small pictures into shared pages, shelf by shelf, so that a window is drawn in a few calls.</summary>
internal sealed class Atlas
{
    private const int PageSize = 1024;
    private const int LargestSharedSize = 384;
    private const int ShelfStep = 8;

    // Each picture is framed by a copy of its edge, or filtering would blend its neighbour in.
    private const int Frame = 1;

    private readonly List<Texture> textures = [];
    private readonly Dictionary<int, Shelf> openShelves = [];
    private Texture? page;
    private int pageUsedHeight;

    public long PixelCount { get; private set; }

    public TextureRegion Add(int width, int height, Action<SKCanvas> draw)
    {
        (Texture texture, int x, int y) = Reserve(width + 2 * Frame, height + 2 * Frame);
        Span<uint> pixels = PixelsOf(Texture.Paint(width, height, draw));
        BleedIntoClearPixels(pixels, width);
        CopyFramed(pixels, width, texture, x, y);
        texture.MarkChanged();

        float u = 1f / texture.Width;
        float v = 1f / texture.Height;
        // Rows are stored from the top but v counts from the bottom. A picture 20 high at y 0 of a
        // 1024 page spans v from 1003/1024 to 1023/1024, the frame left out.
        return new TextureRegion(
            texture,
            new Rect((x + Frame) * u, 1 - (y + Frame + height) * v, width * u, height * v)
        );
    }

    public void Clear()
    {
        textures.ForEach(texture => texture.Release());
        textures.Clear();
        openShelves.Clear();
        page = null;
        PixelCount = 0;
    }

    private (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        // The sizes include the frame, so the largest picture that shares a page is 382 on a side.
        if (width > LargestSharedSize || height > LargestSharedSize)
            return (NewTexture(width, height), 0, 0);

        // Rounds up to a multiple of 8, so heights 17 to 24 share a shelf of 24.
        int shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!openShelves.TryGetValue(shelfHeight, out Shelf shelf) || shelf.UsedWidth + width > PageSize)
            shelf = NewShelf(shelfHeight);

        // Only the stored copy advances; the local shelf still holds the old used width, which is
        // this picture's x.
        openShelves[shelfHeight] = shelf with { UsedWidth = shelf.UsedWidth + width };
        return (shelf.Page, shelf.UsedWidth, shelf.Y);
    }

    private Shelf NewShelf(int height)
    {
        // Clear leaves pageUsedHeight as it was, since a null page leads here and resets it. Open
        // shelves on an earlier page keep filling, as each holds its own page.
        if (page is null || pageUsedHeight + height > PageSize)
        {
            page = NewTexture(PageSize, PageSize);
            pageUsedHeight = 0;
        }

        pageUsedHeight += height;
        return new Shelf(page, pageUsedHeight - height, 0);
    }

    private Texture NewTexture(int width, int height)
    {
        var texture = new Texture(width, height) { Mipmaps = false };
        textures.Add(texture);
        PixelCount += width * height;
        return texture;
    }

    private static Span<uint> PixelsOf(Texture texture) => MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());

    /// <summary>Clear pixels are black, which filtering would turn into a dark rim around every shape.</summary>
    private static void BleedIntoClearPixels(Span<uint> pixels, int width)
    {
        const uint ColorBits = 0x00FFFFFF;
        ReadOnlySpan<int> neighbours = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        for (int i = 0; i < pixels.Length; i++)
        {
            // The top byte is alpha, so any value above ColorBits is at least partly opaque.
            if (pixels[i] > ColorBits)
                continue;

            foreach (int offset in neighbours)
            {
                // The cast turns a negative index into a huge one, so a single comparison checks
                // both ends.
                if ((uint)(i + offset) < pixels.Length && pixels[i + offset] > ColorBits)
                {
                    // Alpha stays 0, so this pixel is still clear to its neighbours and colour
                    // spreads by one pixel only.
                    pixels[i] = pixels[i + offset] & ColorBits;
                    break;
                }
            }
        }
    }

    private static void CopyFramed(ReadOnlySpan<uint> pixels, int width, Texture texture, int x, int y)
    {
        int height = pixels.Length / width;
        Span<uint> target = PixelsOf(texture);
        for (int row = -Frame; row < height + Frame; row++)
        {
            // The rows just outside the picture clamp to its first and last, which makes the
            // frame's top and bottom.
            ReadOnlySpan<uint> source = pixels.Slice(Math.Clamp(row, 0, height - 1) * width, width);
            Span<uint> line = target.Slice((y + Frame + row) * texture.Width + x, width + 2 * Frame);
            source.CopyTo(line[Frame..]);
            line[0] = source[0];
            line[^1] = source[^1];
        }
    }

    private readonly record struct Shelf(Texture Page, int Y, int UsedWidth);
}
