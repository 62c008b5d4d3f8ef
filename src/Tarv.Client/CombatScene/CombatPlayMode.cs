namespace Tarv.Client.CombatScene;

public enum CombatPlayMode
{
    /// <summary>The player's own attack, whose commands are entered here.</summary>
    LIVE,

    /// <summary>A finished combat, from its whole log.</summary>
    REPLAY,

    /// <summary>A running combat, from a log that grows while it is watched.</summary>
    LIVE_REPLAY,
}
