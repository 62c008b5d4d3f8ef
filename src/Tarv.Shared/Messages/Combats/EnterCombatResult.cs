namespace Tarv.Shared.Messages.Combats;

/// <summary>A combat with its commands so far, and what the combat scene must know about the player.</summary>
[GameSerializable]
public sealed partial class EnterCombatResult : FExternalizable
{
    /// <summary>Null when the client's configuration is current.</summary>
    public readonly byte[]? sharedConfigBytes;
    public readonly long serverTime;
    public readonly CombatReplay replay;
    public readonly bool clanCitadelRestored;
    public readonly UUID? clanId;
    public readonly string? tutorialStep;

    /// <summary>How long the combat has been running on the server: the combat time at which the client joins.</summary>
    public long getCombatServerTime() => serverTime - replay.data.creationTime;
}
