using System.Collections;

namespace Tarv.Engine.Timing;

/// <summary>
/// The handle of a running step sequence. It ends when its host's object is deactivated or destroyed, but runs on
/// while the host is merely disabled.
/// </summary>
public sealed class Routine : Operation
{
    // Frame times are sums of floats; without this, a wait of exactly n frames would sometimes take one more.
    private const double ClockSlackSeconds = 1e-5;

    private static readonly List<Routine> Running = [];
    private static int endOfFramePass;

    private readonly Component host;
    private readonly IEnumerator steps;
    private Wait? awaited;
    private Routine? nested;
    private double deadline;
    private int yieldFrame;
    private int yieldPass;
    private bool ended;

    private Routine(Component host, IEnumerator steps)
    {
        this.host = host;
        this.steps = steps;
    }

    /// <summary>True once it has run out, failed or been stopped.</summary>
    public override bool IsDone => ended;

    private bool IsDue =>
        awaited switch
        {
            null => true,
            Timed timed => timed.Clock + ClockSlackSeconds >= deadline,
            Operation operation => operation.IsDone,
            _ => false,
        };

    /// <summary>Ends the routine where it stands. Its <c>finally</c> blocks do not run.</summary>
    public void Stop()
    {
        if (ended)
            return;
        ended = true;
        host.Forget(this);
        nested?.Stop();
    }

    internal static Routine Start(Component host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        if (!host.SceneObject.IsActive)
        {
            EngineLog.Warning($"A routine of {host} was not started, because its object is inactive");
            routine.ended = true;
            return routine;
        }
        host.Remember(routine);
        Running.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StepAll()
    {
        for (int i = 0, count = Running.Count; i < count; i++)
            Running[i].StepIfDue();
        Running.RemoveAll(static routine => routine.ended);
    }

    internal static void StepAllAtEndOfFrame()
    {
        endOfFramePass++;
        for (int i = 0, count = Running.Count; i < count; i++)
            if (
                Running[i] is { ended: false } routine
                && routine.awaited == EndOfFrame
                && routine.yieldPass != endOfFramePass
            )
                routine.Step();
    }

    internal void ResumeAfter(Operation operation)
    {
        if (!ended && awaited == operation)
            Step();
    }

    private void StepIfDue()
    {
        try
        {
            if (!ended && yieldFrame != Time.FrameCount && IsDue)
                Step();
        }
        catch (Exception failure)
        {
            Fail(failure);
        }
    }

    private void Step()
    {
        try
        {
            awaited = null;
            while (!ended && steps.MoveNext())
                if (ended || Suspend(steps.Current))
                    return;
        }
        catch (Exception failure)
        {
            Fail(failure);
            return;
        }
        Stop();
        ResumeFollowers();
    }

    /// <summary>False when there is nothing to wait for, as with a nested routine that ended in its first step.</summary>
    private bool Suspend(object? yielded)
    {
        yieldFrame = Time.FrameCount;
        yieldPass = endOfFramePass;
        if (yielded is IEnumerator nestedSteps)
        {
            nested = Start(host, nestedSteps);
            if (nested.ended)
                return false;
            yielded = nested;
        }
        awaited = yielded as Wait;
        if (awaited is Timed timed)
            deadline = timed.DeadlineFromNow;
        else if (awaited is Routine or SceneLoad)
            ((Operation)awaited).AddFollower(this);
        return true;
    }

    private void Fail(Exception failure)
    {
        Stop();
        EngineLog.Exception(failure);
    }
}
