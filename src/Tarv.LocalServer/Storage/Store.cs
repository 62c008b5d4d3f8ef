using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>The SQLite file that holds the world. Values reach a statement only as its parameters ?1, ?2 and so on.</summary>
internal sealed class Store : IDisposable
{
    /// <summary>Long enough for a server that is on its way out to let go of the file.</summary>
    private const int LockWaitSeconds = 5;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;

    private readonly SqliteConnection connection;
    private readonly TaskCompletionSource<string> damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private (string Reason, Exception Cause)? found;

    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    public Store(string path)
    {
        Path = path;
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
            Execute("PRAGMA locking_mode = EXCLUSIVE; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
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

    public void Begin() => Execute("BEGIN IMMEDIATE");

    public void Commit() => Execute("COMMIT");

    public void RollBack()
    {
        // After some failures, such as a full disk, SQLite has rolled back by itself.
        if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            Run("ROLLBACK");
    }

    public void Dispose() => connection.Dispose();

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value is UUID id ? id.ToString() : value);
        return command;
    }
}
