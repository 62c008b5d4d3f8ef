namespace Tarv.Engine.Timing;

/// <summary>
/// What a routine yields to say when it goes on. It may also yield null for one frame, or another routine's steps.
/// </summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Goes on in this frame, once it has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new FrameEnd();

    /// <summary>Waits for game time, and always until the next frame at least.</summary>
    public static Wait Seconds(float seconds) => new Timed(seconds, isReal: false);

    public static Wait RealSeconds(float seconds) => new Timed(seconds, isReal: true);

    /// <summary>Asks the condition once in each frame from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new Conditional(condition);

    private sealed class FrameEnd : Wait;

    private sealed class Conditional(Func<bool> condition) : Operation
    {
        public override bool IsDone => condition();
    }

    internal sealed class Timed(float seconds, bool isReal) : Wait
    {
        internal double Clock => isReal ? Time.RealElapsed : Time.Elapsed;

        internal double DeadlineFromNow => Clock + seconds;
    }
}
