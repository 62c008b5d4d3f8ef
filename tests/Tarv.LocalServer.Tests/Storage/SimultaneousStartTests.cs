using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Tarv.LocalServer.Storage;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>Two servers started at the same moment on one data folder, as a player who clicks twice starts them.</summary>
public sealed class SimultaneousStartTests : IDisposable
{
    private const int Rounds = 24;

    private readonly string folder = Directory.CreateTempSubdirectory("tarv-twice-").FullName;

    [Theory]
    [InlineData("an empty folder")]
    [InlineData("a world at rest")]
    public async Task Of_two_starts_at_once_one_holds_the_world_and_the_refused_one_takes_none_of_what_it_confirms(
        string found
    )
    {
        // The rounds run side by side: a refused start waits for the lock for some seconds first.
        var rounds = Enumerable
            .Range(0, Rounds)
            .Select(round =>
                Task.Factory.StartNew(
                        () => Round(Path.Join(folder, $"{round}"), found),
                        TaskCreationOptions.LongRunning
                    )
                    .Unwrap()
            )
            .ToArray();
        await Task.WhenAll(rounds);
    }

    [Fact]
    public async Task Two_starts_that_each_took_a_share_of_the_world_while_waiting_do_not_hold_each_other_off()
    {
        var world = Path.Join(folder, "world.db");
        using (var before = new Store(world, () => 0))
            Put(before, "before");
        // A reader that both starts meet: each takes its share of the file beside it, and neither can take it all.
        using var reader = new SqliteConnection($"Data Source={world};Pooling=False");
        reader.Open();
        new SqliteCommand("BEGIN", reader).ExecuteNonQuery();
        new SqliteCommand("SELECT count(*) FROM sqlite_master", reader).ExecuteScalar();
        using var together = new Barrier(3);
        var starts = StartTwice(world, together);
        together.SignalAndWait();
        Thread.Sleep(TimeSpan.FromSeconds(0.5));
        new SqliteCommand("COMMIT", reader).ExecuteNonQuery();
        reader.Close();

        var holders = (await starts).OfType<Store>().ToList();
        holders.ForEach(holder => holder.Dispose());
        Assert.Single(holders);
    }

    [Fact]
    public async Task Of_two_starts_that_each_kept_a_share_of_the_world_from_a_failed_try_one_is_refused_only_once_the_other_holds_it()
    {
        var world = Path.Join(folder, "world.db");
        using (var before = new Store(world, () => 0))
            Put(before, "before");
        // A reader that each start's first try meets: that try fails once it has taken its share of the file.
        using var reader = new SqliteConnection($"Data Source={world};Pooling=False");
        reader.Open();
        new SqliteCommand("BEGIN", reader).ExecuteNonQuery();
        new SqliteCommand("SELECT count(*) FROM sqlite_master", reader).ExecuteScalar();
        // One after the other, so that the second takes its share while the first is between two tries.
        using var first = new HeldAtOpen(world, opening: 2);
        using var second = new HeldAtOpen(world, opening: 2);
        new SqliteCommand("COMMIT", reader).ExecuteNonQuery();
        reader.Close();

        var stores = await Task.WhenAll(first.GoOn(), second.GoOn());

        // Had each kept its share, neither could take the world until the other gave up waiting for it.
        var holder = Assert.Single(stores.OfType<Store>());
        var (held, refused) = stores[0] is null ? (second, first) : (first, second);
        Assert.True(held.EndedAt < refused.EndedAt, "The refused start gave up before the other held the world.");
        Assert.Equal(["before"], holder.Query("SELECT key FROM notes", row => row.GetString(0)));
    }

    [Fact]
    public async Task A_start_waits_for_a_server_on_its_way_out_to_let_go_of_the_world()
    {
        var world = Path.Join(folder, "world.db");
        var leaving = new Store(world, () => 0);
        Put(leaving, "before");

        var start = Task.Factory.StartNew(() => new Store(world, () => 0), TaskCreationOptions.LongRunning);
        // A server that is closing still holds the world for a moment, here well within the start's patience.
        Thread.Sleep(TimeSpan.FromSeconds(1.5));
        leaving.Dispose();

        using var next = await start;
        Assert.Equal(["before"], next.Query("SELECT key FROM notes", row => row.GetString(0)));
    }

    [SmallDiskFact]
    public async Task A_start_that_waited_for_the_world_and_then_found_no_room_removes_none_of_what_another_server_made()
    {
        using var disk = new SmallDisk(8 << 10);
        var world = Path.Join(disk.Folder, "world.db");
        using var held = new HeldAtOpen(world);

        // The other server takes the new folder's world, confirms what it is asked to, and is killed.
        byte[] file,
            journal;
        using (var first = new Store(world, () => 0))
        {
            foreach (var key in Keys)
                Put(first, key);
            (file, journal) = (File.ReadAllBytes(world), File.ReadAllBytes(world + "-wal"));
        }
        WorldFiles.Restore(world, file, journal);
        disk.Fill();

        // The waiting start now holds that world, and the journal cannot go into the file.
        await Assert.ThrowsAsync<NoRoomException>(held.GoOn);

        // The move wrote what pages it could, and the journal still holds them all.
        Assert.True(File.Exists(world));
        Assert.Equal(journal, File.ReadAllBytes(world + "-wal"));
        disk.MakeRoom();
        using var next = new Store(world, () => 0);
        Assert.Equal(Keys, next.Query("SELECT key FROM notes ORDER BY rowid", row => row.GetString(0)));
    }

