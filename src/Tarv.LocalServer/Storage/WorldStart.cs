using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// How a server takes its world: it looks at the place, holds the world, judges the journal, checks the file, claims
/// it, and takes in what a kill left in the journal. A start that fails on the way leaves the folder as it found it,
/// but for what it can tell it made itself.
/// </summary>
internal static class WorldStart
{
    private const StringSplitOptions SplitOptions =
        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>Marks the file as this game's world, in SQLite's header: "Tarv" in ASCII.</summary>
    private const int ApplicationId = 0x54617276;

    /// <param name="opened">Run each time SQLite has opened the file, before a try to hold the world.</param>
    /// <returns>The world, held, with its journal moved into the file.</returns>
    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    /// <exception cref="WorldInUseException">Another server holds the file.</exception>
    /// <exception cref="UnusableWorldException">
    /// The file or its journal is another program's or another world's, or cannot be opened or written.
    /// </exception>
    /// <exception cref="NoRoomException">
    /// The files could not grow, such as for the journal's move: the journal still holds the world, and a start once
    /// there is room takes it.
    /// </exception>
    public static (WorldConnection World, string? NewWorldReason) Open(string path, Action? opened)
    {
        var patience = Stopwatch.StartNew();
        while (true)
        {
            var place = WorldPlace.Look(path);
            // The file that a link leads to, as SQLite would take it, so that what this start tells of the file and
            // its journal names the two that SQLite reads.
            var world = new WorldConnection(place.File);
            MadeFiles? made = null;
            try
            {
                world.Open();
                if (!Hold(world, patience, opened, place, out made))
                {
                    if (patience.Elapsed.TotalSeconds >= WorldConnection.LockWaitSeconds)
                        throw new UnusableWorldException(
                            $"{path} was put in another's place each time this server opened it. Start again once "
                                + "nothing else changes the folder."
                        );
                    world.Dispose();
                    continue;
                }
                place.RefuseForeignJournal();
                Check(world);
                // Another start may have made its world in the file while this one waited for it: this start then
                // takes that world, and begins none.
                var newWorldReason = HoldsNothing(world) ? place.NewWorldReason : null;
                Claim(world);
                Configure(world);
                // A start that crashed or was killed leaves its journal, which goes into the file before anything new.
                world.Execute("PRAGMA wal_checkpoint(TRUNCATE)");
                return (world, newWorldReason);
            }
            catch (Exception failure)
            {
                world.KeepFilesAsTheyAre();
                made?.Remove();
                world.Dispose();
                if (Explained(failure, world.Path) is { } explanation)
                    throw explanation;
                throw;
            }
        }
    }

    /// <param name="made">
    /// Once the world is held, what there is of it, so that this start can tell what it makes; set also where the hold
    /// itself failed after it took the file.
    /// </param>
    /// <returns>False where the file is no longer the one that was opened, and the start must begin again.</returns>
    private static bool Hold(
        WorldConnection world,
        Stopwatch patience,
        Action? opened,
        WorldPlace.Sight place,
        out MadeFiles? made
    )
    {
        made = null;
        try
        {
            var isHere = WorldHold.Take(world, patience, opened);
            // What stands at the names now is no longer what this start holds.
            made = isHere ? MadeFiles.AtHold(place) : null;
            return isHere;
        }
        catch (Exception failure) when (failure is NoRoomException or DamagedWorldException)
        {
            // SQLite writes a file, or finds it damaged, only once it holds it: this was a hold too.
            made = WorldHold.IsAtItsName(world) ? MadeFiles.AtHold(place) : null;
            throw;
        }
    }

    /// <summary>Reads every page before the server writes any, so that damage is found while it is all there is.</summary>
    private static void Check(WorldConnection world)
    {
        var problems = world.Query("PRAGMA quick_check(3)", row => row.GetString(0));
        if (problems is ["ok"])
            return;
        // The message is one line for the player. SQLite heads its report with a line of its own, which says only where
        // it looked, and may give several findings in one row.
        var findings = problems
            .SelectMany(problem => problem.ReplaceLineEndings("\n").Split('\n', SplitOptions))
            .Where(finding => !finding.StartsWith("***", StringComparison.Ordinal));
        var reason = string.Join("; ", findings);
        throw world.Damaged(reason, new InvalidDataException(string.Join('\n', problems)));
    }

    private static bool HoldsNothing(WorldConnection world) =>
        world.Query("SELECT 1 FROM sqlite_master LIMIT 1", _ => true).Count == 0;

    /// <summary>
    /// Refuses a file that another program made, before anything is written to it, and marks one of this game's as
    /// such. A file of a build from before the mark is known by its tables, which all hold records by key. Both marks
    /// go into one commit, so that a journal that this begins opens with a page that carries them both.
    /// </summary>
    private static void Claim(WorldConnection world)
    {
        var owner = world.Query("PRAGMA application_id", row => row.GetInt64(0)).Single();
        var isMarked = JournalMark.Current(world) != 0;
        if (owner == ApplicationId && isMarked)
            return;
        if (owner != ApplicationId && owner != 0)
            throw Foreign(world.Path, "it is marked as another program's file");
        if (owner == 0)
            RefuseForeignEntries(world);
        world.Execute("BEGIN IMMEDIATE");
        world.Execute($"PRAGMA application_id = {ApplicationId}");
        // Begun at random, so that another world's journal is unlikely to carry a mark that would pass for this one's.
        if (!isMarked)
            JournalMark.Set(world, JournalMark.First());
        world.Execute("COMMIT");
    }

    private static void RefuseForeignEntries(WorldConnection world)
    {
        var entries = world.Query(
            "SELECT type, name FROM sqlite_master",
            row => (Type: row.GetString(0), Name: row.GetString(1))
        );
        foreach (var (type, name) in entries)
        {
            if (type == "index" && name.StartsWith("sqlite_autoindex_", StringComparison.Ordinal))
                continue;
            if (type != "table")
                throw Foreign(world.Path, $"it holds the {type} \"{name}\", which this game does not make");
            var columns = world.Query(
                "SELECT name, type, \"notnull\", pk FROM pragma_table_info(?1)",
                row => (row.GetString(0), row.GetString(1), row.GetBoolean(2), row.GetInt32(3)),
                name
            );
            if (!columns.SequenceEqual(TableShape.Columns))
                throw Foreign(world.Path, $"its table \"{name}\" is not one of this game's");
        }
    }

    private static void Configure(WorldConnection world)
    {
        world.Execute("PRAGMA journal_mode = WAL");
        world.Execute("PRAGMA synchronous = FULL");
        world.Execute("PRAGMA wal_autocheckpoint = 0");
        // A transaction larger than the cache would otherwise write some of its pages into the journal before the
        // first page, which carries the mark, and the journal would no longer be known for its file's.
        world.Execute("PRAGMA cache_spill = OFF");
    }

    private static UnusableWorldException Foreign(string path, string reason) =>
        new(
            $"{path} was made by another program, not by this game: {reason}. It was left untouched. Move it "
                + "elsewhere, or start with another --data-dir."
        );

    /// <summary>SQLite's words for a start that failed, with the file named; null for failures that name it already.</summary>
    private static Exception? Explained(Exception failure, string path) =>
        failure switch
        {
            SqliteException { SqliteErrorCode: WorldConnection.SqliteBusy } => new WorldInUseException(path, failure),
            SqliteException => new UnusableWorldException($"{path} cannot be opened: {failure.Message}", failure),
            _ => null,
        };
}
