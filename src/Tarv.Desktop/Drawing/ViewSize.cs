namespace Tarv.Desktop.Drawing;

/// <summary>
/// The size at which the world is drawn when it may not have every pixel of the window. A software renderer spends
/// most of a frame filling pixels, so this keeps a full-screen window as quick as the usual one.
/// </summary>
public static class ViewSize
{
    /// <summary>As many pixels as the usual window of 1280 x 720 has, for which the frame rates were measured.</summary>
    public const int MostPixels = 1280 * 720;

    /// <summary>The window's own size where it has no more pixels than that, else one of its shape with about as many.</summary>
    public static Vector2 Within(Vector2 window)
    {
        var pixels = window.X * window.Y;
        if (pixels <= MostPixels)
            return window;
        var shrink = MathF.Sqrt(MostPixels / pixels);
        return Vector2.Max(Vector2.Round(window * shrink), Vector2.One);
    }

    /// <summary>How many times more pixels the window has than its world when drawn within the limit: 1 or more.</summary>
    public static float Growth(Vector2 window)
    {
        var drawn = Within(window);
        return MathF.Max(1, window.X * window.Y / (drawn.X * drawn.Y));
    }
}
