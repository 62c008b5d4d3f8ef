namespace Tarv.Engine.Hosting;

/// <summary>The window's drawing area, in pixels from its bottom left corner.</summary>
public static class Screen
{
    public static Vector2 Size => Host.Backend.ScreenSize;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static float Dpi => Host.Backend.Dpi;
}
