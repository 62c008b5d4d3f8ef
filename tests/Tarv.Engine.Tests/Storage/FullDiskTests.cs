/*
 * Checks what becomes of files and settings when the disk under the data folder fills up and later
 * has room again. Each test makes a SmallDisk, starts a TestEngine on its folder, fills the disk
 * and then writes through DataFiles or Preferences. A direct write throws to its caller, while a
 * refused setting stays readable in memory and is tried again as engine time passes. A Told list
 * must exist before the write whose message it is to catch.
 */
using Tarv.Testing;

namespace Tarv.Engine.Tests.Storage;

/// <summary>The game's own files on a disk that has no room left, and then has some again.</summary>
public sealed class FullDiskTests
{
    [SmallDiskFact]
    public void A_write_names_the_full_folder_and_a_setting_made_meanwhile_is_kept_and_saved_once_there_is_room()
    {
        // Locals under using are disposed in reverse order: the listener lets go first, then the
        // engine ends, and the disk goes last, when the engine no longer needs it.
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        using var told = new Told();
        disk.Fill();
        var full = Assert.ThrowsAny<IOException>(() => DataFiles.Write("cache/tile", new byte[8192]));
        Assert.StartsWith($"The disk that holds the data folder {disk.Folder} is full. Make room on it", full.Message);
        Assert.Equal([full.Message], told);

        // Unlike the direct write above, this refused save does not throw: the value is held in
        // memory and no file appears.
        Preferences.SetString("terms", "accepted");
        Assert.Equal("accepted", Preferences.GetString("terms"));
        Assert.False(DataFiles.Exists("preferences.json"));
        // One message for each refused write: the tile, then the setting.
        Assert.Equal(2, told.Count);

        disk.MakeRoom();
        // The value is the one already held, yet the call must still write it, because the earlier
        // save never reached the disk.
        Preferences.SetString("terms", "accepted");
        Assert.Contains("\"accepted\"", DataFiles.ReadText("preferences.json"));
        // Neither the refused writes nor the one that succeeded may leave a draft behind.
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.tmp", SearchOption.AllDirectories));
    }

    [SmallDiskFact]
    public void A_disk_that_can_hold_no_more_files_says_so_though_it_has_space_left()
    {
        using var disk = new SmallDisk(8 << 10, files: 64);
        using var engine = new TestEngine(disk.Folder);
        // Uses up the number of files rather than the bytes, so the message must name the other
        // shortage.
        disk.FillWithFiles();

        var full = Assert.ThrowsAny<IOException>(() => DataFiles.Write("preferences.json", new byte[16]));
        Assert.StartsWith(
            $"The disk that holds the data folder {disk.Folder} has space left, but no room for new files",
            full.Message
        );

        disk.MakeRoom();
        // Passes by not throwing: the same write that was refused now goes through.
        DataFiles.Write("preferences.json", new byte[16]);
    }

    [SmallDiskFact]
    public void A_setting_refused_by_a_full_disk_is_saved_once_there_is_room_without_a_second_word()
    {
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        using var told = new Told();
        disk.Fill();
        Preferences.SetString("music", "off");
        // Long enough for several tries at one a second. All of them fail, yet the player hears
        // only of the first refusal.
        engine.Wait(3);
        Assert.Single(told);
        Assert.False(DataFiles.Exists("preferences.json"));

        disk.MakeRoom();
        // Just over the one second between tries, and no new call to Preferences is made, so the
        // save can only come from the engine's own retry.
        engine.Wait(1.1);
        Assert.Contains("\"off\"", DataFiles.ReadText("preferences.json"));
        Assert.Single(told);
    }

