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

    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    /// <exception cref="WorldInUseException">Another server holds the file.</exception>
    /// <exception cref="UnusableWorldException">The file is another program's, or cannot be opened.</exception>
    /// <param name="clockMs">Unix time in milliseconds, by which the journal's quiet moments are measured.</param>
    public Store(string path, Func<long>? clockMs = null)
    {
        Path = path;
        journal = new JournalPolicy(clockMs ?? Sys.CurrentTimeMillis);
        WorldPlace.Check(path);
        var absent = WorldPlace.FilesOf(path).Where(file => !File.Exists(file)).ToList();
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
            // Players are kept in memory, so a second server on this file would overwrite the first one's changes.
            // The lock is taken by the first read, and so before anything in the folder is touched.
            Execute("PRAGMA locking_mode = EXCLUSIVE");
            Check();
            Claim();
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            // A start that crashed or was killed leaves its journal, which goes into the file before anything new.
            MoveJournal();
        }
        catch (Exception failure)
        {
            // Closing would otherwise move a journal that was found into a file that is not to be changed.
            if (connection.Handle is { } handle)
                SQLitePCL.raw.sqlite3_db_config(handle, NoCheckpointOnClose, 1, out _);
            connection.Dispose();
            WorldPlace.RemoveMade(absent);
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
            SqliteException { SqliteErrorCode: SqliteFull } full => NoRoom(full),
            SqliteException => new UnusableWorldException($"{Path} cannot be opened: {failure.Message}", failure),
            _ => null,
        };

    public string Path { get; }

    /// <summary>
    /// Done with the player's explanation once any read or write has found the file damaged. From then on nothing is
    /// written, whoever caught the failure: every later change would be made on top of the hole.
    /// </summary>
    public Task<string> Damage => damage.Task;

    /// <summary>Opens a table of records, and creates it on first use.</summary>
    public Table<T> Table<T>(string name)
        where T : class => new(this, name);

    public void Execute(string sql, params object[] values)
    {
        if (found is var (reason, cause))
            throw new DamagedWorldException(Path, reason, cause);
        Run(sql, values);
    }

    private void Run(string sql, params object[] values)
    {
        using var command = Prepare(sql, values);
        try
        {
            command.ExecuteNonQuery();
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

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Prepare(sql, values);
        try
        {
            using var reader = command.ExecuteReader();
            List<T> rows = [];
            while (reader.Read())
                rows.Add(read(reader));
            return rows;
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
        // Closing would otherwise copy the write-ahead log into the damaged file.
        if (connection.Handle is { } handle)
            SQLitePCL.raw.sqlite3_db_config(handle, NoCheckpointOnClose, 1, out _);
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
        Execute("COMMIT");
        if (SQLitePCL.raw.sqlite3_total_changes(connection.Handle) == changesAtBegin)
            return;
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
        var mark = Query("PRAGMA application_id", row => row.GetInt64(0)).Single();
        if (mark == ApplicationId)
            return;
        if (mark != 0)
            throw Foreign("it is marked as another program's file");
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
            if (columns is not [("key", "TEXT", false, 1), ("record", "TEXT", true, 0)])
                throw Foreign($"its table \"{name}\" is not one of this game's");
        }
        Execute($"PRAGMA application_id = {ApplicationId}");
    }

    private UnusableWorldException Foreign(string reason) =>
        new(
            $"{Path} was made by another program, not by this game: {reason}. It was left untouched. Move it "
                + "elsewhere, or start with another --data-dir."
        );

    private void MoveJournal() => Execute("PRAGMA wal_checkpoint(TRUNCATE)");

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value is UUID id ? id.ToString() : value);
        return command;
    }
}
