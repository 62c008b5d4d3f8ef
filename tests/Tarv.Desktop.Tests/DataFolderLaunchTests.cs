using System.Net;
using System.Text.RegularExpressions;
using Tarv.Testing;
using Tarv.Testing.Net;

namespace Tarv.Desktop.Tests;

/// <summary>The program on a data folder that a careless user or a full disk has left in a poor state.</summary>
public sealed class DataFolderLaunchTests
{
    private const string DeviceId = "0123456789abcdef0123456789abcdef";

    /// <summary>What the game logs once it holds the player's city.</summary>
    private const string Entered = "City reconciled fullUpdateInitial";

    /// <summary>
    /// Well past the time that the server's word on a full disk is taken to hold by itself, and time enough for the
    /// city to be entered were it not waiting for the notice.
    /// </summary>
    private static readonly TimeSpan NoticeHolds = TimeSpan.FromSeconds(6);

    [Fact]
    public void A_damaged_device_id_is_named_in_a_window_and_left_as_it_was()
    {
        var data = Directory.CreateTempSubdirectory("tarv-launch-");
        try
        {
            var file = Path.Join(data.FullName, "device-id.txt");
            var noise = new byte[32];
            new Random(29).NextBytes(noise);
            File.WriteAllBytes(file, noise);
            using var display = new VirtualDisplay();
            using var game = new GameProcess(["--data-dir", data.FullName], ("DISPLAY", display.Name));

            var button = WaitForGreenButton(display, game, "launch-damaged-device-id");
            var (screen, window) = (display.Capture(1280, 720), game.WaitForSettledWindow(display));
            Click(display, button);
            var (code, errors) = game.WaitForExit();

            Assert.Equal(1, code);
            var reason = errors.TrimEnd();
            Assert.StartsWith($"The file {file} is damaged: it holds no device id", reason);
            Assert.Contains("Put back its copy from your backup, or delete it to begin as a new player.", reason);
            NoticeReader.AssertShows(screen, window, "Desktop.cannotStart.title", "Desktop.cannotStart.desc", reason);
            Assert.Equal(noise, File.ReadAllBytes(file));
            Assert.False(File.Exists(Path.Join(data.FullName, "world.db")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [SmallDiskFact]
    public void A_city_that_a_full_disk_kept_closed_is_entered_once_there_is_room_and_the_notice_is_read()
    {
        using var disk = new SmallDisk(8 << 10);
        var data = Directory.CreateDirectory(Path.Join(disk.Folder, "data"));
        File.WriteAllText(Path.Join(data.FullName, "device-id.txt"), DeviceId);
        // The game's log is kept on another disk, so that it tells what happened while this one is full.
        var logs = Directory.CreateTempSubdirectory("tarv-logs-");
        Directory.CreateSymbolicLink(Path.Join(data.FullName, "logs"), logs.FullName);
        try
        {
            using var display = new VirtualDisplay();
            RegisterOnFirstRun(data, display);

            disk.Fill();
            using var game = new GameProcess(["--data-dir", data.FullName], ("DISPLAY", display.Name));
            var button = WaitForGreenButton(display, game, "launch-full-disk-city-entry");
            var (screen, window) = (display.Capture(1280, 720), game.WaitForSettledWindow(display));
            game.WaitUntil(() =>
                GameProcess.ReadLog(data).Contains("A failure of the server is left to its own words")
            );

            // Room alone opens nothing: the city waits for the player to have read why it was closed.
            disk.MakeRoom();
            Thread.Sleep(NoticeHolds);
            Assert.DoesNotContain(Entered, GameProcess.ReadLog(data));
            Assert.InRange(
                Vector2.Distance(button, WaitForGreenButton(display, game, "launch-full-disk-room-made")),
                0,
                2
            );
            Click(display, button);
            game.WaitUntil(() => GameProcess.ReadLog(data).Contains(Entered));
            // For the picture only: the city is built within a few frames of its arrival.
            Thread.Sleep(3000);
            display.Capture(1280, 720).Save("launch-full-disk-city-entered");

            game.AskToEnd();
            Assert.Equal((0, ""), game.WaitForExit());
            NoticeReader.AssertShows(
                screen,
                window,
                "Desktop.server.fullDisk.title",
                "Desktop.server.fullDisk.desc",
                $"The disk that holds the data folder {data.FullName} is full. Make room on it, and the game goes on; "
                    + "nothing that was confirmed is lost."
            );
        }
        finally
        {
            logs.Delete(recursive: true);
        }
    }

    [SmallDiskFact]
    public void A_full_disk_that_keeps_the_device_id_from_being_made_is_told_in_the_window_on_another_server_too()
    {
        var serverData = Directory.CreateTempSubdirectory("tarv-server-");
        var logs = Directory.CreateTempSubdirectory("tarv-logs-");
        using var disk = new SmallDisk(8 << 10);
        var data = Directory.CreateDirectory(Path.Join(disk.Folder, "data"));
        try
        {
            using var server = new LocalServer(new LaunchOptions(serverData.FullName, DeveloperMode: false));
            Assert.True(SpinWait.SpinUntil(() => server.Address is not null, TimeSpan.FromMinutes(1)));
            File.WriteAllText(Path.Join(data.FullName, "tarv-server.txt"), server.Address);
            File.Copy(Path.Join(serverData.FullName, "device-salt"), Path.Join(data.FullName, "device-salt"));
            File.WriteAllText(
                Path.Join(data.FullName, "preferences.json"),
                """{"auth":"DEVICE","policyAccepted":"1"}"""
            );
            Directory.CreateSymbolicLink(Path.Join(data.FullName, "logs"), logs.FullName);
            disk.Fill();
            using var display = new VirtualDisplay();
            using var game = new GameProcess(["--data-dir", data.FullName], ("DISPLAY", display.Name));

            // The notice stands below the login's window, and its words are read from the log.
            WaitForGreenButton(display, game, "launch-full-disk-other-server");
            game.AskToEnd();
            Assert.Equal((0, ""), game.WaitForExit());

            Assert.Contains(
                "Warning The disk is full: The disk that holds the data folder "
                    + $"{data.FullName} is full. Make room on it",
                GameProcess.ReadLog(data)
            );
            Assert.False(File.Exists(Path.Join(data.FullName, "device-id.txt")));
        }
        finally
        {
            serverData.Delete(recursive: true);
            logs.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Gives the device an account on the game's own server, as a first run would, and has the next run log in with
    /// it at once. The first run asks how to log in rather than try the device, since a login of the game's would
    /// take the session of the peer that registers the device before the peer is done with it.
    /// </summary>
    private static void RegisterOnFirstRun(DirectoryInfo data, VirtualDisplay display)
    {
        var preferences = Path.Join(data.FullName, "preferences.json");
        File.WriteAllText(preferences, """{"policyAccepted":"1"}""");
        using var first = new GameProcess(["--data-dir", data.FullName], ("DISPLAY", display.Name));
        IPEndPoint? server = null;
        first.WaitUntil(() =>
            (
                server = Regex.Match(GameProcess.ReadLog(data), @"connected to: (\S+) ") is { Success: true } found
                    ? IPEndPoint.Parse(found.Groups[1].Value)
                    : null
            )
                is not null
        );
        var salt = File.ReadAllText(Path.Join(data.FullName, "device-salt"));
        using (var peer = new Peer(server!.Port, salt, Sys.CurrentTimeMillis))
            peer.Register("Tester", DeviceId);
        first.AskToEnd();
        Assert.Equal(0, first.WaitForExit().Code);
        File.WriteAllText(preferences, """{"auth":"DEVICE","policyAccepted":"1"}""");
    }

    /// <summary>
    /// The confirming button of a notice is the only green on the screen, and is the size of a button. It is taken
    /// once it stays put, since the window may still be moving to its place when it first shows. The picture that it
    /// was taken from is saved, with the aim marked.
    /// </summary>
    private static Vector2 WaitForGreenButton(VirtualDisplay display, GameProcess game, string screenshot)
    {
        Vector2? last = null;
        Vector2 settled = default;
        Screenshot? screen = null;
        game.WaitUntil(() =>
        {
            screen = display.Capture(1280, 720);
            var green = screen.Find(screen.Area, color => color.G > 0.6f && color.R < 0.5f && color.B < 0.5f);
            Vector2? seen = green.Count > 2000 ? green.Aggregate(Vector2.Add) / green.Count : null;
            bool isSettled = seen is { } now && last is { } before && Vector2.Distance(now, before) < 2;
            (last, settled) = (seen, seen ?? default);
            if (!isSettled)
                Thread.Sleep(300);
            return isSettled;
        });
        screen!.MarkAim(settled).Save(screenshot);
        return settled;
    }

    private static void Click(VirtualDisplay display, Vector2 button) =>
        display.Do($"mousemove {(int)button.X} {719 - (int)button.Y} click 1");
}
