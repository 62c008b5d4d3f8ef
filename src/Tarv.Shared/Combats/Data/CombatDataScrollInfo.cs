namespace Tarv.Shared.Combats.Data;

/// <summary>The fighting values of a scroll: its effect, how often it is applied and how many milliseconds apart.</summary>
[GameSerializable]
public sealed partial class CombatDataScrollInfo : FExternalizable
{
    public int level;

    /// <summary>Whether the scroll keeps a fight going, used or not.</summary>
    public bool important;
    public int radius;
    public long interval;
    public long numberOfEffectApply;
    public AttackData attack = null!;

    public CombatDataScrollInfo() { }
}
