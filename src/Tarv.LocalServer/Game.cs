using Tarv.LocalServer.Content.Rules;
using Tarv.LocalServer.Timing;

namespace Tarv.LocalServer;

/// <summary>
/// What all features share, and the transaction in which they work: a request or a timer changes the store and the
/// players wholly or not at all, and nothing is sent until it has been committed. Only the game's thread may use it.
/// </summary>
internal sealed class Game
{
    /// <summary>Often enough that a refused purchase is not left unexplained, seldom enough not to flood the log.</summary>
    internal const long RoomToldEveryMs = 1_000;

    private readonly Dictionary<Type, object> features = [];
    private readonly List<(Connection To, byte[] Payload)> outbox = [];
    private readonly List<Action> promised = [];
    private readonly Queue<Action> followUps = new();
    private readonly SteadyClock steady;
    private long? lastToldOfRoomMs;

    // Apart from the chance above, so that a fight's id takes no draw from what a raid or a container's contents
    // would have drawn.
    private readonly Rnd battleIds;

    public Game(GameRules rules, Store store, ServerLog log, Func<long> clockMs, long seed)
    {
        Rnd = new Rnd(seed);
        battleIds = new Rnd(~seed);
        Rules = rules;
        Store = store;
        Log = log;
        steady = new SteadyClock(clockMs);
        Clock = new GameClock(clockMs, store);
        Timers = new Timers(Clock);
        Hashes = new HashAudit(log);
        Players = new Roster(this);
    }

    public required bool IsDev { get; init; }
    public required string DeviceSalt { get; init; }

    /// <summary>The server's own time zone, in which the leagues' months begin and end.</summary>
    public required TimeZoneInfo Zone { get; init; }
    public GameRules Rules { get; }
    public Store Store { get; }
    public ServerLog Log { get; }
    public GameClock Clock { get; }
    public Timers Timers { get; }
    public HashAudit Hashes { get; }
    public Roster Players { get; }
    public Routes Routes { get; } = new();

    /// <summary>For chance that nobody has to repeat, such as a container's contents.</summary>
    public Rnd Rnd { get; }

    public SharedConfigDecl Config => Rules.Config;
    public long Now => Clock.Now;

    /// <summary>A transaction has failed. Whoever keeps stored state in memory reads it again.</summary>
    public event Action? RolledBack;

    /// <summary>A write failed for want of room, with what to tell the player; not more often than every second.</summary>
    public event Action<string>? OutOfRoom;

    /// <summary>
    /// Done with the player's explanation once a record of the world is found damaged. Every later request could meet
    /// it again, and a world is not rebuilt from anything else, so the server ends rather than work around a hole.
    /// </summary>
    public Task<string> Damage => Store.Damage;

    public static UUID NewId() => new(Random.Shared.NextInt64(), Random.Shared.NextInt64());

    /// <summary>A fight's id, which also seeds how a bot fights it: of the server's seed, so a seed fights alike.</summary>
    public UUID NewBattleId() => new(battleIds.nextLong(), battleIds.nextLong());

    public void Add<T>(T feature)
        where T : class => features.Add(typeof(T), feature);

    public T Get<T>() => (T)features[typeof(T)];

    /// <summary>The configuration for a client that holds the one with this id: none, if that is current.</summary>
    public byte[]? ConfigBytesFor(string? heldId) => heldId == Config.getSharedConfigId() ? null : Rules.Bytes;

    /// <summary>Runs work as the next transaction, once this one is committed and its response is on its way.</summary>
    public void Afterwards(Action work) => promised.Add(work);

    /// <summary>Writes the message out at once, so it may hold live state.</summary>
    public void Send(Connection connection, object message) => outbox.Add((connection, Frames.Encode(message)));

