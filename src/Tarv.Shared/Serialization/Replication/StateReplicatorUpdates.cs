namespace Tarv.Shared.Serialization.Replication;

/// <summary>What every record from the server's replicator to the client's carries.</summary>
[GameSerializable]
public abstract partial class StateReplicatorServerUpdate<TConfig> : FExternalizable
    where TConfig : class
{
    public readonly int serverSideModCount;

    /// <summary>Null unless the configuration has changed since the client last got it.</summary>
    public readonly TConfig? config;

    public override string ToString() =>
        $"{Runtime.GetSimpleName(GetType())}{{serverSideModCount={serverSideModCount}, config={RecordText.of(config)}}}";
}

/// <summary>The answer to one client update, with the state time at which the server applied its command.</summary>
[GameSerializable, TextForm]
public sealed partial class StateReplicatorAck<TConfig> : StateReplicatorServerUpdate<TConfig>
    where TConfig : class
{
    public readonly long actualTime;
}

/// <summary>The server's whole state, which replaces the client's replica.</summary>
[GameSerializable, TextForm]
public sealed partial class StateReplicatorFullUpdate<TState, TConfig> : StateReplicatorServerUpdate<TConfig>
    where TConfig : class
{
    public readonly TState state;
}

/// <summary>A command that began on the server, with the state time at which it was applied.</summary>
[GameSerializable, TextForm(Name = "StateReplicatorInternalMessage")]
public sealed partial class StateReplicatorInternalUpdate<TCommand, TConfig> : StateReplicatorServerUpdate<TConfig>
    where TConfig : class
{
    public readonly long time;
    public readonly TCommand command;
}

/// <summary>A command that the client has run on its prediction. The hashes are null while hashing is off.</summary>
[GameSerializable]
[TextForm(
    nameof(serverSideModCount),
    nameof(time),
    nameof(command),
    nameof(hashBefore),
    nameof(hashAfter),
    nameof(timeDiff)
)]
public sealed partial class StateReplicatorClientUpdate<TCommand> : FExternalizable
{
    public int serverSideModCount;
    public long time;
    public long timeDiff;
    public required TCommand command;
    public StateHash? hashBefore;
    public StateHash? hashAfter;
}
