/*
 * Lays something unfit where the world file, its journal or its rollback journal belongs, or takes
 * away the right to write there, and starts a ServerHost on the folder. The tests of a refused
 * start compare a Snapshot from before it with one from after, so that an entry added, changed or
 * removed would show. MakeForeign and MakeGameWorld supply the database files, the second from a
 * server run in a folder of its own. One test goes the other way: a world without the game's mark
 * must be taken and marked.
 */
using Microsoft.Data.Sqlite;
using Tarv.LocalServer.Storage;
using Tarv.LocalServer.Tests.Harness;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>What a start meets where the world file belongs: another program's file, or something that is not a file.</summary>
public sealed class WorldPlaceTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tarv-place-").FullName;

    private string World => Path.Join(folder, "world.db");

    /// <summary>
    /// The last three files have a clock table that the expected reason does not complain of, so it
    /// is the view, the index or the mark that they are refused for.
    /// </summary>
    public static TheoryData<string, string> ForeignFiles =>
        new()
        {
            {
                "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT)",
                "its table \"notes\" is not one of this game's"
            },
            {
                "CREATE TABLE players (id INTEGER PRIMARY KEY, name TEXT); INSERT INTO players VALUES (1, 'alice')",
                "its table \"players\" is not one of this game's"
            },
            {
                "CREATE TABLE clock (key TEXT PRIMARY KEY, record TEXT NOT NULL); CREATE VIEW hours AS SELECT 1",
                "it holds the view \"hours\", which this game does not make"
            },
            {
                "CREATE TABLE clock (key TEXT PRIMARY KEY, record TEXT NOT NULL); CREATE INDEX hours ON clock (record)",
                "it holds the index \"hours\", which this game does not make"
            },
            {
                "PRAGMA application_id = 42; CREATE TABLE clock (key TEXT PRIMARY KEY, record TEXT NOT NULL)",
                "it is marked as another program's file"
            },
        };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_file_that_another_program_made_is_refused_by_name_and_it_and_its_journal_stay_as_they_were(
        string made,
        string reason
    )
    {
        MakeForeign(made);
        var before = Snapshot();

        var refusal = Assert.Throws<UnusableWorldException>(() => new ServerHost(folder, 0, false, () => 0));

        Assert.StartsWith(
            $"{World} was made by another program, not by this game: {reason}. It was left untouched.",
            refusal.Message
        );
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_world_of_a_build_from_before_the_mark_is_taken_as_the_game_s_own_and_marked()
    {
        using var server = new TestServer(dataDir: folder);
        server.NewPlayer();
        server.Host.Dispose();
        // Pooling is off so that disposing of the connection really closes the file; a pooled one
        // could stay open while the server starts again.
        using (var unmarked = new SqliteConnection($"Data Source={World};Pooling=False"))
        {
            unmarked.Open();
            // Zero is what a SQLite file carries when no program has set an id, so this takes the
            // mark off.
            new SqliteCommand("PRAGMA application_id = 0", unmarked).ExecuteNonQuery();
        }

        server.Restart();
        server.Connect().LogIn("alice").EnterCity();
        server.Host.Dispose();

        using var file = new SqliteConnection($"Data Source={World};Pooling=False");
        file.Open();
        Assert.NotEqual(0L, new SqliteCommand("PRAGMA application_id", file).ExecuteScalar());
    }

    /// <summary>
    /// Each text is only the beginning of a message, as it is compared with StartsWith. The test
    /// fills in {world} and {folder}, which differ from case to case.
    /// </summary>
    public static TheoryData<string, string> ThingsInTheWay =>
        new()
        {
            { "a folder", "{world} is a folder, where the world file belongs." },
            { "a dangling link", "{world} is a link to {folder}/gone.db, which is not there." },
            { "a link loop", "{world} is a link that leads round in a loop, so the world file cannot be found." },
            { "a link to a folder", "{world} leads to {folder}/elsewhere, which is a folder, where the world file" },
            { "a journal that is a folder", "{world}-wal is a folder, where the world's journal belongs." },
            {
                "a rollback journal that is a folder",
                "{world}-journal is a folder, where the world's rollback journal"
            },
        };

    [Theory]
    [MemberData(nameof(ThingsInTheWay))]
    public void What_stands_where_the_world_file_belongs_is_named_with_its_cause_and_nothing_is_left_behind(
        string thing,
        string message
    )
    {
        switch (thing)
        {
            case "a folder":
                Directory.CreateDirectory(World);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(World, Path.Join(folder, "gone.db"));
                break;
            case "a link loop":
                File.CreateSymbolicLink(World, Path.Join(folder, "other.db"));
                File.CreateSymbolicLink(Path.Join(folder, "other.db"), World);
                break;
            case "a link to a folder":
                File.CreateSymbolicLink(World, Directory.CreateDirectory(Path.Join(folder, "elsewhere")).FullName);
                break;
            case "a journal that is a folder":
                Directory.CreateDirectory(World + "-wal");
                break;
            default:
                File.WriteAllBytes(World, []);
                Directory.CreateDirectory(World + "-journal");
                break;
        }
        var before = Snapshot();

        var refusal = Assert.Throws<UnusableWorldException>(() => new ServerHost(folder, 0, false, () => 0));

        Assert.StartsWith(message.Replace("{world}", World).Replace("{folder}", folder), refusal.Message);
        // In the case of the dangling link this also shows that no gone.db was made through it.
        Assert.Equal(before, Snapshot());
    }

    public static TheoryData<string, string> OddFilesOfTheWorld()
    {
        // Three names, each with all the kinds, less one pair: n kinds give 3n - 1 cases.
        var data = new TheoryData<string, string>();
        foreach (var name in new[] { "world.db", "world.db-wal", "world.db-journal" })
        foreach (var kind in OddFile.Kinds)
        {
            // SQLite takes a rollback journal that a link does not reach for none, as the world takes none.
            if ((name, kind) != ("world.db-journal", OddFile.Dangling))
                data.Add(name, kind);
        }
        return data;
    }

    /// <summary>
    /// None of these is opened: a named pipe would hold the start for ever, beyond the reach of a request to end, and a
    /// device never ends. Each beside the other file of a world that was played on, so that there is a journal to judge.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddFilesOfTheWorld))]
    public async Task What_is_no_file_where_a_file_of_the_world_belongs_is_named_at_once_and_left_as_it_is(
        string name,
        string kind
    )
    {
        var path = Path.Join(folder, name);
        var belongs = name switch
        {
            "world.db" => "the world file",
            "world.db-wal" => "the world's journal",
            _ => "the world's rollback journal",
        };
        // The path under test is left free for the odd thing, which is made last. A case about one
        // of the journals gets a real world file, and a case about the world file or the rollback
        // journal gets a plain file as its journal; for the rollback journal, both are there.
        if (name != "world.db")
            File.WriteAllBytes(World, MakeGameWorld());
        if (name != "world.db-wal")
            File.WriteAllBytes(World + "-wal", new byte[4096]);
        OddFile.Make(path, kind);
        var before = Snapshot();

        var refusal = await Assert.ThrowsAsync<UnusableWorldException>(() =>
            Hang.Guard(() => new ServerHost(folder, 0, false, () => 0))
        );

        // A link that leads nowhere can be mended at its target or taken away, so it has advice of
        // its own. The message is compared whole, so the advice has to match to the last
        // character.
        var advice =
            kind == OddFile.Dangling
                ? $". Put {belongs} back there, or remove the link."
                : ". Move it out of the way, or start with another --data-dir.";
        Assert.Equal(OddFile.Told(path, kind, belongs) + advice, refusal.Message);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_refused_start_on_a_cut_off_world_file_leaves_no_journal_that_was_not_there()
    {
        var whole = MakeGameWorld();
        // Half of the file still has the header, whose count of pages no longer fits the length,
        // so the start finds it damaged. A -wal or -shm file left by the look into it would show
        // in the second snapshot.
        File.WriteAllBytes(World, whole[..(whole.Length / 2)]);
        var before = Snapshot();

        Assert.Throws<DamagedWorldException>(() => new ServerHost(folder, 0, false, () => 0));

        Assert.Equal(before, Snapshot());
    }

    public static TheoryData<string, string> Unwritables =>
        new()
        {
            { "world.db", "The world file {world} cannot be written: " },
            { "world.db-wal", "The world's journal {world}-wal cannot be written: " },
            { "", "The data folder {folder} cannot be written, so the world cannot be kept in it: " },
        };

    [Theory]
    [MemberData(nameof(Unwritables))]
    public void A_world_file_journal_or_folder_that_may_not_be_written_is_told_so_by_name_and_stays_as_it_was(
        string name,
        string message
    )
    {
        File.WriteAllBytes(World, MakeGameWorld());
        File.WriteAllBytes(World + "-wal", []);
        var before = Snapshot();
        // The empty name stands for the folder itself, as joining it adds nothing to the path.
        var locked = Path.Join(folder, name);
        // Root may write whatever its permissions say, but not a file that is marked as not to be changed.
        var (lockTool, lockArgument, unlockArgument) = Environment.IsPrivilegedProcess
            ? ("chattr", "+i", "-i")
            : ("chmod", "a-w", "u+w");
        // Done before the try, so the unlocking runs only if the lock took. Snapshot sees names,
        // contents and link targets but no permissions, so locking makes no difference to it.
        Run(lockTool, lockArgument, locked);
        try
        {
            var refusal = Assert.Throws<UnusableWorldException>(() => new ServerHost(folder, 0, false, () => 0));

            // How the file was locked depends on who runs the tests, and the message must give the
            // way to lift that same lock.
            var reason = Environment.IsPrivilegedProcess
                ? "it is marked as not to be changed (immutable or append-only: chattr -i or -a lifts that). "
                : "its permissions do not allow it (chmod u+w lifts that). ";
            Assert.StartsWith(message.Replace("{world}", World).Replace("{folder}", folder) + reason, refusal.Message);
        }
        finally
        {
            // Has to run even when an assertion fails, or Dispose could not remove an immutable
            // file or empty a folder that may not be written.
            Run(lockTool, unlockArgument, locked);
        }
        Assert.Equal(before, Snapshot());
    }

    public void Dispose()
    {
        // A test server on the folder removes it when it is done.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private byte[] MakeGameWorld()
    {
        var elsewhere = Directory.CreateTempSubdirectory("tarv-place-").FullName;
        try
        {
            using (var server = new TestServer(dataDir: Path.Join(elsewhere, "world")))
            {
                server.NewPlayer();
                // Closed before the read, so that the file alone holds the world. The read comes
                // before the end of the block, as disposing of the server removes its folder.
                server.Host.Dispose();
                return File.ReadAllBytes(Path.Join(server.DataDir, "world.db"));
            }
        }
        finally
        {
            if (Directory.Exists(elsewhere))
                Directory.Delete(elsewhere, recursive: true);
        }
    }

    /// <summary>A file in the write-ahead mode, with a journal as a kill would leave it, so that both are there.</summary>
    private void MakeForeign(string sql)
    {
        byte[] world,
            journal;
        using (var file = new SqliteConnection($"Data Source={World};Pooling=False"))
        {
            file.Open();
            // With automatic checkpoints off, what the SQL writes stays in the journal instead of
            // being moved into the file on the way.
            new SqliteCommand("PRAGMA journal_mode = WAL; PRAGMA wal_autocheckpoint = 0", file).ExecuteNonQuery();
            new SqliteCommand(sql, file).ExecuteNonQuery();
            // Read while the connection is open: when the last connection closes, SQLite moves the
            // journal into the file and deletes it. The bytes are written back once that has
            // happened.
            world = File.ReadAllBytes(World);
            journal = File.ReadAllBytes(World + "-wal");
        }
        Assert.NotEmpty(journal);
        File.WriteAllBytes(World, world);
        File.WriteAllBytes(World + "-wal", journal);
        // The shared-memory index is of use only to open connections, and SQLite builds it anew
        // from the journal. Deleting it leaves the folder with just the two files.
        File.Delete(World + "-shm");
    }

    /// <summary>
    /// The exit code can be read only once the tool has ended. Any code but 0 fails the test, so
    /// that a lock that did not take is not mistaken for a start that ignored it.
    /// </summary>
    private static void Run(string tool, params string[] arguments)
    {
        using var process = System.Diagnostics.Process.Start(tool, arguments);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>Every entry of the folder: a file by its bytes, a link by its target, anything else by its kind.</summary>
    private SortedDictionary<string, string> Snapshot() =>
        new(
            new DirectoryInfo(folder)
                .EnumerateFileSystemInfos()
                .ToDictionary(
                    entry => entry.Name,
                    entry =>
                        entry.LinkTarget is { } target ? $"link to {target}"
                        : WhatStands.At(entry.FullName).Kind is var kind && kind != StandingKind.File ? $"{kind}"
                        : Convert.ToBase64String(File.ReadAllBytes(entry.FullName))
                )
        );
}
