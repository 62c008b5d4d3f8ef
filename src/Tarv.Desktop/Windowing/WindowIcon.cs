using SkiaSharp;

namespace Tarv.Desktop.Windowing;

/// <summary>The game's picture in the title bar and the task switcher: a domed colony on its asteroid.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static unsafe void Apply()
    {
        // The Dock takes its picture from the application, and a window has none.
        if (OperatingSystem.IsMacOS())
            return;
        fixed (byte* pixels = Texture.Paint(Size, Size, Paint).Pixels)
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = Size,
                    Height = Size,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }

    private static void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawRoundRect(0, 0, Size, Size, 14, 14, In(0xFF141B33));
        canvas.DrawArc(new SKRect(10, 22, 54, 58), 0, 180, useCenter: true, In(0xFF4E4668));
        canvas.DrawOval(32, 40, 24, 7, In(0xFF7A7396));
        canvas.DrawRect(31, 10, 2, 12, In(0xFF9AA6BC));
        canvas.DrawCircle(32, 10, 3.5f, In(0xFFFFB03B));
        canvas.DrawArc(new SKRect(17, 20, 47, 54), 180, 180, useCenter: true, In(0xFF3FD8FF));
        canvas.DrawRoundRect(15, 35, 34, 7, 3, 3, In(0xFFE4E9F2));

        SKPaint In(uint argb)
        {
            paint.Color = argb;
            return paint;
        }
    }
}
