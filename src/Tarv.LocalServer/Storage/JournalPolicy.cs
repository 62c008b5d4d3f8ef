using Tarv.LocalServer.Timing;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// When the write-ahead journal goes into the world file: after each quiet moment, and however busy the store, before
/// a change has waited in the journal alone for long, on the server's clock as far as it goes forward.
/// </summary>
internal sealed class JournalPolicy(Func<long> clockMs)
{
    /// <summary>How long the store goes without a write before its journal is moved into the file.</summary>
    internal const long QuietMomentMs = 1_000;

    /// <summary>The longest that a change stays in the journal alone, however busy the store.</summary>
    internal const long LongestInJournalMs = 60_000;

    /// <summary>How long to wait before moving the journal again once that failed, such as for want of room.</summary>
    internal const long RetryAfterMs = 5_000;

    private readonly SteadyClock clock = new(clockMs);
    private long? firstUnmovedMs;
    private long lastWriteMs;
    private long nextTryMs;

    /// <summary>Whether the last move failed, so that the next failure in a row is not told again.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>A commit changed the world, and so the journal holds something that the file does not.</summary>
    public void Changed()
    {
        lastWriteMs = clock.Ms;
        firstUnmovedMs ??= lastWriteMs;
    }

    public bool IsDue()
    {
        if (firstUnmovedMs is not { } first)
            return false;
        var now = clock.Ms;
        if (now < nextTryMs)
            return false;
        return now - lastWriteMs >= QuietMomentMs || now - first >= LongestInJournalMs;
    }

    public void Moved()
    {
        firstUnmovedMs = null;
        IsStuck = false;
    }

    /// <returns>Whether this is the first failure since the journal last moved, and so one to tell.</returns>
    public bool Failed()
    {
        nextTryMs = clock.Ms + RetryAfterMs;
        var isFirst = !IsStuck;
        IsStuck = true;
        return isFirst;
    }
}
