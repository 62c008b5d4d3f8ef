using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// The SQLite file that holds the world. Values reach a statement only as its parameters ?1, ?2 and so on.
/// A commit is synced before it returns, so that what the server confirms survives a power cut; the write-ahead journal
/// beside the file is moved into it at every quiet moment, so that the file alone holds the world but for the last
/// moments, and a lost or damaged journal costs no more than those.
/// </summary>
internal sealed class Store : IDisposable
{
    /// <summary>Long enough for a server that is on its way out to let go of the file.</summary>
    private const int LockWaitSeconds = 5;

    /// <summary>How long one try to take the world waits for another start to let go of it.</summary>
    private const int HoldTrySeconds = 1;

    private const int SqliteBusy = 5;
    private const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;
    private const StringSplitOptions SplitOptions =
        StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>Marks the file as this game's world, in SQLite's header: "Tarv" in ASCII.</summary>
    private const int ApplicationId = 0x54617276;

    private readonly SqliteConnection connection;
    private readonly TaskCompletionSource<string> damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly JournalPolicy journal;
    private (string Reason, Exception Cause)? found;
    private long changesAtBegin;
    private bool isHeld;
    private bool isMarkDue;

    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    /// <exception cref="WorldInUseException">Another server holds the file.</exception>
    /// <exception cref="UnusableWorldException">
    /// The file or its journal is another program's or another world's, or cannot be opened or written.
    /// </exception>
    /// <param name="clockMs">Unix time in milliseconds, by which the journal's quiet moments are measured.</param>
    public Store(string path, Func<long> clockMs)
    {
        Path = path;
        journal = new JournalPolicy(clockMs);
        var place = WorldPlace.Look(path);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Hold();
            place.RefuseForeignJournal();
            Check();
            Claim();
            Execute("PRAGMA journal_mode = WAL");
            Execute("PRAGMA synchronous = FULL");
            Execute("PRAGMA wal_autocheckpoint = 0");
            // A transaction larger than the cache would otherwise write some of its pages into the journal before the
            // first page, which carries the mark, and the journal would no longer be known for its file's.
            Execute("PRAGMA cache_spill = OFF");
            // A start that crashed or was killed leaves its journal, which goes into the file before anything new.
            MoveJournal();
            NewWorldReason = place.NewWorldReason;
        }
        catch (Exception failure)
        {
            KeepFilesAsTheyAre();
            // While the world is still held, so that none of these can be what another server has made meanwhile: a
            // start that never held it made nothing that is anyone's but the holder's. One that found the file damaged
            // or the disk full had read or written it, and so held it, though the hold itself may have been what failed.
            if (isHeld || failure is DamagedWorldException or NoRoomException)
                WorldPlace.RemoveMade(place.Absent);
            connection.Dispose();
            if (Explained(failure) is { } explanation)
                throw explanation;
            throw;
        }
    }

    /// <summary>SQLite's words for a start that failed, with the file named; null for failures that name it already.</summary>
    private Exception? Explained(Exception failure) =>
        failure switch
        {
            SqliteException { SqliteErrorCode: SqliteBusy } => new WorldInUseException(Path, failure),
            SqliteException => new UnusableWorldException($"{Path} cannot be opened: {failure.Message}", failure),
            _ => null,
        };

    /// <summary>
    /// Why the world was begun anew where a player may have expected theirs, such as in an empty file; null where
    /// it was theirs or the folder was new.
    /// </summary>
    public string? NewWorldReason { get; }

    public string Path { get; }

    /// <summary>
    /// Done with the player's explanation once any read or write has found the file damaged. From then on nothing is
    /// written, whoever caught the failure: every later change would be made on top of the hole.
    /// </summary>
    public Task<string> Damage => damage.Task;

    /// <summary>Opens a table of records, and creates it on first use.</summary>
    public Table<T> Table<T>(string name)
        where T : class => new(this, name);

    /// <summary>
    /// One statement to a call: of several in one command, a later one that found the world held was seen to pass
    /// as done.
    /// </summary>
    public void Execute(string sql, params object[] values)
    {
        if (found is var (reason, cause))
            throw new DamagedWorldException(Path, reason, cause);
        Run(sql, values);
    }

    private void Run(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        Translating(command.ExecuteNonQuery);
    }

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Prepare(sql, values);
        return Translating(() =>
        {
            using var reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
        });
    }

    /// <summary>Tells damage and a full disk in this game's words, whichever statement met them.</summary>
    private T Translating<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw Damaged(failure.Message, failure);
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == SqliteFull)
        {
            throw NoRoom(failure);
        }
    }

    /// <summary>SQLite's own code for a full disk, told as the system's is.</summary>
    private NoRoomException NoRoom(SqliteException failure) =>
        new(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, failure);

    /// <summary>Also keeps the file as it is from now on, for whoever may want to mend it.</summary>
    public DamagedWorldException Damaged(string reason, Exception cause)
    {
        KeepFilesAsTheyAre();
        found ??= (reason, cause);
        var explanation = new DamagedWorldException(Path, reason, cause);
        damage.TrySetResult(explanation.Message);
        return explanation;
    }

    public void Begin()
    {
        Execute("BEGIN IMMEDIATE");
        changesAtBegin = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
    }

    public void Commit()
    {
        var isChanged = SQLitePCL.raw.sqlite3_total_changes(connection.Handle) != changesAtBegin;
        // The mark goes with the journal's first change, not into an empty journal at once: a start or a quiet move
        // then writes nothing, and a server on a full disk still starts and serves what only reads.
        if (isChanged && isMarkDue)
            Execute($"PRAGMA user_version = {JournalMark.Next(Mark())}");
        Execute("COMMIT");
        if (!isChanged)
            return;
        isMarkDue = false;
        journal.Changed();
    }

    public void RollBack()
    {
        // After some failures, such as a full disk, SQLite has rolled back by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Run("ROLLBACK");
    }

    /// <summary>
    /// Moves the journal into the file once the store has been quiet for a moment, or has held a change in the
    /// journal alone for too long. Only between transactions.
    /// </summary>
    /// <exception cref="NoRoomException">
    /// The file could not grow, for the first time since it last could; the journal still holds everything.
    /// </exception>
    public void MoveJournalIfDue()
    {
        if (found is not null || !journal.IsDue())
            return;
        try
        {
            MoveJournal();
        }
        catch (Exception failure)
        {
            // A want of room is told at its first failure only: the journal holds everything meanwhile, and the move
            // is tried again.
            var isFirst = journal.Failed();
            if (isFirst || failure is not NoRoomException)
                throw;
            return;
        }
        journal.Moved();
    }

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// Takes the world for this server alone, for as long as it runs: players are kept in memory, so a second server
    /// on the file would overwrite the first one's changes. It is taken as a writer's before the start reads the world
    /// or removes anything: a start that is refused it has made nothing of its own.
    /// </summary>
    private void Hold()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            Execute("PRAGMA locking_mode = EXCLUSIVE");
            try
            {
                using var begin = Prepare("BEGIN EXCLUSIVE", []);
                begin.CommandTimeout = HoldTrySeconds;
                Translating(begin.ExecuteNonQuery);
                break;
            }
            catch (SqliteException busy)
                when (busy.SqliteErrorCode == SqliteBusy && waited.Elapsed.TotalSeconds < LockWaitSeconds)
            {
                // In this mode a try that failed keeps the share of the file that it had taken, and two starts that
                // each keep one hold each other off until both give up. Letting go of the file before the next try
                // lets one of them through.
                connection.Close();
                Thread.Sleep(Random.Shared.Next(10, 200));
                connection.Open();
            }
        }
        isHeld = true;
        Execute("COMMIT");
    }

    /// <summary>Closing would otherwise move the journal into a file that is to stay as it is, or into a damaged one.</summary>
    private void KeepFilesAsTheyAre()
    {
        if (connection.Handle is { } handle)
            SQLitePCL.raw.sqlite3_db_config(handle, NoCheckpointOnClose, 1, out _);
    }

    /// <summary>Reads every page before the server writes any, so that damage is found while it is all there is.</summary>
    private void Check()
    {
        var problems = Query("PRAGMA quick_check(3)", row => row.GetString(0));
        if (problems is ["ok"])
            return;
        // The message is one line for the player. SQLite heads its report with a line of its own, which says only where
        // it looked, and may give several findings in one row.
        var findings = problems
            .SelectMany(problem => problem.ReplaceLineEndings("\n").Split('\n', SplitOptions))
            .Where(finding => !finding.StartsWith("***", StringComparison.Ordinal));
        var reason = string.Join("; ", findings);
        throw Damaged(reason, new InvalidDataException(string.Join('\n', problems)));
    }

    /// <summary>
    /// Refuses a file that another program made, before anything is written to it, and marks one of this game's as
    /// such. A file of a build from before the mark is known by its tables, which all hold records by key.
    /// </summary>
    private void Claim()
    {
        var owner = Query("PRAGMA application_id", row => row.GetInt64(0)).Single();
        if (owner != ApplicationId)
        {
            if (owner != 0)
                throw Foreign("it is marked as another program's file");
            RefuseForeignEntries();
            Execute($"PRAGMA application_id = {ApplicationId}");
        }
        // Begun at random, so that another world's journal is unlikely to carry a mark that would pass for this one's.
        if (Mark() == 0)
            Execute($"PRAGMA user_version = {JournalMark.Next(Random.Shared.Next())}");
    }

    private void RefuseForeignEntries()
    {
        var entries = Query(
            "SELECT type, name FROM sqlite_master",
            row => (Type: row.GetString(0), Name: row.GetString(1))
        );
        foreach (var (type, name) in entries)
        {
            if (type == "index" && name.StartsWith("sqlite_autoindex_", StringComparison.Ordinal))
                continue;
            if (type != "table")
                throw Foreign($"it holds the {type} \"{name}\", which this game does not make");
            var columns = Query(
                "SELECT name, type, \"notnull\", pk FROM pragma_table_info(?1)",
                row => (row.GetString(0), row.GetString(1), row.GetBoolean(2), row.GetInt32(3)),
                name
            );
            if (!columns.SequenceEqual(TableShape.Columns))
                throw Foreign($"its table \"{name}\" is not one of this game's");
        }
    }

    private UnusableWorldException Foreign(string reason) =>
        new(
            $"{Path} was made by another program, not by this game: {reason}. It was left untouched. Move it "
                + "elsewhere, or start with another --data-dir."
        );

    /// <summary>Moves the journal into the file; the next change begins the next journal with its mark.</summary>
    private void MoveJournal()
    {
        Execute("PRAGMA wal_checkpoint(TRUNCATE)");
        isMarkDue = true;
    }

    private int Mark() => Query("PRAGMA user_version", row => row.GetInt32(0)).Single();

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value is UUID id ? id.ToString() : value);
        return command;
    }
}
