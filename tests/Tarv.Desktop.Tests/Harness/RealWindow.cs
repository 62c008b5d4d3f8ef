using System.Runtime.InteropServices;
using Tarv.Desktop.Drawing;
using Tarv.Desktop.Windowing;

// The engine and its window are process-wide.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tarv.Desktop.Tests.Harness;

/// <summary>
/// Runs the engine in the real window, on a virtual display, for the length of a test. Only the clock is the test's:
/// it moves a sixtieth of a second with each frame. A logged error throws. Use it from one thread.
/// </summary>
public sealed class RealWindow : IBackend, IDisposable
{
    private const double FrameSeconds = 1.0 / 60;

    /// <summary>The engine spreads a quick click or key chord over several frames.</summary>
    private const int FramesForInput = 4;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarv-test-");
    private readonly List<LogEntry> failures = [];

    /// <summary>Opens a window of up to 1920 x 1080 pixels.</summary>
    public RealWindow(int width = 1280, int height = 720)
    {
        Display.Do("mousemove 0 0");
        Window = new GameWindow(data.FullName, width, height) { FixedQuality = Quality.Full };
        Raylib_cs.Raylib.SetWindowPosition(0, 0);
        Host.Start(this);
        EngineLog.Logged += Record;
    }

    public static VirtualDisplay Display { get; } = OpenDisplay();

    public GameWindow Window { get; }
    public double ElapsedSeconds { get; private set; }
    public DateTimeOffset UtcNow => Window.UtcNow;
    public Vector2 ScreenSize => Window.ScreenSize;
    public float Dpi => Window.Dpi;
    public string GraphicsDevice => Window.GraphicsDevice;
    public string DataDirectory => Window.DataDirectory;
    public IAudioOutput? Audio => null;

    public string Clipboard
    {
        get => Window.Clipboard;
        set => Window.Clipboard = value;
    }

    private bool IsDrawing { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ElapsedSeconds += FrameSeconds;
            Host.RunFrame();
            if (failures.Count > 0)
                throw new LoggedFailureException(failures);
        }
    }

    /// <summary>Lets time pass quickly, by drawing only the frames that render into a texture.</summary>
    public void Wait(double seconds)
    {
        IsDrawing = false;
        Step((int)Math.Round(seconds / FrameSeconds));
        IsDrawing = true;
    }

    /// <summary>Draws a frame and reads it back from the display.</summary>
    public Screenshot Capture()
    {
        Step(2);
        return Display.Capture((int)ScreenSize.X, (int)ScreenSize.Y);
    }

    /// <summary>Presses and releases the left button at a pixel, both within one frame.</summary>
    public void Click(Vector2 pixel) => Do($"mousemove {(int)pixel.X} {(int)(ScreenSize.Y - pixel.Y)} click 1");

    /// <summary>Runs an xdotool command line, then the frames that take it in.</summary>
    public void Do(string commands)
    {
        Display.Do(commands);
        Step(FramesForInput);
    }

    public void Resize(int width, int height)
    {
        Raylib_cs.Raylib.SetWindowSize(width, height);
        Step(FramesForInput);
    }

    public void PollInput(Queue<InputEvent> events) => Window.PollInput(events);

    public void Present(DrawList3D world, DrawList2D overlay)
    {
        if (IsDrawing || world.Passes is [{ Target: not null }, ..])
            Window.Present(world, overlay);
    }

    public bool OpenUrl(Uri url) => throw new InvalidOperationException($"A test tried to open {url}");

    public void Dispose()
    {
        Host.Stop();
        EngineLog.Logged -= Record;
        Window.Dispose();
        data.Delete(recursive: true);
    }

    /// <summary>One for the whole process, because the graphics driver holds on to the first that it sees.</summary>
    private static VirtualDisplay OpenDisplay()
    {
        var display = new VirtualDisplay(1920, 1080);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();

        // The runtime's own copy of the environment is not what native libraries read.
        Assert.Equal(0, setenv("DISPLAY", display.Name, overwrite: 1));
        return display;
    }

    [DllImport("libc")]
    private static extern int setenv(string name, string value, int overwrite);

    private void Record(LogEntry entry)
    {
        if (entry.IsFailure)
            failures.Add(entry);
    }
}
