namespace Tarv.Shared.Combats.States;

/// <summary>Being thrown back. A unit that meets an obstacle stays there until the push's time is over.</summary>
public sealed class PushUnitState : RunToPositionUnitState
{
    private MilliCellXY? blockedPos;

    public PushUnitState(CombatUnit owner, MilliCellXY to, long timeTotal)
        : base(owner, to, timeTotal) { }

    public override bool isMindControllable() => false;

    public override bool isRotatable() => false;

    protected override MilliCellXY calcPos()
    {
        if (blockedPos is not null)
            return blockedPos;

        var pos = base.calcPos();
        if (owner.getCombat().getObstacles().isValidPos(pos))
            return pos;

        blockedPos = owner.getPos();
        return blockedPos;
    }
}
