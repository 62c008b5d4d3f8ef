/*
 * Collects the living ground units of the other side within the radius, leaves out heroes, and
 * kills them in a fixed order until the space given by the effect runs out.
 */
namespace Tarv.Shared.Combats.Effects.Areas;

/// <summary>Kills the enemy ground troopers round its owner, invulnerable or not, from the largest down to the first that does not fit.</summary>
public sealed class AnnihilationEffect : CombatEffectBase<AnnihilationEffectDecl>
{
    protected override void apply(
        AnnihilationEffectDecl decl,
        CombatAliveEntity owner,
        MilliCellXY targetPos,
        CombatAliveEntity? target
    )
    {
        // Type and then id settle equal sizes, so a replay picks the same victims.
        var largestFirst = findVictims(owner, decl.radius)
            .OrderByDescending(unit => unit.getInfo().size)
            .ThenByDescending(unit => unit.getType().ordinal())
            .ThenBy(unit => unit.getId());

        var capacity = decl.space;
        foreach (var victim in largestFirst)
        {
            // Stops instead of trying smaller units: with space 10 and sizes 6, 5 and 2, the 6
            // dies, the 5 exceeds the remaining 4, and the 2 survives.
            if (capacity < victim.getInfo().size)
                return;

            victim.damage(victim.getMaxHp(), cantKill: false);
            capacity -= victim.getInfo().size;
        }
    }

    private static List<CombatUnit> findVictims(CombatAliveEntity owner, int radius)
    {
        var centre = owner.getPos();
        var victims = new List<CombatUnit>();
        // Searches the grid of the opposing side, where anything but a unit throws.
        owner.getCombat().getGrid(!owner.isAttacker()).visitInRadius(centre.x, centre.y, radius, collect);
        return victims;

        bool collect(CombatPositionalEntity entity)
        {
            var unit = entity as CombatUnit ?? throw BadException.die("unexpected entity:" + entity);
            if (
                unit.isAlive()
                && unit.getType() is not HeroType
                && !unit.isFlying()
                && XY.isInRange(unit.getPos(), centre, radius)
            )
                victims.Add(unit);
            return false;
        }
    }
}
