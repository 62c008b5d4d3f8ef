namespace Tarv.LocalServer.Timing;

/// <summary>
/// The time that has passed on the server's injected clock, which is the wall's and may be set back. Only its steps
/// forward count, so that a clock set back neither holds back nor hurries whatever waits on it: a wait goes on from
/// where it stood. It belongs to one thread.
/// </summary>
internal sealed class SteadyClock(Func<long> clockMs)
{
    private long lastReadMs = clockMs();
    private long passedMs;

    /// <summary>Milliseconds since this clock was made, counting no step back.</summary>
    public long Ms
    {
        get
        {
            var read = clockMs();
            passedMs += Math.Max(0, read - lastReadMs);
            lastReadMs = read;
            return passedMs;
        }
    }
}
