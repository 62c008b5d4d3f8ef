using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// The SQLite file that holds the world, held by this server alone while it runs. A commit is synced before it returns,
/// so that what the server confirms survives a power cut; the write-ahead journal beside the file is moved into it at
/// every quiet moment, so that the file alone holds the world but for the last moments, and a lost or damaged journal
/// costs no more than those.
/// </summary>
internal sealed class Store : IDisposable
{
    private readonly WorldConnection world;
    private readonly JournalPolicy journal;
    private long changesAtBegin;
    private bool isTableMade;

    /// <summary>Whether the journal is empty, so that the next change begins it, with the mark.</summary>
    private bool isMarkDue = true;

    /// <exception cref="DamagedWorldException">The file is not a database, or a damaged one.</exception>
    /// <exception cref="WorldInUseException">Another server holds the file.</exception>
    /// <exception cref="UnusableWorldException">
    /// The file or its journal is another program's or another world's, or cannot be opened or written.
    /// </exception>
    /// <param name="clockMs">Unix time in milliseconds, by which the journal's quiet moments are measured.</param>
    public Store(string path, Func<long> clockMs)
        : this(path, clockMs, opened: null) { }

    /// <param name="opened">Run each time SQLite has opened the file, before a try to hold the world.</param>
    internal Store(string path, Func<long> clockMs, Action? opened)
    {
        (world, NewWorldReason) = WorldStart.Open(path, opened);
        journal = new JournalPolicy(clockMs);
    }

    /// <summary>
    /// Why the world was begun anew where a player may have expected theirs, such as in an empty file; null where
    /// it was theirs or the folder was new.
    /// </summary>
    public string? NewWorldReason { get; }

    public string Path => world.Path;

    /// <summary>
    /// Done with the player's explanation once any read or write has found the file damaged. From then on nothing is
    /// written, whoever caught the failure: every later change would be made on top of the hole.
    /// </summary>
    public Task<string> Damage => world.Damage;

    /// <summary>Opens a table of records, and creates it on first use.</summary>
    public Table<T> Table<T>(string name)
        where T : class => new(this, name);

    /// <inheritdoc cref="WorldConnection.Execute"/>
    public void Execute(string sql, params object[] values) => world.Execute(sql, values);

    public List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values) =>
        world.Query(sql, read, values);

    /// <inheritdoc cref="WorldConnection.Damaged"/>
    public DamagedWorldException Damaged(string reason, Exception cause) => world.Damaged(reason, cause);

    /// <summary>
    /// Makes the table where it is not there yet, in a transaction, so that the mark goes with it: a table made alone
    /// would begin a journal that carries the file's own mark, and a move of it that is cut would leave the file
    /// at a later one.
    /// </summary>
    public void MakeTable(string name, string definition)
    {
        var isThere = world.Query("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = ?1", _ => true, name);
        if (isThere.Count > 0)
            return;
        if (world.IsInTransaction)
        {
            MakeTableNow(name, definition);
            return;
        }
        Begin();
        try
        {
            MakeTableNow(name, definition);
            Commit();
        }
        catch
        {
            RollBack();
            throw;
        }
    }

    public void Begin()
    {
        Execute("BEGIN IMMEDIATE");
        changesAtBegin = SQLitePCL.raw.sqlite3_total_changes(world.Handle);
        isTableMade = false;
    }

    public void Commit()
    {
        // SQLite counts the records that a statement changed, not the tables that it made.
        var isChanged = isTableMade || SQLitePCL.raw.sqlite3_total_changes(world.Handle) != changesAtBegin;
        // The mark goes with the journal's first change, not into an empty journal at once: a start or a quiet move
        // then writes nothing, and a server on a full disk still starts and serves what only reads.
        if (isChanged && isMarkDue)
            JournalMark.Set(world, JournalMark.Next(JournalMark.Current(world)));
        Execute("COMMIT");
        if (!isChanged)
            return;
        isMarkDue = false;
        journal.Changed();
    }

    public void RollBack()
    {
        // After some failures, such as a full disk, SQLite has rolled back by itself.
        if (world.IsInTransaction)
            world.Run("ROLLBACK");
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
        if (Damage.IsCompleted || !journal.IsDue())
            return;
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE)");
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
        isMarkDue = true;
        journal.Moved();
    }

    public void Dispose() => world.Dispose();

    private void MakeTableNow(string name, string definition)
    {
        Execute($"CREATE TABLE {name} {definition}");
        isTableMade = true;
    }
}
