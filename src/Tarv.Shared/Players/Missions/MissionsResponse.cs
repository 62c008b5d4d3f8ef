namespace Tarv.Shared.Players.Missions;

/// <summary>A player's records by mission id. A mission never played has no entry.</summary>
[GameSerializable]
public sealed partial class MissionsResponse : FExternalizable
{
    public readonly LinkedHashMap<string, Mission> missions;
}
