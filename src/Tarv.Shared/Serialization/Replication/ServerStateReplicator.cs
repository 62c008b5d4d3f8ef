namespace Tarv.Shared.Serialization.Replication;

/// <summary>
/// The server's half of replication. It counts the changes that a client cannot foresee, and holds the client to its
/// hashes only when the client has seen them all.
/// </summary>
public abstract class ServerStateReplicator<TState, TCommand, TConfig>
    where TState : class, ReplicableState
    where TConfig : class
{
    private const int FirstModCount = 1;

    private int serverSideModCount = FirstModCount;
    private string? lastSentConfigId;

    /// <summary>The first update for a client that holds the configuration with the given id.</summary>
    public StateReplicatorFullUpdate<TState, TConfig> enter(string? clientConfig)
    {
        // The machine's clock can be set back, but a state only runs forward.
        playTillAtLeast(realtimeNow());
        serverSideModCount = FirstModCount;
        lastSentConfigId = clientConfig;
        return createFullUpdate();
    }

    public void executeFullUpdate()
    {
        serverSideModCount++;
        send(createFullUpdate());
    }

    public void executeInternalCommand(TCommand cmd)
    {
        serverSideModCount++;
        applyCommand(cmd);
        send(
            new StateReplicatorInternalUpdate<TCommand, TConfig>(
                serverSideModCount,
                takeSendingConfig(),
                getState().now(),
                cmd
            )
        );
    }

    public StateReplicatorAck<TConfig> receiveClientCommand(StateReplicatorClientUpdate<TCommand> update)
    {
        long now = realtimeNow();
        var config = takeSendingConfig();
        bool clientRunsAhead = now < update.time;
        if (clientRunsAhead || config is not null)
            serverSideModCount++;

        long actualTime = playTillAtLeast(Math.Min(now, update.time));
        validateIfInStep(update.hashBefore, update);
        applyCommand(update.command);
        validateIfInStep(update.hashAfter, update);
        return new StateReplicatorAck<TConfig>(serverSideModCount, config, actualTime);
    }

    protected abstract TState getState();

    protected abstract long realtimeNow();

    protected abstract string currentConfigId();

    protected abstract TConfig currentConfig();

    protected abstract void applyCommand(TCommand cmd);

    /// <summary>Pushes a full or an internal update. A full one holds the live state, so write it out at once.</summary>
    protected abstract void send(StateReplicatorServerUpdate<TConfig> o);

    protected abstract void validateStateHash(StateHash? hash, StateReplicatorClientUpdate<TCommand> update);

    private long playTillAtLeast(long time)
    {
        long tillTime = Math.Max(getState().now(), time);
        getState().playTill(tillTime);
        return tillTime;
    }

    private void validateIfInStep(StateHash? hash, StateReplicatorClientUpdate<TCommand> update)
    {
        if (update.serverSideModCount == serverSideModCount)
            validateStateHash(hash, update);
    }

    private StateReplicatorFullUpdate<TState, TConfig> createFullUpdate() =>
        new(serverSideModCount, takeSendingConfig(), getState());

    private TConfig? takeSendingConfig()
    {
        string id = currentConfigId();
        if (id == lastSentConfigId)
            return null;
        lastSentConfigId = id;
        return currentConfig();
    }
}
