namespace Tarv.Shared.Combats.Data;

/// <summary>A combat as it is kept: its start record and the accepted commands, which together reproduce it.</summary>
[GameSerializable]
public sealed partial class CombatReplay : FExternalizable
{
    public readonly CombatData data;
    public readonly List<CombatServiceCommand> commandLog;

    /// <summary>The combat time at which the attack began.</summary>
    public readonly long startTime;
    public readonly long duration;

    public CombatReplay(CombatData data, List<CombatServiceCommand> commandLog, long startTime, long duration)
    {
        this.data = data;
        this.commandLog = [.. commandLog];
        this.startTime = startTime;
        this.duration = duration;
    }

    public UUID getCombatId() => data.combatId;
}
