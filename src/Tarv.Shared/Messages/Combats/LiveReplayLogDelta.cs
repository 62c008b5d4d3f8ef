namespace Tarv.Shared.Messages.Combats;

/// <summary>The commands of a running combat that a viewer has not had yet.</summary>
[GameSerializable]
public sealed partial class LiveReplayLogDelta : FExternalizable
{
    public readonly List<CombatServiceCommand> logDelta;
}
