namespace Tarv.Desktop.Windowing;

/// <summary>
/// Takes the window to the whole of its screen, at the screen's own resolution, and back to where it was and as large
/// as it was.
/// </summary>
internal sealed class FullScreenSwitch
{
    private Windowed before;

    public void Toggle()
    {
        if (Raylib.IsWindowFullscreen())
            Leave();
        else
            Enter();
    }

    private void Enter()
    {
        before = new Windowed(
            Raylib.GetWindowPosition(),
            Raylib.GetScreenWidth(),
            Raylib.GetScreenHeight(),
            Raylib.IsWindowMaximized()
        );
        // Raylib asks the screen for a mode of the window's size; with the screen's own size it keeps its resolution.
        var monitor = Raylib.GetCurrentMonitor();
        Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        Raylib.ToggleFullscreen();
    }

    private void Leave()
    {
        Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(before.Width, before.Height);
        Raylib.SetWindowPosition((int)before.Position.X, (int)before.Position.Y);
        if (before.IsMaximised)
            Raylib.MaximizeWindow();
    }

    private readonly record struct Windowed(Vector2 Position, int Width, int Height, bool IsMaximised);
}
