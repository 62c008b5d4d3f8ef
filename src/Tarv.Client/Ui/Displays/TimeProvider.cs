namespace Tarv.Client.Ui.Displays;

/// <summary>A clock against which countdowns run: the server's, the city's or a battle's.</summary>
public interface TimeProvider
{
    /// <summary>In milliseconds.</summary>
    long now();
}

/// <summary>The server's clock, carried on from one reading of it.</summary>
public sealed class DefaultTimeProvider(long serverTime) : TimeProvider
{
    private readonly long initTime = serverTime - deviceTime();

    /// <summary>Real milliseconds since the game started.</summary>
    public static long deviceTime() => (long)(Time.RealElapsed * 1000);

    public long now() => initTime + deviceTime();
}
