using System.ComponentModel;
using System.Diagnostics;
using Tarv.Desktop.Drawing;
using ConfigFlags = Raylib_cs.ConfigFlags;

namespace Tarv.Desktop.Windowing;

/// <summary>The engine's backend on a desktop: a native window with its input, drawing and sound. One is open at a time.</summary>
public sealed class GameWindow : IBackend, IDisposable
{
    private const string Title = "Tarv";
    private const int SmallestWidth = 640;
    private const int SmallestHeight = 360;
    private const int UsualRefreshRate = 60;
    private const float UsualDpi = 96;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly InputReader input = new();
    private readonly QualityGovernor governor = new();
    private readonly FullScreenSwitch fullScreen = new();
    private readonly FrameRenderer renderer;
    private readonly Speaker? speaker;
    private TimeSpan? lastPresented;
    private TimeSpan rested;

    /// <summary>Opens a window that fits the screen it is on.</summary>
    /// <exception cref="DesktopException">No window can be opened on this machine.</exception>
    public GameWindow(string dataDirectory)
        : this(dataDirectory, WindowFit.UsualWidth, WindowFit.UsualHeight, fitScreen: true) { }

    /// <summary>Opens a window of just this size, wherever it ends.</summary>
    /// <exception cref="DesktopException">No window can be opened on this machine.</exception>
    public GameWindow(string dataDirectory, int width, int height)
        : this(dataDirectory, width, height, fitScreen: false) { }

    private GameWindow(string dataDirectory, int width, int height, bool fitScreen)
    {
        // The screen's size is known only once there is a window, so it stays hidden until it has been fitted.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        Raylib.SetConfigFlags(fitScreen ? flags | ConfigFlags.HiddenWindow : flags);
        WindowOpener.Open(width, height, Title);
        if (fitScreen)
            (width, height) = FitScreen();
        Raylib.SetWindowMinSize(Math.Min(SmallestWidth, width), Math.Min(SmallestHeight, height));
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        WindowIcon.Apply();
        DataDirectory = dataDirectory;
        ScreenSize = new Vector2(width, height);
        GraphicsDevice = Gl.DeviceName;
        renderer = new FrameRenderer();
        speaker = Speaker.Open();
    }

    public double ElapsedSeconds => clock.Elapsed.TotalSeconds;
    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
    public Vector2 ScreenSize { get; private set; }
    public float Dpi => UsualDpi * Raylib.GetWindowScaleDPI().X;
    public string GraphicsDevice { get; }
    public string DataDirectory { get; }
    public IAudioOutput? Audio => speaker;

    /// <summary>Null to draw as finely as the machine's speed allows.</summary>
    public Quality? FixedQuality { get; set; }

    /// <summary>How finely the view is drawn now.</summary>
    public Quality Quality => FixedQuality ?? governor.Quality;

    /// <summary>How many textures the graphics device holds.</summary>
    public int TextureCount => renderer.TextureCount;

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    /// <summary>Starts the engine, lets the game set itself up, and runs frames until the game quits or the player closes the window.</summary>
    public void Run(Action setUp, CancellationToken interrupted = default)
    {
        Host.Start(this);
        try
        {
            setUp();
            var refreshRate = Math.Max(UsualRefreshRate, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
            while (!Host.IsQuitRequested && !Raylib.WindowShouldClose() && !interrupted.IsCancellationRequested)
            {
                var frameStart = clock.Elapsed;
                Host.RunFrame();
                Rest(TimeSpan.FromSeconds(1.0 / refreshRate) - (clock.Elapsed - frameStart));
            }
        }
        finally
        {
            Host.Stop();
        }
    }

    public void PollInput(Queue<InputEvent> events)
    {
        input.Read(events);
        if (input.IsFullScreenToggled)
            fullScreen.Toggle();

        // A minimised window has no size; the layout keeps the last one.
        if (new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) is { X: > 0, Y: > 0 } size)
            ScreenSize = size;
    }

    /// <remarks>The quality is judged by the whole frame's work, the game's as well as the drawing's.</remarks>
    public void Present(DrawList3D world, DrawList2D overlay)
    {
        renderer.Draw(world, overlay, ScreenSize, Quality);
        Raylib.SwapScreenBuffer();
        var now = clock.Elapsed;
        if (lastPresented is { } last)
            governor.Note(now - last - rested, ViewSize.Growth(ScreenSize));
        (lastPresented, rested) = (now, TimeSpan.Zero);
    }

    public bool OpenUrl(Uri url)
    {
        // The system would run whatever any other kind of address points to.
        if (url.Scheme is not ("http" or "https" or "mailto"))
        {
            EngineLog.Warning($"Refused to open {url}");
            return false;
        }
        try
        {
            Process.Start(new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception failure)
        {
            EngineLog.Warning($"Cannot open {url}: {failure.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        speaker?.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Shrinks the hidden window to the screen where it must, centres it there, and shows it.</summary>
    private static (int Width, int Height) FitScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = WindowFit.Within(screenWidth, screenHeight);
        var corner = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(width, height);
        Raylib.SetWindowPosition(
            (int)corner.X + (screenWidth - width) / 2,
            (int)corner.Y + (screenHeight - height) / 2
        );
        // The drawing buffer keeps the size that the window opened at until a frame is swapped, so the first frame
        // would be drawn at the old size and show shifted, for as long as a busy machine takes to draw the next one.
        // One swap while the window is hidden brings the buffer to the new size unseen.
        Raylib.SwapScreenBuffer();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        return (width, height);
    }

    /// <summary>Stands in for vertical sync where there is none, and wakes early so as not to miss it where there is.</summary>
    private void Rest(TimeSpan spare)
    {
        var margin = TimeSpan.FromMilliseconds(1);
        if (spare <= margin)
            return;
        var start = clock.Elapsed;
        Thread.Sleep(spare - margin);
        rested += clock.Elapsed - start;
    }
}
