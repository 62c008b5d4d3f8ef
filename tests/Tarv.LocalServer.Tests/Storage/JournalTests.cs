using Tarv.LocalServer.Storage;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>When the journal goes into the world file, on a clock that the test moves.</summary>
public sealed class JournalTests : IDisposable
{
    private const long WriteEveryMs = 500;

    private readonly string folder = Directory.CreateTempSubdirectory("tarv-journal-").FullName;
    private long now = 1_800_000_000_000;

    [Fact]
    public void The_journal_goes_into_the_file_after_each_quiet_second_and_a_clock_set_back_delays_it_not()
    {
        using var store = Open(folder);
        var notes = store.Table<Note>("notes");
        Write(store, notes, 1);
        Assert.False(MovesAfter(store, JournalPolicy.QuietMomentMs - 1));
        Assert.True(MovesAfter(store, 1));

        // Right after a move, as after any other quiet second.
        Write(store, notes, 2);
        Assert.True(MovesAfter(store, JournalPolicy.QuietMomentMs));

        Write(store, notes, 3);
        now -= (long)TimeSpan.FromHours(1).TotalMilliseconds;
        Assert.False(MovesAfter(store, 0));
        Assert.True(MovesAfter(store, JournalPolicy.QuietMomentMs));
    }

    [Fact]
    public void A_store_that_is_never_quiet_moves_its_journal_once_a_minute()
    {
        using var store = Open(folder);
        var notes = store.Table<Note>("notes");
        List<long> moves = [];
        var start = now;
        for (var i = 0; i < 3 * JournalPolicy.LongestInJournalMs / WriteEveryMs; i++)
        {
            now += WriteEveryMs;
            Write(store, notes, i);
            if (MovesAfter(store, 0))
                moves.Add(now - start);
        }

        // The first change was made at the first step, and the next after each move, a step later.
        Assert.Equal(
            [JournalPolicy.LongestInJournalMs + WriteEveryMs, 2 * (JournalPolicy.LongestInJournalMs + WriteEveryMs)],
            moves
        );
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

        now += JournalPolicy.QuietMomentMs;
        Assert.Throws<NoRoomException>(store.MoveJournalIfDue);
        for (var i = 0; i < 3; i++)
            Assert.False(MovesAfter(store, JournalPolicy.RetryAfterMs));

        // A failed move waits its time even once there is room, and a clock set back adds nothing to the wait.
        disk.MakeRoom();
        Assert.False(MovesAfter(store, JournalPolicy.RetryAfterMs - 1));
        now -= (long)TimeSpan.FromHours(1).TotalMilliseconds;
        Assert.False(MovesAfter(store, 0));
        Assert.True(MovesAfter(store, 1));
        Write(store, notes, 100, new string('x', 4096 * 100));
        disk.Fill();
        now += JournalPolicy.QuietMomentMs;
        Assert.Throws<NoRoomException>(store.MoveJournalIfDue);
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
