/*
 * Runs a client and a server replicator against each other in one process, with a purse as the
 * state and two clocks moved by hand. Client updates wait in Upstream and server updates in
 * Downstream until a delivery method takes one; the server's answer to a command goes back into
 * Downstream. The nested client and server read the rig's fields and record there the reasons for
 * rebuilding, the configurations obtained and the hashes checked. A test thus chooses the order of
 * clock steps, commands and deliveries.
 */
using Tarv.Shared.Serialization.Hashing;
using Tarv.Shared.Serialization.Replication;

namespace Tarv.Shared.Tests.Serialization;

/// <summary>A purse that earns one coin a millisecond. A command adds to it, and is refused if it would go into debt.</summary>
internal sealed class Purse : ReplicableState
{
    public long clock;
    public long coins;
    public long alarm = long.MaxValue;

    /// <summary>Where the stretch of time that passed the alarm ended, as a city settles new units only then.</summary>
    public long heardAt;

    /// <summary>Depends on which commands ran, when, and in what order.</summary>
    public int history;

    public long now() => clock;

    public bool playTill(long tillTime)
    {
        Assert.True(tillTime >= clock, "The clock ran backwards");
        // The start is excluded and the end included, so an alarm rings once: with alarm 1050,
        // playing 1000 to 1050 rings and 1050 to 1100 does not.
        bool rang = clock < alarm && alarm <= tillTime;
        coins += tillTime - clock;
        clock = tillTime;
        // The cut of time into stretches shows here: with alarm 1050, going from 1000 straight to
        // 1100 records 1100, but a stop at 1050 records 1050.
        if (rang)
            heardAt = tillTime;
        return rang;
    }

    public bool Add(int amount)
    {
        // A refused command leaves both coins and history untouched.
        if (coins + amount < 0)
            return false;
        coins += amount;
        history = history * 31 + amount + (int)clock;
        return true;
    }

    public Purse Copy() => (Purse)MemberwiseClone();
}

/// <summary>A client and a server with a queue in each direction, which a test drains at its own pace.</summary>
internal sealed class ReplicationRig
{
    public const long SyncIntervalMs = 500;
    public const string UnreadableConfig = "unreadable";

    public readonly Queue<StateReplicatorClientUpdate<int>> Upstream = new();
    public readonly Queue<StateReplicatorServerUpdate<string>> Downstream = new();
    public readonly List<string> Reconciliations = [];
    public readonly List<string> ObtainedConfigs = [];
    public readonly Purse Truth = new();
    public readonly PurseClient Client;
    public readonly PurseServer Server;
    /// <summary>
    /// The clocks start far apart, so the client cannot take its own time for the server's.
    /// </summary>
    public long ClientTime = 70_000;
    public long ServerTime = 1000;
    public string Config = "first";
    public Purse? Replica;
    public int CheckedHashes;
    public int WrongHashes;

    public ReplicationRig()
    {
        Client = new PurseClient(this);
        Server = new PurseServer(this);
        Push(Server.enter(Config));
        DeliverToClient();
        // Entering is part of the setup, so the reasons it recorded are dropped and a test sees
        // only its own.
        Reconciliations.Clear();
    }

    public void Wait(long ms)
    {
        ClientTime += ms;
        ServerTime += ms;
        // Only the client plays here; Truth keeps its old clock until the server is called.
        Client.play();
    }

    public void DeliverToServer()
    {
        if (Upstream.TryDequeue(out var update))
            Push(Server.receiveClientCommand(update));
    }

    public void DeliverToClient()
    {
        if (!Downstream.TryDequeue(out var update))
            return;
        if (update is StateReplicatorAck<string> ack)
            Client.receiveAck(ack);
        else if (update is StateReplicatorFullUpdate<Purse, string> full)
            Client.receiveFullUpdate(full);
        else
            Client.receiveInternalUpdate((StateReplicatorInternalUpdate<int, string>)update);
    }

    public void Drain()
    {
        // A delivery can queue new updates, so both queues are looked at again each round.
        while (Upstream.Count + Downstream.Count > 0)
        {
            DeliverToServer();
            DeliverToClient();
        }
    }

    /// <summary>
    /// A full update gets its own copy of the purse at the time it is queued. If it carried Truth
    /// itself, both sides would play one object and later server changes would show before
    /// delivery.
    /// </summary>
    private void Push(StateReplicatorServerUpdate<string> update) =>
        Downstream.Enqueue(
            update is StateReplicatorFullUpdate<Purse, string> full
                ? new StateReplicatorFullUpdate<Purse, string>(full.serverSideModCount, full.config, full.state.Copy())
                : update
        );

    internal sealed class PurseClient(ReplicationRig rig) : ClientStateReplicator<Purse, int, string>
    {
        protected override long realtimeNow() => rig.ClientTime;

        protected override bool applyCommand(Purse state, int command, bool execute) => state.Add(command);

        protected override long getSyncInterval() => SyncIntervalMs;

        protected override void send(StateReplicatorClientUpdate<int> update) => rig.Upstream.Enqueue(update);

        /// <summary>
        /// A sync is an ordinary command that adds nothing, yet it still enters the history.
        /// </summary>
        protected override void sync() => executeCommand(0);

        protected override void obtainConfig(string config)
        {
            if (config == UnreadableConfig)
                throw new InvalidDataException("The configuration cannot be decoded");
            rig.ObtainedConfigs.Add(config);
        }

        protected override StateHash computeHash(Purse state) => Hasher.compute(state);

        protected override Purse copyReconciliation(Purse state, string reason)
        {
            rig.Reconciliations.Add(reason);
            return state.Copy();
        }

        protected override void initState(Purse state, bool predicted)
        {
            // Keeps the confirmed state, so that it can be compared with Truth apart from the
            // prediction.
            if (!predicted)
                rig.Replica = state;
        }
    }

    internal sealed class PurseServer(ReplicationRig rig) : ServerStateReplicator<Purse, int, string>
    {
        protected override Purse getState() => rig.Truth;

        protected override long realtimeNow() => rig.ServerTime;

        protected override string currentConfigId() => rig.Config;

        protected override string currentConfig() => rig.Config;

        protected override void applyCommand(int cmd) => rig.Truth.Add(cmd);

        protected override void send(StateReplicatorServerUpdate<string> o) => rig.Push(o);

        protected override void validateStateHash(StateHash? hash, StateReplicatorClientUpdate<int> update)
        {
            rig.CheckedHashes++;
            // Hasher.validate gives null when the hash fits, so another result counts as wrong.
            if (Hasher.validate(rig.Truth, hash) is not null)
                rig.WrongHashes++;
        }
    }
}
