using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// SQLite's connection to the world file, one statement at a time. Values reach a statement only as its parameters
/// ?1, ?2 and so on. Damage and a full disk are told in this game's words, whichever statement met them, and once any
/// statement has found the file damaged, no later one runs.
/// </summary>
internal sealed class WorldConnection : IDisposable
{
    /// <summary>Long enough for a server that is on its way out to let go of the file.</summary>
    internal const int LockWaitSeconds = 5;

    internal const int SqliteBusy = 5;
    private const int SqliteFull = 13;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;
    private const int NoCheckpointOnClose = 1006;

    private readonly SqliteConnection connection;
    private readonly TaskCompletionSource<string> damage = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private (string Reason, Exception Cause)? found;

    public WorldConnection(string path)
    {
        Path = path;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        };
        connection = new SqliteConnection(settings.ToString());
    }

    public string Path { get; }

    /// <summary>Done with the player's explanation once any statement has found the file damaged.</summary>
    public Task<string> Damage => damage.Task;

    public SQLitePCL.sqlite3 Handle => connection.Handle!;

    public bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>Opens the file, which SQLite makes where none stands.</summary>
    public void Open() => connection.Open();

    /// <summary>Lets go of the file and of every share of it that the connection had taken.</summary>
    public void Close() => connection.Close();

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

    /// <summary>As <see cref="Execute"/>, even once the file is found damaged, such as to end a transaction.</summary>
    public void Run(string sql, params object[] values) => Run(sql, values, timeoutSeconds: null);

    /// <param name="timeoutSeconds">How long to wait for a file that another connection holds; null for the default.</param>
    public void Run(string sql, object[] values, int? timeoutSeconds)
    {
        using var command = Prepare(sql, values);
        if (timeoutSeconds is { } seconds)
            command.CommandTimeout = seconds;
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

    /// <summary>Also keeps the file as it is from now on, for whoever may want to mend it.</summary>
    public DamagedWorldException Damaged(string reason, Exception cause)
    {
        KeepFilesAsTheyAre();
        found ??= (reason, cause);
        var explanation = new DamagedWorldException(Path, reason, cause);
        damage.TrySetResult(explanation.Message);
        return explanation;
    }

    /// <summary>Closing would otherwise move the journal into a file that is to stay as it is, or into a damaged one.</summary>
    public void KeepFilesAsTheyAre()
    {
        if (connection.Handle is { } handle)
            SQLitePCL.raw.sqlite3_db_config(handle, NoCheckpointOnClose, 1, out _);
    }

    public void Dispose() => connection.Dispose();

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
            // SQLite's own code for a full disk, told as the system's is.
            throw new NoRoomException(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!, failure);
        }
    }

    private SqliteCommand Prepare(string sql, object[] values)
    {
        var command = new SqliteCommand(sql, connection);
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"?{index + 1}", value is UUID id ? id.ToString() : value);
        return command;
    }
}