    [SmallDiskFact]
    public void A_setting_refused_by_a_full_disk_is_tried_again_once_a_second_and_not_at_every_frame()
    {
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        disk.Fill();
        Preferences.SetString("music", "off");
        // Room is made at once, so from here only the retry's timing decides when the file
        // appears: not by 0.9 seconds, but by 0.9 + 0.2 = 1.1.
        disk.MakeRoom();
        engine.Wait(0.9);
        Assert.False(DataFiles.Exists("preferences.json"), "Tried again before a second had passed");
        engine.Wait(0.2);
        Assert.True(DataFiles.Exists("preferences.json"));

        // After a try that fails too, the next waits a second again.
        disk.Fill();
        Preferences.SetString("music", "on");
        // The refusal is at 0 and the failed retry at about 1.0, so at 1.2 the next is due at
        // about 2.0. The single step after room is made must therefore save nothing, and the 0.9
        // seconds after it reach about 2.1, past that retry.
        engine.Wait(1.2);
        disk.MakeRoom();
        engine.Step();
        Assert.DoesNotContain("\"on\"", DataFiles.ReadText("preferences.json"));
        engine.Wait(0.9);
        Assert.Contains("\"on\"", DataFiles.ReadText("preferences.json"));
    }

    [SmallDiskFact]
    public void A_setting_whose_later_save_fails_for_another_cause_is_reported_once_and_the_game_goes_on()
    {
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        disk.Fill();
        Preferences.SetString("music", "off");
        disk.MakeRoom();
        // Room is made, but the file's place is taken by a folder, which no rename can replace.
        Directory.CreateDirectory(Path.Join(disk.Folder, "preferences.json"));

        // The retry after one second now fails because of the folder and not for want of room, so
        // it is logged as an error that names the file.
        engine.ExpectError("preferences.json", () => engine.Wait(1.1));
        // Several more retry periods pass outside the expected error, and the value must still be
        // readable from memory.
        engine.Wait(3);
        Assert.Equal("off", Preferences.GetString("music", ""));
    }

    [SmallDiskFact]
    public void A_setting_refused_by_a_full_disk_is_saved_when_the_game_ends()
    {
        using var disk = new SmallDisk(256);
        // The engine has a block of its own so that it ends before the check while the disk lives
        // on. No frame runs after room is made, so only the engine's disposal can have saved the
        // setting.
        using (var engine = new TestEngine(disk.Folder))
        {
            disk.Fill();
            Preferences.SetString("music", "off");
            engine.Step();
            disk.MakeRoom();
        }
        // Reads by full path, since the engine that set up the data folder is gone.
        Assert.Contains("\"off\"", File.ReadAllText(Path.Join(disk.Folder, "preferences.json")));
    }

    /// <summary>
    /// The player has been told where to make room, so a full disk that no caller caught is no fault of the game's: it
    /// is a warning, not a failure that would open the error window and be reported, and the frames go on.
    /// </summary>
    [SmallDiskFact]
    public void A_full_disk_that_escapes_a_frame_is_logged_as_a_warning_with_the_words_that_the_player_was_told()
    {
        using var disk = new SmallDisk(256);
        using var engine = new TestEngine(disk.Folder);
        using var told = new Told();
        var writer = new TileWriter();
        new SceneObject().Add(writer);
        // This first update writes with room to spare, so it counts as a try but not as a message:
        // 1 + 3 tries against 3 messages.
        engine.Step();
        disk.Fill();

        engine.Step(3);

        Assert.Equal(4, writer.Tries);
        Assert.Equal(3, told.Count);
        var logged = engine.Log.FindAll(entry => entry.Message.Contains(disk.Folder, StringComparison.Ordinal));
        // Compares text and order, so each refusal must be logged once, in the very words that the
        // player was given.
        Assert.Equal(told, logged.Select(entry => entry.Message));
        Assert.All(logged, entry => Assert.Equal(LogLevel.Warning, entry.Level));
    }

    private sealed class TileWriter : Component
    {
        public int Tries { get; private set; }

        protected override void OnUpdate()
        {
            // Counted before the write, which throws on a full disk and is not caught here, so
            // failed tries count too.
            Tries++;
            DataFiles.Write("cache/tile", new byte[8192]);
        }
    }

    /// <summary>What the player is told of a full disk while it is in use.</summary>
    private sealed class Told : List<string>, IDisposable
    {
        /// <summary>
        /// The event is static and outlives the test, so the list must be taken off it again in
        /// Dispose or it would go on collecting messages from later tests.
        /// </summary>
        public Told() => DataFiles.OutOfRoom += Add;

        public void Dispose() => DataFiles.OutOfRoom -= Add;
    }
}
