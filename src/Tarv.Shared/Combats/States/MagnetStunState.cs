namespace Tarv.Shared.Combats.States;

/// <summary>A flying unit pulled down by a magnet, held on the ground where any weapon can reach it, and let up again.</summary>
public sealed class MagnetStunState : MoveUnitState
{
    private readonly MilliCellXY from;
    private readonly MilliCellXY to;
    private readonly long timeTotal;
    private readonly long downTime;
    private readonly long upTime;
    private long timePassed;

    public MagnetStunState(CombatUnit owner, MilliCellXY to, long timeTotal, long downTime, long upTime)
        : base(owner)
    {
        from = owner.getPos();
        this.to = to;
        this.timeTotal = timeTotal;
        this.downTime = downTime;
        this.upTime = upTime;
    }

    public override bool isMindControllable() => false;

    public override bool isForceGrounded() => true;

    public override bool isRotatable() => false;

    public override MilliCellXY getToPos() => to;

    /// <summary>How far the unit was pulled down <paramref name="dt"/> milliseconds ago, as a fraction of its flying height.</summary>
    public float heightPercent(long dt)
    {
        var time = timePassed - dt;
        if (time <= downTime)
            return M.lerp(0f, 1f, (float)time / downTime);

        var timeRising = time - (timeTotal - upTime);
        return timeRising <= 0 ? 1 : M.lerp(1f, 0f, (float)timeRising / upTime);
    }

    public override void tick(long dt)
    {
        timePassed += dt;
        owner.changePos(XY.towards(from, to, timePassed, downTime));
        if (timePassed >= timeTotal)
            end();
    }
}
