namespace Tarv.Shared.Messages.CityUpdates;

// The replicator's records are generic and so cannot travel on their own. These give each a class id.

/// <summary>One city command that the client has predicted.</summary>
[GameSerializable]
public sealed partial class CityClientUpdate : FExternalizable
{
    public readonly StateReplicatorClientUpdate<ServiceCall> update;

    public override string ToString() => $"CityCommand{{message={update}}}";
}

/// <summary>The server's answer to one city command.</summary>
[GameSerializable, TextForm(Name = "CityCommandAck")]
public sealed partial class CityAck : FExternalizable
{
    public readonly StateReplicatorAck<byte[]> ack;
}

/// <summary>Pushed to replace the client's copy of the city.</summary>
[GameSerializable, TextForm]
public sealed partial class CityFullUpdate : FExternalizable
{
    public readonly StateReplicatorFullUpdate<City, byte[]> update;
}

/// <summary>Pushed with a change that the server made to the city, for the client to repeat.</summary>
[GameSerializable]
public sealed partial class CityInternalUpdate : FExternalizable
{
    public readonly StateReplicatorInternalUpdate<ServiceCall, byte[]> update;

    public override string ToString() => $"CityInternalUpdate{{message={update}}}";
}
