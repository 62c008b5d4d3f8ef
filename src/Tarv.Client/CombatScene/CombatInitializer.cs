namespace Tarv.Client.CombatScene;

/// <summary>Knows which of its four purposes the combat scene was opened for.</summary>
public sealed partial class CombatInitializer : Component
{
    public enum Mode
    {
        ATTACK,
        DEFENCE,
        LIVE_REPLAY,
        REPLAY,
    }

    public Mode mode { get; private set; }
    public UUID? liveReplayAttackerId { get; private set; }
    public UUID? replayId { get; private set; }

    /// <summary>Called before the component starts.</summary>
    public void Init(Mode mode, UUID? liveReplayAttackerId, UUID? replayId)
    {
        this.mode = mode;
        this.liveReplayAttackerId = liveReplayAttackerId;
        this.replayId = replayId;
    }
}
