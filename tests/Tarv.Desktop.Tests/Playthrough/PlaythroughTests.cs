using System.Diagnostics;
using System.Text.RegularExpressions;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop.Tests.Playthrough;

/// <summary>
/// The real program with its own server, known only by its screen and its log. Every move waits for one of the two, so
/// the speed of the machine does not matter. The stages are saved as artifacts/screenshots/playthrough-*.png.
/// </summary>
public sealed class PlaythroughTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>An overlay that is still fading swallows a click, so one that has done nothing by now is repeated.</summary>
    private static readonly TimeSpan RepeatAfter = TimeSpan.FromSeconds(10);

    /// <summary>Where a click that comes too late selects nothing.</summary>
    private static readonly Vector2 EmptySpace = new(2, Height / 2);

    private readonly Rehearsal layout;
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("tarv-playthrough-");

    /// <summary>Just large enough that the window opens at its usual size, which is then moved to the corner.</summary>
    private readonly VirtualDisplay display = new(Width + WindowFit.FrameWidth, Height + WindowFit.FrameHeight);
    private readonly GameProcess game;
    private int stagesSaved;

    /// <summary>The game starts while the way through it is rehearsed, since until the first click it only waits.</summary>
    public PlaythroughTests()
    {
        game = new(["--data-dir", data.FullName], ("DISPLAY", display.Name));
        try
        {
            layout = new(new Vector2(Width, Height));
        }
        catch
        {
            // A test whose set-up fails is never disposed, and the game would outlive it.
            Dispose();
            throw;
        }
    }

    private Screenshot Picture => display.Capture(Width, Height);
    private string Log => GameProcess.ReadLog(data);

    /// <summary>Null before the tutorial, and empty after it.</summary>
    private string? Step => LastLogged(@"(?:Tutorial step name|Current step): (\w*)");

    private string? Scene => LastLogged(@"Loaded scene (\w+)");

    public void Dispose()
    {
        game.Dispose();
        display.Dispose();
        data.Delete(recursive: true);
    }

    [IsolatedFact]
    public void A_new_player_registers_builds_fights_visits_the_map_and_leaves()
    {
        try
        {
            Register();
            HearOut("WELCOME");
            FollowTheHand(until: () => Scene == Scenes.COMBAT);
            Fight();
            FollowTheHand(until: () => Step == "FAREWELL");
            Assert.Contains($"Loaded scene {Scenes.WUVO}", Log);
            HearOut("FAREWELL");
            Assert.Single(ServerProcesses());
            Leave();
        }
        catch (Exception failure)
        {
            Picture.Save("playthrough-failure");
            Assert.Fail($"{failure}\nThe log ends:\n{string.Join('\n', Log.Split('\n').TakeLast(20))}");
        }

        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Empty(ServerProcesses());
        AssertNoError();
        Assert.DoesNotMatch(@"(?m)^\S+ error ", File.ReadAllText(Path.Join(data.FullName, "server.log")));
    }

    private static bool IsGreen(Color color) => color.G > 0.5f && color.G > color.R + 0.2f && color.G > color.B + 0.2f;

    private static bool IsGrey(Color color) =>
        color.G is > 0.3f and < 0.65f && Math.Abs(color.R - color.G) < 0.05f && Math.Abs(color.B - color.G) < 0.1f;

    private void Register()
    {
        WaitUntil(() => display.Ask("search --onlyvisible --name ^Tarv$") != "");
        display.Do("search --onlyvisible --name ^Tarv$ windowmove --sync 0 0");
        WaitUntil(() => Shows("Continue", IsGrey));
        Save("terms");
        Click(layout["I accept the terms and the policy"].Center, until: () => Shows("Continue", IsGreen));
        Click(layout["Continue"].Center, until: () => Shows("Play on this device", IsGreen));
        Save("login");
        Click(layout["Play on this device"].Center, until: () => Shows("Play", IsGreen));
        display.Do($"{MoveTo(layout.NicknameField.Center)} click 1 type Nova");
        Click(layout["Play"].Center, until: () => Step is not null);
    }

    private void HearOut(string step)
    {
        WaitUntil(() => Step == step);
        Do($"{MoveTo(EmptySpace)} click 1", until: () => Step != step, repeatAfter: TimeSpan.FromSeconds(1));
    }

    /// <summary>Takes the markers as they come, since building and training may also finish by themselves.</summary>
    private void FollowTheHand(Func<bool> until)
    {
        while (true)
        {
            Marker? marker = null;
            WaitUntil(() => (marker = MarkerOnScreen()) is not null || until());
            if (until())
                return;
            Save(marker!.Name);
            Click(marker.Area.Center, until: () => MarkerOnScreen() != marker);
        }
    }

    private void Fight()
    {
        var landingZone = layout.Markers.Single(marker =>
            marker is { Step: "FIRST_MISSION", SubStep: Lessons.DeploySubStep }
        );
        WaitUntil(() => landingZone.IsOn(Picture));
        Save("battle");
        Do($"{MoveTo(landingZone.Area.Center)} mouseup 1 mousedown 1", until: () => Shows("combat.home", IsGreen));
        display.Do("mouseup 1");
        Save("battle-result");
        Click(layout["combat.home"].Center, until: () => Scene == Scenes.CITY);
    }

    private void Leave()
    {
        display.Do("key Escape");
        WaitUntil(() => Shows("Exit", IsGreen));
        Save("exit");
        Click(layout["Exit"].Center, until: () => Log.Contains("Application.Quit"));
    }

    private Marker? MarkerOnScreen()
    {
        var (step, picture) = (Step, Picture);
        return layout.Markers.LastOrDefault(marker => marker.Step == step && marker.IsOn(picture));
    }

    /// <summary>Whether that colour fills most of the button's place.</summary>
    private bool Shows(string button, Func<Color, bool> isFace)
    {
        var area = layout[button];
        return Picture.Find(area, isFace).Count > area.Width * area.Height / 2;
    }

    private static string MoveTo(Vector2 pixel) => $"mousemove {(int)pixel.X} {(int)(Height - pixel.Y)}";

    private void Click(Vector2 pixel, Func<bool> until) => Do($"{MoveTo(pixel)} click 1", until);

    private void Do(string commands, Func<bool> until, TimeSpan? repeatAfter = null)
    {
        display.Do(commands);
        var sinceDone = Stopwatch.StartNew();
        WaitUntil(() =>
        {
            if (until())
                return true;
            if (sinceDone.Elapsed > (repeatAfter ?? RepeatAfter))
            {
                display.Do(commands);
                sinceDone.Restart();
            }
            return false;
        });
    }

    private void WaitUntil(Func<bool> condition) =>
        game.WaitUntil(() =>
        {
            AssertNoError();
            return condition();
        });

    private void AssertNoError() => Assert.Null(LastLogged(@"\d\) ((?:Error|Assert|Exception) .*)"));

    private void Save(string stage) => Picture.Save($"playthrough-{++stagesSaved:00}-{stage}");

    // The last line may be half written.
    private string? LastLogged(string pattern) =>
        Regex.Matches(Log, pattern + @".*\n").LastOrDefault()?.Groups[1].Value;

    /// <summary>The command lines of the local servers that are running on the data folder.</summary>
    private List<string> ServerProcesses() =>
        [
            .. Process
                .GetProcessesByName("dotnet")
                .Select(CommandLineOf)
                .Where(line => line.Contains("Tarv.LocalServer.dll") && line.Contains(data.Name)),
        ];

    private static string CommandLineOf(Process process)
    {
        try
        {
            return File.ReadAllText($"/proc/{process.Id}/cmdline");
        }
        catch (IOException)
        {
            // It has ended since it was listed.
            return "";
        }
    }
}
