namespace Tarv.Shared.Combats.Minds;

/// <summary>A trooper out of the citadel. It hunts the nearest attacker, and drops a distant quarry when a fight breaks out nearby.</summary>
public sealed class DefenderClanUnitMind : UnitMindBase
{
    public DefenderClanUnitMind(CombatUnit owner)
        : base(owner) { }

    public override void onEnemyNear()
    {
        if (
            isValidTarget(pathTarget) && isWithin(combat.getData().attacker.specialAggressiveRange, pathTarget.getPos())
        )
            return;

        pathTarget = null;
        behaviour.requestThink();
    }

    protected override bool doThink() => tryAttackUnits();
}
