using System.Diagnostics;
using System.Net;
using System.Net.NetworkInformation;
using System.Text.RegularExpressions;
using Tarv.Testing;
using Tarv.Testing.Net;

namespace Tarv.Desktop.Tests;

/// <summary>The program as a whole: its options, its display, its data folder and its local server.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarv-launch-");

    public void Dispose() => data.Delete(recursive: true);

    [Theory]
    [InlineData("--bogus", "Try --help.")]
    [InlineData("--data-dir", "Try --help.")]
    public void A_bad_option_is_explained(string options, string explanation) =>
        AssertRefuses(new GameProcess(options.Split(' ')), explanation);

    [Fact]
    public void A_missing_display_is_explained_before_anything_is_started_or_written()
    {
        var folder = Path.Join(data.FullName, "saves");
        AssertRefuses(new GameProcess(["--data-dir", folder]), "There is no display");
        Assert.False(Directory.Exists(folder), "The data folder was made");
    }

    [Fact]
    public void A_lock_file_that_cannot_be_written_is_explained()
    {
        data.CreateSubdirectory("game.lock");
        using var display = new VirtualDisplay();
        using var game = Play(("DISPLAY", display.Name));

        ClickNoticeButton(game, display, "launch-unwritable-lock");
        var (code, errors) = WaitForEndAfterClick(game, display);

        Assert.Equal(1, code);
        Assert.StartsWith("Cannot write to the data folder", errors.TrimEnd());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_to_is_explained_in_a_window_whose_button_closes_the_game()
    {
        // A folder within a file cannot be made, even by the system's administrator.
        var file = Path.Join(data.FullName, "notes.txt");
        File.WriteAllText(file, "");
        var folder = Path.Join(file, "saves");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(["--data-dir", folder], ("DISPLAY", display.Name));

        ClickNoticeButton(game, display, "launch-unwritable-data-folder");
        var (code, errors) = WaitForEndAfterClick(game, display);

        Assert.Equal(1, code);
        Assert.Equal($"Cannot write to the data folder {folder}. Choose another with --data-dir.", errors.TrimEnd());
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void A_graphics_driver_that_is_too_old_is_explained()
    {
        using var display = new VirtualDisplay();
        AssertRefuses(Play(("DISPLAY", display.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
        // Nothing of the game writes to the data folder once it has gone.
        Assert.Empty(ServerProcesses());
    }

    [Fact]
    public void A_damaged_world_is_named_in_the_window_and_on_the_error_stream_and_left_as_it_was()
    {
        using var display = new VirtualDisplay();
        var world = Path.Join(data.FullName, "world.db");
        File.WriteAllText(world, "This is not a database, but it may be all that is left of one.");
        var damaged = File.ReadAllBytes(world);
        using var game = Play(("DISPLAY", display.Name));

        game.WaitUntil(() => GameProcess.ReadLog(data).Contains("The server cannot start: "));
        ClickNoticeButton(game, display, "launch-damaged-world");
        var (code, errors) = WaitForEndAfterClick(game, display);

        var complaint = Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.StartsWith($"The local server did not start. {world} is damaged: ", complaint);
        Assert.Contains("It was left untouched, and so was its journal ", complaint);
        Assert.Contains(complaint[complaint.IndexOf(world, StringComparison.Ordinal)..], GameProcess.ReadLog(data));
        Assert.Equal(1, code);
        Assert.Equal(damaged, File.ReadAllBytes(world));
    }

    [Fact]
    public void A_server_that_ends_is_started_again_on_the_same_port_and_the_game_goes_back_into_the_city()
    {
        using var display = new VirtualDisplay();
        using var game = Play(("DISPLAY", display.Name));
        game.WaitUntil(() => ConnectedServers() is [_]);
        game.WaitForSettledWindow(display);
        var server = ServerProcess();

        server.Kill();
        game.WaitUntil(() => GameProcess.ReadLog(data).Contains("The server stopped: "));
        game.WaitUntil(() =>
        {
            // Had the game tried the old server before the new one listened, it would ask the player to try again.
            if (GameProcess.ReadLog(data).Contains("reason: OnConnectionLost.Alert"))
                display.Do("mousemove 640 360 key Escape");
            return ConnectedServers().Length == 2;
        });

        Assert.Single(ConnectedServers().Distinct());
        Assert.NotEqual(server.Id, ServerProcess().Id);
        game.AskToEnd();
        var (code, errors) = game.WaitForExit();
        Assert.Equal(0, code);
        Assert.Contains("The local server ended: It was killed (signal 9).", errors);
    }

    [SmallDiskFact]
    public void A_disk_too_full_for_the_world_is_named_in_the_window_and_the_server_starts_once_there_is_room()
    {
        using var disk = new SmallDisk(8 << 10);
        var folder = Directory.CreateDirectory(Path.Join(disk.Folder, "data"));
        // Room for the game's own files, but not for a new world.
        disk.Fill(leavingKilobytes: 512);
        using var display = new VirtualDisplay();
        using var game = new GameProcess(["--data-dir", folder.FullName], ("DISPLAY", display.Name));

        var (screen, window) = ClickNoticeButton(game, display, "launch-full-disk");
        disk.MakeRoom();
        game.WaitUntil(() => ConnectedServers(folder) is [_]);

        game.AskToEnd();
        Assert.Equal((0, ""), game.WaitForExit());
        NoticeReader.AssertShows(
            screen,
            window,
            "Desktop.server.fullDisk.title",
            "Desktop.server.fullDisk.desc",
            $"The disk that holds the data folder {folder.FullName} is full. Make room on it, and the game goes on; "
                + "nothing that was confirmed is lost."
        );
    }

    [Fact]
    public void The_game_opens_as_the_only_client_of_its_display_and_ends_when_asked()
    {
        using var display = new VirtualDisplay(held: false);
        using var game = Play(("DISPLAY", display.Name));
        game.WaitUntil(() => ConnectedServer() is not null);

        game.AskToEnd();
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.False(IsListening(ConnectedServer()!));
    }

    [Fact]
    public void A_second_game_is_turned_away_and_the_server_does_not_outlive_a_crash()
    {
        using var display = new VirtualDisplay();
        using var game = Play(("DISPLAY", display.Name));
        game.WaitUntil(() => ConnectedServer() is not null);
        var log = GameProcess.ReadLog(data);
        using (var second = Play(("DISPLAY", display.Name)))
        {
            // Its reason is shown in a window of its own, which the game's interrupt closes as its button would.
            second.WaitUntil(() =>
                display
                    .Ask("search --onlyvisible --name ^Tarv$")
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Length == 2
            );
            second.AskToEnd();
            var (code, errors) = second.WaitForExit();
            Assert.Equal(1, code);
            Assert.Contains("already running", Assert.Single(errors.TrimEnd().Split('\n')));
        }
        Assert.StartsWith(log, GameProcess.ReadLog(data));

        var server = ConnectedServer()!;
        Assert.True(IsListening(server));
        game.Crash();
        Assert.True(SpinWait.SpinUntil(() => !IsListening(server), TimeSpan.FromSeconds(30)));
    }

    [Theory]
    [InlineData("The server cannot start: the world is damaged.", "the world is damaged.")]
    [InlineData("Serving\nThe server cannot go on: a record is damaged.", "a record is damaged.")]
    [InlineData(
        "Unhandled exception. System.InvalidOperationException: Stuck.\n   at Tarv.Game.Run()",
        "System.InvalidOperationException: Stuck."
    )]
    [InlineData(
        "2026-12-29T05:39:22.2388976Z error A rule failed\n    and its trace\nOut of memory.",
        "Out of memory."
    )]
    [InlineData(
        "2026-12-29T05:39:22.2388976Z error A rule failed, and the server went on\n    at Tarv.Game.Run()",
        null
    )]
    [InlineData(
        "The server has no room: The disk that holds the data folder /d is full.",
        "The disk that holds the data folder /d is full."
    )]
    public void A_server_is_quoted_by_its_last_words_and_not_by_a_failure_that_it_survived(
        string said,
        string? words
    ) => Assert.Equal(words, LocalServerProcess.LastWords(said.Split('\n')));

    [Theory]
    // A server killed while it started may well start when asked again; one that says why it cannot would say it again.
    [InlineData(true, false, false, 1, true)]
    [InlineData(false, false, true, 1, true)]
    [InlineData(false, false, false, 1, false)]
    [InlineData(false, true, false, 1, false)]
    [InlineData(true, true, false, 1, false)]
    // One that keeps ending soon after its start would only flash the city, whatever ends it.
    [InlineData(true, false, false, LocalServer.QuickEndsToGiveUp - 1, true)]
    [InlineData(true, false, true, LocalServer.QuickEndsToGiveUp, false)]
    [InlineData(false, false, true, LocalServer.QuickEndsToGiveUp, false)]
    public void A_server_is_started_again_only_where_that_may_help(
        bool hasListened,
        bool hasRefused,
        bool wasKilled,
        int quickEnds,
        bool isStarted
    ) => Assert.Equal(isStarted, LocalServer.IsWorthStartingAgain(hasListened, hasRefused, wasKilled, quickEnds));

    [Theory]
    [InlineData("200 OK", "ping answered 200: maintenance")]
    [InlineData("523 Origin Is Unreachable", "ping failed (HTTP 523 Origin Is Unreachable): network error")]
    public void The_ping_address_beside_the_server_file_tells_maintenance_from_a_network_failure(
        string status,
        string outcome
    )
    {
        using var site = new WebStub([], status);
        File.WriteAllText(Path.Join(data.FullName, "tarv-server.txt"), "127.0.0.1:1");
        File.WriteAllText(Path.Join(data.FullName, "tarv-ping.txt"), site.Url + "ping\n");
        using var display = new VirtualDisplay();
        using var game = Play(("DISPLAY", display.Name));
        game.WaitUntil(() => GameProcess.ReadLog(data).Contains("ServiceController.ShowNetworkErrorRoutine "));
        Assert.Contains("ServiceController.ShowNetworkErrorRoutine " + outcome, GameProcess.ReadLog(data));
        Assert.Equal(1, site.Answered);
    }

    [Fact]
    public void On_a_small_screen_the_window_opens_within_it_with_room_for_a_frame()
    {
        using var display = new VirtualDisplay(1024, 600);
        using var game = Play(("DISPLAY", display.Name));

        Assert.Equal((64, 48, 896, 504), game.WaitForSettledWindow(display));
    }

    [Fact]
    public void The_game_fills_its_window_as_it_is_resized_and_f11_and_alt_enter_take_it_to_full_screen_and_back()
    {
        using var display = new VirtualDisplay(1280, 720);
        using var game = Play(("DISPLAY", display.Name));
        game.WaitForSettledWindow(display);

        display.Do("search --onlyvisible --name ^Tarv$ windowmove 0 0 windowsize 1000 600");
        game.WaitUntil(() => display.FindWindow("--name ^Tarv$") == (0, 0, 1000, 600) && Fills(display, 1000, 600));
        display.Do("mousemove 500 300 key F11");
        game.WaitUntil(() => display.FindWindow("--name ^Tarv$") == (0, 0, 1280, 720) && Fills(display, 1280, 720));
        // Each switch is awaited until the game has drawn at the new size, so that on a loaded machine the next key
        // does not come while the window is still being changed.
        display.Do("key F11");
        game.WaitUntil(() => display.FindWindow("--name ^Tarv$") == (0, 0, 1000, 600) && Fills(display, 1000, 600));
        display.Do("key alt+Return");
        game.WaitUntil(() => display.FindWindow("--name ^Tarv$") == (0, 0, 1280, 720) && Fills(display, 1280, 720));
        // Alt pressed a frame before Enter and let go with it, as a loaded machine's long frame sees a quick chord.
        display.Do("keydown alt sleep 0.2 key --delay 0 Return keyup --delay 0 alt");
        game.WaitUntil(() => display.FindWindow("--name ^Tarv$") == (0, 0, 1000, 600) && Fills(display, 1000, 600));
    }

    /// <summary>
    /// Presses the confirming button of the notice in the game's window, once the window has settled: the button is
    /// the only green on the screen, and is the size of a button. The picture saved is the one that the aim was
    /// taken from, with the aim marked.
    /// </summary>
    /// <returns>The picture and where the window stood in it, for reading the notice.</returns>
    private static (Screenshot Screen, (int X, int Y, int Width, int Height) Window) ClickNoticeButton(
        GameProcess game,
        VirtualDisplay display,
        string screenshot
    )
    {
        var window = game.WaitForSettledWindow(display);
        List<Vector2> button = [];
        Screenshot? screen = null;
        game.WaitUntil(
            () => (button = GreenButton(screen = display.Capture(1280, 720))).Count > 0,
            "the notice's button"
        );
        var middle = button.Aggregate(Vector2.Add) / button.Count;
        screen!.MarkAim(middle).Save(screenshot);
        display.Do($"mousemove {(int)middle.X} {719 - (int)middle.Y} click 1");
        return (screen, window);
    }

    private static List<Vector2> GreenButton(Screenshot screen)
    {
        var green = screen.Find(screen.Area, color => color.G > 0.6f && color.R < 0.5f && color.B < 0.5f);
        return green.Count > 2000 ? green : [];
    }

    /// <summary>A click that the game never heard leaves its notice on screen; one that it heard closes the notice, and
    /// the game then ends. Each failure says which of the two waited in vain.</summary>
    private static (int Code, string Errors) WaitForEndAfterClick(GameProcess game, VirtualDisplay display)
    {
        game.WaitUntil(
            () => game.HasEnded || GreenButton(display.Capture(1280, 720)).Count == 0,
            "its notice to close once its button was clicked"
        );
        return game.WaitForExit();
    }

    private static void AssertRefuses(GameProcess game, string explanation)
    {
        using (game)
        {
            var (code, errors) = game.WaitForExit();
            Assert.Contains(explanation, Assert.Single(errors.TrimEnd().Split('\n')));
            Assert.InRange(code, 1, 2);
        }
    }

    /// <summary>
    /// Whether the game draws to the corners of a window at the top left: the display's own background is black, and
    /// the title screen has no black at its edges.
    /// </summary>
    private static bool Fills(VirtualDisplay display, int width, int height)
    {
        var screen = display.Capture(width, height);
        Vector2[] corners = [new(2, 2), new(width - 3, 2), new(2, height - 3), new(width - 3, height - 3)];
        return corners.All(corner => screen[corner] is not { R: 0, G: 0, B: 0 });
    }

    private static bool IsListening(IPEndPoint address) =>
        IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Contains(address);

    private GameProcess Play(params (string, string)[] environment) => new(["--data-dir", data.FullName], environment);

    /// <summary>Where the game's log says that it has connected.</summary>
    private IPEndPoint? ConnectedServer() => ConnectedServers() is [var first, ..] ? first : null;

    private IPEndPoint[] ConnectedServers() => ConnectedServers(data);

    private static IPEndPoint[] ConnectedServers(DirectoryInfo data) =>
        [
            .. Regex
                .Matches(GameProcess.ReadLog(data), @"connected to: (\S+) ")
                .Select(line => IPEndPoint.Parse(line.Groups[1].Value)),
        ];

    /// <summary>The local server that serves this test's data folder.</summary>
    private Process ServerProcess() => Assert.Single(ServerProcesses());

    private Process[] ServerProcesses() =>
        [
            .. Process
                .GetProcesses()
                .Where(process =>
                    CommandLine(process) is var line
                    && line.Contains("Tarv.LocalServer.dll", StringComparison.Ordinal)
                    && line.Contains(data.FullName, StringComparison.Ordinal)
                ),
        ];

    private static string CommandLine(Process process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process.Id}/cmdline");
        }
        catch (IOException)
        {
            // The process has ended since it was listed.
            return "";
        }
    }
}
