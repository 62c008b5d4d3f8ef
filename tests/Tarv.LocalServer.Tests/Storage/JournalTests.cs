using Tarv.LocalServer.Storage;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>When the journal goes into the world file, on a clock that the test moves.</summary>
public sealed class JournalTests : IDisposable
{
    private const long WriteEveryMs = 500;

    // As a player reads the promise, not as the policy happens to be set: a changed wait must fail here.
    private const long QuietSecondMs = 1_000;
    private const long MinuteMs = 60_000;
    private const long FiveSecondsMs = 5_000;

    private readonly string folder = Directory.CreateTempSubdirectory("tarv-journal-").FullName;
    private long now = 1_800_000_000_000;

    [Fact]
    public void The_journal_goes_into_the_file_after_each_quiet_second_and_a_clock_set_back_delays_it_not()
    {
        using var store = Open(folder);
        var notes = store.Table<Note>("notes");
        Write(store, notes, 1);
        Assert.False(MovesAfter(store, QuietSecondMs - 1));
        Assert.True(MovesAfter(store, 1));

        // Right after a move, as after any other quiet second.
        Write(store, notes, 2);
        Assert.True(MovesAfter(store, QuietSecondMs));

        Write(store, notes, 3);
        now -= (long)TimeSpan.FromHours(1).TotalMilliseconds;
        Assert.False(MovesAfter(store, 0));
        Assert.True(MovesAfter(store, QuietSecondMs));
    }

    [Fact]
    public void A_store_that_is_never_quiet_moves_its_journal_once_a_minute()
    {
        using var store = Open(folder);
        var notes = store.Table<Note>("notes");
        // The table is a change of its own.
        Assert.True(MovesAfter(store, QuietSecondMs));
        List<long> moves = [];
        var start = now;
        for (var i = 0; i < 3 * MinuteMs / WriteEveryMs; i++)
        {
            now += WriteEveryMs;
            Write(store, notes, i);
            if (MovesAfter(store, 0))
                moves.Add(now - start);
        }

        // The first change was made at the first step, and the next after each move, a step later.
        Assert.Equal([MinuteMs + WriteEveryMs, 2 * (MinuteMs + WriteEveryMs)], moves);
    }

    [SmallDiskFact]
    public void A_journal_that_cannot_go_into_the_file_for_want_of_room_is_told_once_and_tried_again_every_five_seconds()
    {
        using var disk = new SmallDisk(8 << 10);
        using var store = Open(disk.Folder);
        var notes = store.Table<Note>("notes");
        // The journal takes the changes, and then the file has no room to take them from it.
        for (var i = 0; i < 100; i++)
            Write(store, notes, i, new string('x', 4096));
        disk.Fill();

        now += QuietSecondMs;
        Assert.Throws<NoRoomException>(store.MoveJournalIfDue);
        for (var i = 0; i < 3; i++)
            Assert.False(MovesAfter(store, FiveSecondsMs));

        // A failed move waits its time even once there is room, and a clock set back adds nothing to the wait.
        disk.MakeRoom();
        Assert.False(MovesAfter(store, FiveSecondsMs - 1));
        now -= (long)TimeSpan.FromHours(1).TotalMilliseconds;
        Assert.False(MovesAfter(store, 0));
        Assert.True(MovesAfter(store, 1));
        Write(store, notes, 100, new string('x', 4096 * 100));
        disk.Fill();
        now += QuietSecondMs;
        Assert.Throws<NoRoomException>(store.MoveJournalIfDue);
    }

    [Fact]
    public void A_journal_left_by_a_kill_goes_into_the_file_as_the_next_start_opens_it_though_that_start_changes_nothing()
    {
        var killed = Directory.CreateDirectory(Path.Join(folder, "killed")).FullName;
        using (var store = Open(folder))
        {
            var notes = store.Table<Note>("notes");
            Write(store, notes, 1);
            Assert.True(MovesAfter(store, QuietSecondMs));
            Write(store, notes, 2);
            foreach (var file in WorldPlace.FilesOf(store.Path).Where(File.Exists))
                File.Copy(file, Path.Join(killed, Path.GetFileName(file)));
        }

        // A start that only reads has no quiet moment after a change: only the start itself moves that journal.
        var alone = Directory.CreateDirectory(Path.Join(folder, "alone")).FullName;
        using (var restarted = Open(killed))
            File.Copy(restarted.Path, Path.Join(alone, "world.db"));
        using var copy = Open(alone);
        Assert.Equal(["1", "2"], copy.Query("SELECT key FROM notes ORDER BY rowid", row => row.GetString(0)));
    }

    [Fact]
    public void A_journal_that_grew_long_in_one_busy_moment_is_still_refused_beside_an_older_copy_of_its_file()
    {
        var copied = Directory.CreateDirectory(Path.Join(folder, "copied")).FullName;
        byte[] journal;
        using (var store = Open(folder))
        {
            var notes = store.Table<Note>("notes");
            Write(store, notes, 0);
            Assert.True(MovesAfter(store, QuietSecondMs));
            File.Copy(store.Path, Path.Join(copied, "world.db"));
            Write(store, notes, 1);
            Assert.True(MovesAfter(store, QuietSecondMs));
            // More pages than SQLite keeps in its cache, or lets a journal hold before moving it by itself: either
            // would leave the journal beginning with a page other than the one that carries the mark.
            store.Begin();
            for (var i = 2; i < 1_200; i++)
                notes.Put(i, new Note(new string('x', 4000)));
            store.Commit();
            Write(store, notes, 1_200);
            journal = File.ReadAllBytes(store.Path + "-wal");
        }
        File.WriteAllBytes(Path.Join(copied, "world.db-wal"), journal);

        Assert.Throws<UnusableWorldException>(() => Open(copied));
    }

    [Fact]
    public void Every_commit_is_synced_before_it_returns_so_that_a_power_cut_keeps_what_was_confirmed()
    {
        using var store = Open(folder);
        // No power cut can be had here; below this level SQLite syncs the journal only when moving it into the file.
        const int SyncedAtEveryCommit = 2;
        Assert.InRange(store.Query("PRAGMA synchronous", row => row.GetInt32(0)).Single(), SyncedAtEveryCommit, 3);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private Store Open(string at) => new(Path.Join(at, "world.db"), () => now);

    private static void Write(Store store, Table<Note> notes, int key, string text = "")
    {
        store.Begin();
        notes.Put(key, new Note(text));
        store.Commit();
    }

    /// <summary>Whether the journal was moved once the clock has gone on by the time given.</summary>
    private bool MovesAfter(Store store, long ms)
    {
        now += ms;
        store.MoveJournalIfDue();
        return new FileInfo(store.Path + "-wal").Length == 0;
    }

    private sealed record Note(string Text);
}
