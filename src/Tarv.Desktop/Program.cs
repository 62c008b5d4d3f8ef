using System.Runtime.InteropServices;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop;

internal static class Program
{
    private static int Main(string[] args) => LaunchOptions.Dispatch(args, Play);

    private static int Play(LaunchOptions options)
    {
        // Ctrl+C and a request to end leave by the same way as closing the window, so that everything is saved.
        using var interrupted = new CancellationTokenSource();
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        EngineLog.Logged += PrintFailure;
        Art.World.Asteroid.Prepare();
        try
        {
            options.PrepareDataDirectory();
            using var window = new GameWindow(options.DataDirectory);
            window.Run(SetUp, interrupted.Token);
            return 0;
        }
        catch (DesktopException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }

        void Interrupt(PosixSignalContext signal)
        {
            // A second signal finds a game that is stuck, and is let through.
            signal.Cancel = !interrupted.IsCancellationRequested;
            interrupted.Cancel();
        }
    }

    /// <summary>Makes the first objects, once the engine runs.</summary>
    private static void SetUp() => new SceneObject("Camera").Add<Camera>();

    private static void PrintFailure(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
    }
}