    [Fact]
    public async Task A_start_whose_world_file_was_removed_while_it_waited_holds_the_one_that_stands_there_afterwards()
    {
        var world = Path.Join(folder, "world.db");
        using var held = new HeldAtOpen(world);
        // As a start that made the file and then failed removes it.
        File.Delete(world);

        Put(Assert.IsType<Store>(await held.GoOn()), "kept");
        held.Dispose();

        using var next = new Store(world, () => 0);
        Assert.Equal(["kept"], next.Query("SELECT key FROM notes", row => row.GetString(0)));
    }

    [Fact]
    public async Task A_start_that_found_the_world_file_empty_and_then_took_the_world_another_made_meanwhile_begins_none()
    {
        var world = Path.Join(folder, "world.db");
        File.WriteAllBytes(world, []);
        using var held = new HeldAtOpen(world);
        using (var first = new Store(world, () => 0))
            Put(first, "first");

        using var second = Assert.IsType<Store>(await held.GoOn());

        Assert.Equal(["first"], second.Query("SELECT key FROM notes", row => row.GetString(0)));
        Assert.Null(second.NewWorldReason);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly string[] Keys = [.. Enumerable.Range(0, 40).Select(key => $"{key}")];

    /// <summary>
    /// A start held back once SQLite has opened the world file for one of its tries to hold the world, before that try;
    /// a start that was refused gives null.
    /// </summary>
    private sealed class HeldAtOpen : IDisposable
    {
        private readonly ManualResetEventSlim opened = new();
        private readonly ManualResetEventSlim goOn = new();
        private readonly Task<Store?> start;
        private int openings;

        /// <summary>When the start held the world or was refused it, by the steady clock.</summary>
        public long EndedAt { get; private set; }

        /// <param name="opening">Which opening it is held at: the first, or the one before a later try.</param>
        public HeldAtOpen(string world, int opening = 1)
        {
            start = Task.Factory.StartNew<Store?>(
                () =>
                {
                    try
                    {
                        return new Store(world, () => 0, () => HoldBackAt(opening));
                    }
                    catch (WorldInUseException)
                    {
                        return null;
                    }
                    finally
                    {
                        EndedAt = Stopwatch.GetTimestamp();
                    }
                },
                TaskCreationOptions.LongRunning
            );
            Assert.True(
                SpinWait.SpinUntil(() => opened.IsSet || start.IsCompleted, TimeSpan.FromMinutes(2)) && opened.IsSet,
                $"The start never came to its opening {opening}."
            );
        }

        public Task<Store?> GoOn()
        {
            goOn.Set();
            return start;
        }

        public void Dispose()
        {
            goOn.Set();
            if (SpinWait.SpinUntil(() => start.IsCompleted, TimeSpan.FromMinutes(2)) && start.IsCompletedSuccessfully)
                start.Result?.Dispose();
        }

        private void HoldBackAt(int opening)
        {
            if (++openings != opening)
                return;
            opened.Set();
            goOn.Wait();
        }
    }

    private static async Task Round(string dataDir, string found)
    {
        Directory.CreateDirectory(dataDir);
        var world = Path.Join(dataDir, "world.db");
        if (found == "a world at rest")
        {
            using var before = new Store(world, () => 0);
            Put(before, "before");
        }

        using var together = new Barrier(2);
        var holder = Assert.Single((await StartTwice(world, together)).OfType<Store>());

        // Confirmed once the refused start is over, then killed: what the folder holds then is all there is.
        Put(holder, "after");
        var killed = Path.Join(dataDir, "killed");
        Directory.CreateDirectory(killed);
        foreach (var file in WorldPlace.FilesOf(world).Where(File.Exists))
            File.Copy(file, Path.Join(killed, Path.GetFileName(file)));
        holder.Dispose();

        using var restarted = new Store(Path.Join(killed, "world.db"), () => 0);
        var keys = restarted.Query("SELECT key FROM notes ORDER BY rowid", row => row.GetString(0));
        Assert.Equal(found == "a world at rest" ? ["before", "after"] : ["after"], keys);
    }

    /// <summary>
    /// Two starts on one world, each on a thread of its own, let go at once by the barrier; a refused one gives null.
    /// </summary>
    private static Task<Store?[]> StartTwice(string world, Barrier together) =>
        Task.WhenAll(
            Enumerable
                .Range(0, 2)
                .Select(_ =>
                    Task.Factory.StartNew<Store?>(
                        () =>
                        {
                            together.SignalAndWait();
                            try
                            {
                                return new Store(world, () => 0);
                            }
                            catch (WorldInUseException)
                            {
                                return null;
                            }
                        },
                        TaskCreationOptions.LongRunning
                    )
                )
        );

    private static void Put(Store store, string key)
    {
        var notes = store.Table<Note>("notes");
        store.Begin();
        notes.Put(key, new Note(key));
        store.Commit();
    }

    private sealed record Note(string Text);
}
