using System.Runtime.InteropServices;
using Tarv.Art;
using Tarv.Client;
using Tarv.Desktop.StandIns;
using Tarv.Desktop.Windowing;
using Tarv.Shared.Messages.Login;

namespace Tarv.Desktop;

internal static class Program
{
    private const string DeviceSaltFile = "device-salt";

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
            // Before anything is started or written: a machine with nothing to show the game on is told so alone.
            using var display = OperatingSystem.IsLinux() ? X11.HoldDisplay() : null;
            options.PrepareDataDirectory();
            using var claim = options.ClaimDataDirectory();
            CheckDeviceId(options.DataDirectory);
            bool hasOverride = File.Exists(Path.Join(options.DataDirectory, TARVSettings.OverrideFile));
            using var server = hasOverride ? null : new LocalServer(options);
            using var window = new GameWindow(options.DataDirectory);
            window.Run(() => SetUp(server), interrupted.Token);
            // The player has been told why, in the window and on the error stream.
            return server?.Failure is null ? 0 : 1;
        }
        catch (DesktopException failure)
        {
            Console.Error.WriteLine(failure.Message);
            if (failure.IsForTheWindow)
                StartFailureWindow.TryShow(options.DataDirectory, failure.Message, interrupted.Token);
            return 1;
        }

        void Interrupt(PosixSignalContext signal)
        {
            // A second signal finds a game that is stuck, and is let through.
            signal.Cancel = !interrupted.IsCancellationRequested;
            interrupted.Cancel();
        }
    }

    /// <summary>Said before anything starts: a damaged id would make the player a stranger to their own colony.</summary>
    private static void CheckDeviceId(string dataDirectory)
    {
        try
        {
            Device.ReadId(dataDirectory);
        }
        catch (InvalidDataException damaged)
        {
            throw new DesktopException(damaged.Message, isForTheWindow: true);
        }
    }

    /// <summary>Makes the first objects, once the engine runs. The game starts while the server does.</summary>
    private static void SetUp(LocalServer? server)
    {
        ArtLibrary.Register();
        DesktopPlugins.Install();
        PingSetting.Apply();
        if (server is null)
            AuthToken.OPEN_SECRET = ReadDeviceSalt();
        else
        {
            // Asked before every login, since a server that started again may listen elsewhere.
            var isSaltRead = false;
            TARVSettings.IsServerReady = () => TakeAddress(server, ref isSaltRead);
        }
        LocalServerNotices.Watch(server);
        Game.Start();
    }

    /// <summary>The salt is read only once the server listens, since a server that is new writes it first.</summary>
    private static bool TakeAddress(LocalServer server, ref bool isSaltRead)
    {
        if (server.Address is not { } address)
            return false;
        TARVSettings.serverUrl = address;
        if (!isSaltRead)
            AuthToken.OPEN_SECRET = ReadDeviceSalt();
        isSaltRead = true;
        return true;
    }

    /// <summary>The local server writes this file. For another server, the player copies that server's here.</summary>
    private static string ReadDeviceSalt()
    {
        if (DataFiles.ReadText(DeviceSaltFile) is { } salt)
            return salt.TrimEnd('\r', '\n');
        Console.Error.WriteLine(
            $"There is no {DataFiles.PathOf(DeviceSaltFile)}, so the server will refuse a device login."
        );
        return "";
    }

    private static void PrintFailure(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
    }
}
