using Microsoft.Data.Sqlite;
using Tarv.LocalServer.Storage;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.LocalServer.Tests.Storage.WorldFiles;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>
/// A kill in the middle of a move of the journal into the world file, which leaves the file with some of the journal's
/// pages and the journal whole: the next start must take that journal, whatever page the kill came at.
/// </summary>
public sealed class CutMoveTests
{
    public static TheoryData<string> CutPoints => ["none", "the first page", "half the pages", "every page"];

    [Theory]
    [MemberData(nameof(CutPoints))]
    public void A_new_world_whose_first_move_was_cut_starts_again_with_everything_it_confirmed(string moved)
    {
        using var server = new TestServer();
        var alice = server.NewPlayer();
        alice.Commands.constructBuilding(BType.BARRACKS, new BuildingPosition(22, 16));
        alice.Listen();
        var (world, journal) = KilledAt(server);
        Restore(server, world, journal);

        // Its journal carries one mark, the same from its first page to its last, and that names the file's.
        var marks = Assert.NotNull(JournalMark.OfJournal(World(server) + "-wal"));
        Assert.Equal(marks.First, marks.Last);
        Assert.True(JournalMark.IsWrittenOnto(marks.First, JournalMark.OfFile(World(server))!.Value));

        Restore(server, CutMove(world, journal, Pages(moved, journal)), journal);
        server.Restart();

        Assert.Equal(1, server.Connect().LogIn("alice").EnterCity().City.getBuildingsCount(BType.BARRACKS));
    }

    [Theory]
    [MemberData(nameof(CutPoints))]
    public void A_journal_of_an_older_build_that_opens_with_the_file_s_own_mark_is_taken_however_its_move_was_cut(
        string moved
    )
    {
        var folder = Directory.CreateTempSubdirectory("tarv-cut-").FullName;
        try
        {
            var path = Path.Join(folder, "world.db");
            using (var store = new Store(path, () => 0))
                Put(store, "kept");
            var (world, journal) = AsAnOlderBuildWroteIt(path);
            Restore(path, world, journal);
            var marks = Assert.NotNull(JournalMark.OfJournal(path + "-wal"));
            Assert.NotEqual(marks.First, marks.Last);

            Restore(path, CutMove(world, journal, Pages(moved, journal)), journal);
            using var restarted = new Store(path, () => 0);

            Assert.Equal(
                ["kept", "later"],
                restarted.Query("SELECT key FROM notes ORDER BY rowid", row => row.GetString(0))
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Pages(string moved, byte[] journal) =>
        moved switch
        {
            "none" => 0,
            "the first page" => 1,
            "half the pages" => PagesToMove(journal) / 2,
            _ => PagesToMove(journal),
        };

    /// <summary>
    /// A table made outside a transaction, as an older build made its tables, begins the journal with the file's own
    /// mark, and the first commit after it carries the next.
    /// </summary>
    private static (byte[] World, byte[] Journal) AsAnOlderBuildWroteIt(string path)
    {
        using var older = new SqliteConnection($"Data Source={path};Pooling=False");
        older.Open();
        var mark = Convert.ToInt32(new SqliteCommand("PRAGMA user_version", older).ExecuteScalar());
        new SqliteCommand("PRAGMA wal_autocheckpoint = 0", older).ExecuteNonQuery();
        new SqliteCommand($"CREATE TABLE IF NOT EXISTS more {TableShape.Definition}", older).ExecuteNonQuery();
        new SqliteCommand("BEGIN", older).ExecuteNonQuery();
        new SqliteCommand("INSERT INTO notes VALUES ('later', '{\"Text\":\"later\"}')", older).ExecuteNonQuery();
        new SqliteCommand($"PRAGMA user_version = {mark + 1}", older).ExecuteNonQuery();
        new SqliteCommand("COMMIT", older).ExecuteNonQuery();
        // As a kill leaves them: closing would move the journal into the file.
        var files = (File.ReadAllBytes(path), File.ReadAllBytes(path + "-wal"));
        SQLitePCL.raw.sqlite3_db_config(older.Handle, 1006, 1, out _);
        return files;
    }

    private static void Put(Store store, string key)
    {
        var notes = store.Table<Note>("notes");
        store.Begin();
        notes.Put(key, new Note(key));
        store.Commit();
    }

    private sealed record Note(string Text);
}
