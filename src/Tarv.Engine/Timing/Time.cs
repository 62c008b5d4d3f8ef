namespace Tarv.Engine.Timing;

/// <summary>The clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>After a stall, game time moves on by no more than this, so that nothing jumps.</summary>
    public const float MaxDelta = 1f / 3;

    private static double frameRealTime;
    private static double unsteppedTime;
    private static double sceneBeganAt;

    public static float Scale { get; set; } = 1;

    /// <summary>Game time since the last frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Real time since the last frame.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Game time from start-up to the beginning of this frame.</summary>
    public static float Now => (float)Elapsed;

    /// <summary>Game time since the current scene was loaded.</summary>
    public static float InScene => (float)(Elapsed - sceneBeganAt);

    /// <summary>Real time since start-up, read from the clock at this moment.</summary>
    public static float RealNow => (float)RealElapsed;

    /// <summary><see cref="RealNow"/> at a precision that lasts for days.</summary>
    public static double RealElapsed => Host.Backend.ElapsedSeconds;

    /// <summary>The wall clock. Read it here, so that tests can move it.</summary>
    public static DateTimeOffset UtcNow => Host.Backend.UtcNow;

    public static int FrameCount { get; private set; }

    internal static double Elapsed { get; private set; }

    internal static void Reset()
    {
        frameRealTime = RealElapsed;
        Elapsed = unsteppedTime = sceneBeganAt = Delta = RealDelta = FrameCount = 0;
        Scale = 1;
    }

    internal static void BeginFrame()
    {
        var now = RealElapsed;
        RealDelta = (float)(now - frameRealTime);
        frameRealTime = now;
        Delta = MathF.Min(RealDelta, MaxDelta) * Scale;
        Elapsed += Delta;
        unsteppedTime += Delta;
        FrameCount++;
    }

    internal static void BeginScene() => sceneBeganAt = Elapsed;

    internal static bool TakeFixedStep()
    {
        if (unsteppedTime < FixedStep)
            return false;
        unsteppedTime -= FixedStep;
        return true;
    }
}
