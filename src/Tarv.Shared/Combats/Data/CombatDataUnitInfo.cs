namespace Tarv.Shared.Combats.Data;

/// <summary>The fighting values of a trooper, hero or clan unit, bonuses included.</summary>
[GameSerializable]
public sealed partial class CombatDataUnitInfo : FExternalizable
{
    public int level;

    /// <summary>Hit points at deployment; a hero that has not recovered starts below its maximum.</summary>
    public int hp;
    public int maxHp;
    public int moveSpeedPerSec;
    public int rotationSpeedPerSec;
    public bool isFlying;
    public AttackData attack = null!;
    public int unitRadius;
    public BClass attackPriority = null!;
    public double priorityDamageMultiplier;

    /// <summary>The army space that one unit takes.</summary>
    public int size;

    /// <summary>Whether the unit keeps a fight going, deployed or not.</summary>
    public bool important;

    public CombatDataUnitInfo() { }
}
