namespace Tarv.Shared.Combats.States;

/// <summary>One straight leg, run or jumped. A jump cannot be interrupted.</summary>
public class RunToPositionUnitState : MoveUnitState
{
    private readonly MilliCellXY from;
    private readonly MilliCellXY to;
    private readonly long timeTotal;

    // The odd name is part of the state hash.
    private readonly bool isJump__;
    private long timePassed;

    public RunToPositionUnitState(CombatUnit owner, MilliCellXY to, long timeTotal)
        : base(owner)
    {
        from = owner.getPos();
        this.to = to;
        this.timeTotal = timeTotal;
    }

    public RunToPositionUnitState(CombatUnit owner, PathPoint to)
        : this(owner, new MilliCellXY(to.x, to.y))
    {
        isJump__ = to.action == PathAction.JUMP;
    }

    /// <summary>A run at the unit's own speed.</summary>
    protected RunToPositionUnitState(CombatUnit owner, MilliCellXY to)
        : this(owner, to, CombatAliveEntity.calcMoveTime(owner.getPos(), to, owner.getInfo().moveSpeedPerSec)) { }

    public bool isJump() => isJump__;

    public override bool isMindControllable() => !isJump__;

    public override bool isRotatable() => true;

    public sealed override MilliCellXY getToPos() => to;

    /// <summary>The height of a jump as a fraction of its peak, <paramref name="dt"/> milliseconds ago.</summary>
    public float heightPercent(long dt)
    {
        // Not Math.Max, which would pass on the NaN of a leg that takes no time.
        var height = M.parabola((float)(timePassed - dt) / timeTotal);
        return height > 0 ? height : 0;
    }

    public override void tick(long dt)
    {
        timePassed += dt;
        owner.changePos(calcPos());
        if (timePassed >= timeTotal)
            end();
    }

    protected virtual MilliCellXY calcPos() => XY.towards(from, to, timePassed, timeTotal);
}
