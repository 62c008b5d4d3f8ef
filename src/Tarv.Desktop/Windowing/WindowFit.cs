namespace Tarv.Desktop.Windowing;

/// <summary>
/// The size a window opens at: the usual one where the screen has room for it, else the largest of the canvas's shape
/// that leaves room for the window's frame and the desktop's panels, so that no edge of the game lies off the screen.
/// </summary>
public static class WindowFit
{
    public const int UsualWidth = 1280;
    public const int UsualHeight = 720;

    /// <summary>Title bar and borders, and a panel or task bar on one edge: more than most desktops take.</summary>
    public const int FrameWidth = 32;
    public const int FrameHeight = 96;

    /// <summary>Steps of 16 by 9 pixels keep the shape exact.</summary>
    private const int StepWidth = 16;
    private const int StepHeight = 9;

    /// <remarks>A screen that tells no size gets the usual window.</remarks>
    public static (int Width, int Height) Within(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
            return (UsualWidth, UsualHeight);
        var steps = Math.Min(
            UsualWidth / StepWidth,
            Math.Min((screenWidth - FrameWidth) / StepWidth, (screenHeight - FrameHeight) / StepHeight)
        );
        steps = Math.Max(1, steps);
        return (steps * StepWidth, steps * StepHeight);
    }
}
