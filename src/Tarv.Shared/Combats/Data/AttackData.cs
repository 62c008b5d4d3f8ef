namespace Tarv.Shared.Combats.Data;

/// <summary>An attack with its owner's bonuses, all of them fractions.</summary>
[GameSerializable]
public sealed partial class AttackData : FExternalizable
{
    public AttackDecl decl = null!;
    public double bonusDamageBuilding;
    public double bonusDamageUnit;
    public double criticalChance;
    public double criticalBonus;

    // The reductions protect the owner of this attack, and are named for the kind of enemy that hits it.
    public double damageReductionBuilding;
    public double damageReductionUnit;
    public double damageReductionHero;

    public AttackData() { }

    public double getBonusDamage(CombatAliveEntity? target) =>
        target switch
        {
            CombatBuilding => bonusDamageBuilding,
            CombatUnit => bonusDamageUnit,
            _ => 0,
        };

    /// <summary>Whether the attack reaches the layer that the target is in at this moment.</summary>
    public bool canHit(CombatAliveEntity target) => canHit(target.isFlying());

    public bool canHit(bool flying) => flying ? decl.canTargetAirUnits : decl.canTargetGroundUnits;
}