    public void Answer(Connection connection, ServiceCallRequest request)
    {
        try
        {
            Transact(() => Respond(Routes.Call(connection, request.call, IsDev)));
        }
        catch (Exception failure)
        {
            var error = ErrorFor(failure, request.call, connection);
            // A damaged world takes no more transactions, and the client still needs its answer.
            if (Damage.IsCompleted)
                connection.Write(Frames.Encode(new ServiceCallResponse(request.id, error, request)));
            else
                Transact(() => Respond(error));
        }

        void Respond(object? result) => Send(connection, new ServiceCallResponse(request.id, result, request));
    }

    public void Transact(Action work)
    {
        try
        {
            Store.Begin();
            work();
            Players.SaveChanged();
            Store.Commit();
        }
        catch
        {
            RollBack();
            throw;
        }
        Players.ForgetChanges();
        outbox.ForEach(frame => frame.To.Write(frame.Payload));
        outbox.Clear();
        promised.ForEach(followUps.Enqueue);
        promised.Clear();
    }

    /// <summary>A transaction that nobody waits for: its failure can only be logged.</summary>
    public void TransactUnattended(Action work)
    {
        try
        {
            Transact(work);
        }
        catch (Exception failure)
        {
            ReportFault("Background work", failure);
        }
    }

    /// <summary>For a failure that no response reports. Developers see it at once, whatever becomes of the transaction.</summary>
    public void ReportFault(string work, Exception failure)
    {
        if (TellOfRoom(failure))
            return;
        var report = $"{work} failed: {failure}";
        Log.Error(report);
        if (!IsDev)
            return;
        foreach (var player in Players.Online)
            player.PushAtOnce(new DebugServerSideErrorMessage(ServerLog.Shorten(report)));
    }

    /// <summary>
    /// Tells the player of a full disk, if that is what the failure is. It is no fault of the server's, and is told
    /// at most once a second, rather than with a trace at every failure.
    /// </summary>
    /// <returns>Whether the failure was for want of room.</returns>
    public bool TellOfRoom(Exception failure)
    {
        if (!NoRoomException.IsNoRoom(failure))
            return false;
        var now = steady.Ms;
        if (lastToldOfRoomMs is { } last && now - last < RoomToldEveryMs)
            return true;
        lastToldOfRoomMs = now;
        var explanation =
            failure as NoRoomException
            ?? new NoRoomException(Path.GetDirectoryName(Path.GetFullPath(Store.Path))!, failure);
        Log.Info(explanation.Message);
        OutOfRoom?.Invoke(explanation.Message);
        return true;
    }

    /// <summary>Runs the follow-ups, then the timers whose time has come.</summary>
    public void CatchUp()
    {
        while (followUps.TryDequeue(out var work) || Timers.TryTakeDue(out work))
            TransactUnattended(work);
    }

    private void RollBack()
    {
        Store.RollBack();
        outbox.Clear();
        promised.Clear();
        foreach (var player in Players.RestoreChanged())
            followUps.Enqueue(player.ResendCity);
        RolledBack?.Invoke();
    }

    private ServiceError ErrorFor(Exception failure, ServiceCall call, Connection connection)
    {
        if (failure is GameException refusal)
            return new ServiceError(refusal.getErrorCause(), refusal.getArgs());
        if (TellOfRoom(failure))
            return new ServiceError(GameException.Cause.SERVER_ERROR.name(), []);

        // The arguments stay out of the log: they may hold a credential.
        var name = $"{ServerLog.Quote(call.service)}.{ServerLog.Quote(call.method)}";
        if (failure is AssertExceptionBase)
        {
            connection.LogRefusal($"Refused {name}: {ServerLog.Quote(failure.Message)}");
            return new ServiceError(GameException.Cause.ASSERTION.name(), [ServerLog.Shorten(failure.Message)]);
        }
        Log.Error($"{name} failed: {failure}");
        return IsDev
            ? new ServiceError(GameException.Cause.SERVER_ERROR_DEV.name(), [ServerLog.Shorten(failure.Message)])
            : new ServiceError(GameException.Cause.SERVER_ERROR.name(), []);
    }
}
