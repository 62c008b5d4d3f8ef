namespace Tarv.Shared.Combats;

// How defending units and the attackers near them come to notice each other.
public sealed partial class Combat
{
    /// <summary>Alerts the attackers near a defending unit that are free to turn on it.</summary>
    public void requestAttackersThinkInRange(CombatUnit owner, int range) =>
        attackerAwaker.search(attackersGrid, owner, range);

    public bool hasAttackerInHeroRange(CombatUnit owner, int range) =>
        defenderHeroAwaker.search(attackersGrid, owner, range);

    /// <summary>An attacker is aggressive while it is fighting a defending unit.</summary>
    public bool hasAggressiveAttackerInUnitRange(CombatUnit owner, int range) =>
        defenderUnitAwaker.search(attackersGrid, owner, range);

    /// <summary>How far a defending unit draws attackers: a unit that is attacking has a range of its own.</summary>
    internal int getAggressiveRange(CombatUnit defender) =>
        defender.getBehaviour().getState() is AttackState
            ? data.attacker.specialAggressiveRange
            : data.attacker.generalAggressiveRange;

    private void wakeUnitsNearDefenders()
    {
        for (var i = units.Count - 1; i >= 0; i--)
        {
            var unit = units[i];
            if (unit.isAttacker())
                continue;

            requestAttackersThinkInRange(unit, getAggressiveRange(unit));
            var behaviour = unit.getBehaviour();
            if (behaviour.isMindControllableAndNotAttack() && isProvoked(unit))
                behaviour.getMind().onEnemyNear();
        }
    }

    private bool isProvoked(CombatUnit defender) =>
        defender.getType() is HeroType
            ? hasAttackerInHeroRange(
                defender,
                ((DefenderHeroMind)defender.getBehaviour().getMind()).getAggressiveRadius()
            )
            : hasAggressiveAttackerInUnitRange(defender, data.attacker.specialAggressiveRange);

    /// <summary>A search round a defending unit. There are several in every tick, so the visitors are reused.</summary>
    private abstract class Awaker
    {
        private readonly Grids.EntityVisitor<CombatPositionalEntity> visitor;
        private CombatUnit? owner;
        private int range;

        protected Awaker() => visitor = visit;

        public bool search(CombatGrid<CombatPositionalEntity> grid, CombatUnit owner, int range)
        {
            this.owner = owner;
            this.range = range;
            var found = grid.visitInRadius(owner.getPos().x, owner.getPos().y, range, visitor);
            this.owner = null;
            return found;
        }

        private bool visit(CombatPositionalEntity entity) =>
            entity is CombatUnit attacker
                ? attacker.isAlive() && visit(owner!, attacker)
                : throw BadException.die("unexpected entity:" + entity);

        protected abstract bool visit(CombatUnit defender, CombatUnit attacker);

        protected bool isWithinReach(CombatUnit hunter, CombatUnit prey) =>
            XY.isInRange(hunter.getPos(), prey.getPos(), range) && hunter.getAttackData().canHit(prey);
    }

    private sealed class AttackerAwaker : Awaker
    {
        // An attacker with buildings of its preferred class left to go for is not distracted.
        protected override bool visit(CombatUnit defender, CombatUnit attacker)
        {
            var behaviour = attacker.getBehaviour();
            if (
                behaviour.isMindControllableAndNotAttack()
                && attacker.getPathFinding().isSecondary()
                && isWithinReach(attacker, defender)
            )
                behaviour.getMind().onEnemyNear();
            return false;
        }
    }

    private sealed class DefenderHeroAwaker : Awaker
    {
        protected override bool visit(CombatUnit defender, CombatUnit attacker) => isWithinReach(defender, attacker);
    }

    private sealed class DefenderUnitAwaker : Awaker
    {
        protected override bool visit(CombatUnit defender, CombatUnit attacker) =>
            attacker.getBehaviour().getState() is AttackState attack
            && attack.getTarget() is CombatUnit victim
            && !victim.isAttacker()
            && isWithinReach(defender, attacker);
    }
}
