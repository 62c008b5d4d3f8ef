namespace Tarv.Shared.Serialization.Replication;

/// <summary>
/// The client's half of replication. It keeps a replica that only the server's reports change, and a prediction: the
/// replica plus the commands not yet acknowledged. Whenever the two may have parted, the prediction is rebuilt.
/// </summary>
public abstract class ClientStateReplicator<TState, TCommand, TConfig>
    where TState : class, ReplicableState
    where TConfig : class
{
    private Queue<StateReplicatorClientUpdate<TCommand>> pendings = new();
    private TState? predictedState;
    private TState? serverReplicaState;
    private int serverSideModCount;
    private long nextSyncTime = long.MaxValue;

    /// <summary>Real time minus the prediction's clock, in milliseconds.</summary>
    private long timeDiff = long.MaxValue;

    /// <summary>A server command went onto the prediction after pending ones that the server will run later.</summary>
    private bool predictedStateDirty;

    /// <summary>A rebuilt prediction passed an event at a time that the server has not been sent.</summary>
    private bool eventUnsent;

    /// <summary>False until the first full update, before which nothing else may be called.</summary>
    public bool hasState => predictedState is not null;

    /// <summary>A new object after every reconciliation, so it must not be kept from one frame to the next.</summary>
    public TState getPredictedState() => predictedState ?? throw noStateYet();

    public void play()
    {
        // The server plays its state only as far as each command's time, and what an event sets off is settled where
        // that stretch of time ends. A rebuilt prediction that passed an event has the server end one there too.
        if (eventUnsent)
            sync();

        var predicted = getPredictedState();
        long now = realtimeNow();
        bool wantsSync = predicted.playTill(Math.Max(predicted.now(), now - timeDiff));
        if (wantsSync || nextSyncTime < now)
            sync();
    }

    /// <summary>Runs a command on the prediction and sends it, unless the rules refuse it.</summary>
    public void executeCommand(TCommand command)
    {
        if (predictedStateDirty)
            makeReconciliation("predictedStateDirty");

        var predicted = getPredictedState();
        var hashBefore = computeHash(predicted);
        if (!applyCommand(predicted, command, execute: true))
            return;

        var update = new StateReplicatorClientUpdate<TCommand>
        {
            serverSideModCount = serverSideModCount,
            time = predicted.now(),
            timeDiff = timeDiff,
            command = command,
            hashBefore = hashBefore,
            hashAfter = computeHash(predicted),
        };
        pendings.Enqueue(update);
        send(update);
        eventUnsent = false;
        rescheduleSync();
    }

    public void receiveAck(StateReplicatorAck<TConfig> ack)
    {
        // The server's report comes first: should its configuration fail to load, the command is still pending.
        receiveServerUpdate(ack);
        if (!pendings.TryDequeue(out var pending))
            throw new BadException($"No command is waiting for {ack}");

        applyCommandAtTime(getReplica(), ack.actualTime, pending.command);
        if (ack.actualTime < pending.time)
            makeReconciliation("ackInFuture");
        else if (ack.config is not null)
            makeReconciliation("ackConfig");
    }

    /// <summary>The server answered with an error, so the command never ran there and no acknowledgement will come.</summary>
    public void receiveRefusal(StateReplicatorClientUpdate<TCommand> update)
    {
        pendings = new(pendings.Where(pending => pending != update));
        makeReconciliation("commandRefused");
    }

    public void receiveInternalUpdate(StateReplicatorInternalUpdate<TCommand, TConfig> update)
    {
        receiveServerUpdate(update);
        applyCommandAtTime(getReplica(), update.time, update.command);
        if (update.config is not null)
        {
            makeReconciliation("internalConfig");
            return;
        }

        applyCommand(getPredictedState(), update.command, execute: false);
        predictedStateDirty = true;
    }

    public void receiveFullUpdate(StateReplicatorFullUpdate<TState, TConfig> update)
    {
        receiveServerUpdate(update);
        serverReplicaState = update.state;
        initState(serverReplicaState, predicted: false);
        makeReconciliation(hasState ? "fullUpdateSubsequent" : "fullUpdateInitial");
        rescheduleSync();
    }

    protected abstract long realtimeNow();

    /// <summary>False when the rules refuse the command. <paramref name="execute"/> is false for every replay.</summary>
    protected abstract bool applyCommand(TState state, TCommand command, bool execute);

    protected abstract long getSyncInterval();

    protected abstract void send(StateReplicatorClientUpdate<TCommand> update);

    /// <summary>Executes a command that changes nothing, so that the server plays its state forward too.</summary>
    protected abstract void sync();

    protected abstract void obtainConfig(TConfig config);

    /// <summary>A deep copy of the state. The reason is for the log.</summary>
    protected abstract TState copyReconciliation(TState state, string reason);

    protected abstract StateHash? computeHash(TState state);

    protected virtual void initState(TState state, bool predicted) { }

    private TState getReplica() => serverReplicaState ?? throw noStateYet();

    private static BadException noStateYet() => new("The replicator has not had its first full update");

    private void receiveServerUpdate(StateReplicatorServerUpdate<TConfig> update)
    {
        serverSideModCount = update.serverSideModCount;
        if (update.config is not null)
            obtainConfig(update.config);
    }

    private void makeReconciliation(string reason)
    {
        long predictedTillRealtime = predictedState is null ? realtimeNow() : predictedState.now() + timeDiff;
        long predictedTill = predictedState?.now() ?? long.MinValue;

        predictedState = copyReconciliation(getReplica(), reason);
        initState(predictedState, predicted: true);
        foreach (var pending in pendings)
            applyCommandAtTime(predictedState, pending.time, pending.command);

        // The player must never see the clock run backwards.
        eventUnsent = predictedState.now() < predictedTill && predictedState.playTill(predictedTill);
        timeDiff = predictedTillRealtime - predictedState.now();
        predictedStateDirty = false;
    }

    private void applyCommandAtTime(TState state, long time, TCommand command)
    {
        state.playTill(Math.Max(state.now(), time));
        applyCommand(state, command, execute: false);
    }

    private void rescheduleSync() => nextSyncTime = realtimeNow() + getSyncInterval();
}
