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
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;

    private readonly SqliteConnection connection;
    private readonly TaskCompletionSource<string> damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly JournalPolicy journal;
    private (string Reason, Exception Cause)? found;
    private long changesAtBegin;

    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    /// <exception cref="WorldInUseException">Another server holds the file.</exception>
    /// <param name="clockMs">Unix time in milliseconds, by which the journal's quiet moments are measured.</param>
    public Store(string path, Func<long>? clockMs = null)
    {
        Path = path;
        journal = new JournalPolicy(clockMs ?? Sys.CurrentTimeMillis);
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
            Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL");
            // A start that crashed or was killed leaves its journal, which goes into the file before anything new.
            MoveJournal();
        }
        catch (SqliteException failure) when (failure.SqliteErrorCode == SqliteBusy)
        {
            connection.Dispose();
            throw new WorldInUseException(path, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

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
        catch (SqliteException failure) when (NoRoomException.IsNoRoom(failure))
        {
            throw new NoRoomException(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, failure);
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
    }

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
        // The message is one line: SQLite heads its report with a line of its own.
        var reason = string.Join("; ", problems.Select(problem => problem.ReplaceLineEndings(" ")));
        throw Damaged(reason, new InvalidDataException(string.Join('\n', problems)));
    }

    private void MoveJournal() => Execute("PRAGMA wal_checkpoint(TRUNCATE)");

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value is UUID id ? id.ToString() : value);
        return command;
    }
}
