namespace Tarv.Shared.Combats.Minds;

/// <summary>A healer of either side. Its attack heals, so its targets are its allies, the wounded first.</summary>
public sealed class HealerUnitMind : UnitMindBase
{
    /// <summary>Set once the healer has found company; from then on it looks round itself before looking far.</summary>
    private bool localTarget;
    private CombatUnit? target;

    public HealerUnitMind(CombatUnit owner)
        : base(owner) { }

    protected override bool doThink()
    {
        if (target != null && needHeal(target))
        {
            if (tryAttackUnit(target))
                return true;
            target = null;
        }

        var candidate = (localTarget ? getValidTargetInTargetRange() : null) ?? getNearestValidTarget();
        localTarget = candidate != null;

        // With nobody to heal, it stays with the unit that it has been following.
        if ((candidate != null && needHeal(candidate)) || !isValidTarget(target))
            target = candidate;
        return startAttack(target);
    }

    protected override CombatUnit? getNearestValidTarget() =>
        findNearest(combat.getUnits(), owner.getPos(), unit => needHeal(unit) && isValidTarget(unit))
        ?? base.getNearestValidTarget();

    private static bool needHeal(CombatUnit unit) => unit.getHp() < unit.getMaxHp();

    // Drawn at random, so that healers standing together do not all take the same patient.
    private CombatUnit? getValidTargetInTargetRange()
    {
        var range = combat.getData().healerTargetSelectRange;
        var nearby = new List<CombatUnit>();
        combat
            .getGrid(owner.isAttacker() == owner.getAttackData().decl.allyTarget)
            .visitInRadius(owner.getPos().x, owner.getPos().y, range, collect);

        var choice = nearby.Exists(needHeal) ? nearby.FindAll(needHeal) : nearby;
        return choice.Count > 0 ? combat.getRnd().fromList(choice) : null;

        bool collect(CombatPositionalEntity entity)
        {
            if (entity is CombatUnit unit && isValidTarget(unit) && isWithin(range, unit.getPos()))
                nearby.Add(unit);
            return false;
        }
    }
}
