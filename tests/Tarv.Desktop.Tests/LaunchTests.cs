using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Text.RegularExpressions;

namespace Tarv.Desktop.Tests;

/// <summary>The program as a whole: its options, its display, its data folder and its local server.</summary>
public sealed class LaunchTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarv-launch-");

    public void Dispose() => data.Delete(recursive: true);

    [Theory]
    [InlineData("--bogus", "Try --help.")]
    [InlineData("--data-dir", "Try --help.")]
    [InlineData("--data-dir /dev/null/saves", "Cannot write to the data folder")]
    public void A_bad_option_is_explained(string options, string explanation) =>
        AssertRefuses(new GameProcess(options.Split(' ')), explanation);

    [Fact]
    public void A_missing_display_is_explained() => AssertRefuses(Play(), "There is no display");

    [Fact]
    public void A_lock_file_that_cannot_be_written_is_explained()
    {
        data.CreateSubdirectory("game.lock");
        AssertRefuses(Play(), "Cannot write to the data folder");
    }

    [Fact]
    public void A_graphics_driver_that_is_too_old_is_explained()
    {
        using var display = new VirtualDisplay();
        AssertRefuses(Play(("DISPLAY", display.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1")), "OpenGL 3.3");
    }

    [Fact]
    public void A_server_that_cannot_start_is_explained()
    {
        using var display = new VirtualDisplay();
        data.CreateSubdirectory("world.db");
        AssertRefuses(Play(("DISPLAY", display.Name)), "The local server did not start");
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
        AssertRefuses(Play(("DISPLAY", display.Name)), "already running");

        var server = ConnectedServer()!;
        Assert.True(IsListening(server));
        game.Crash();
        Assert.True(SpinWait.SpinUntil(() => !IsListening(server), TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void On_a_small_screen_the_window_opens_within_it_with_room_for_a_frame()
    {
        using var display = new VirtualDisplay(1024, 600);
        using var game = Play(("DISPLAY", display.Name));
        var geometry = "";
        game.WaitUntil(() =>
            (geometry = display.Ask("search --onlyvisible --name ^Tarv$ getwindowgeometry --shell")) != ""
        );

        var place = geometry
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        Assert.Equal((64, 48, 896, 504), (place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]));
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

    private static bool IsListening(IPEndPoint address) =>
        IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners().Contains(address);

    private GameProcess Play(params (string, string)[] environment) => new(["--data-dir", data.FullName], environment);

    /// <summary>Where the game's log says that it has connected.</summary>
    private IPEndPoint? ConnectedServer()
    {
        var line = Regex.Match(GameProcess.ReadLog(data), @"connected to: (\S+) ");
        return line.Success ? IPEndPoint.Parse(line.Groups[1].Value) : null;
    }
}
