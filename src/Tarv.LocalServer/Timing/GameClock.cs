namespace Tarv.LocalServer.Timing;

/// <summary>The world's time in Unix milliseconds: the injected clock, plus all that developers have skipped.</summary>
internal sealed class GameClock
{
    private const string SkippedKey = "skipped";

    private readonly Func<long> source;
    private readonly Table<Skip> table;
    private long skippedMs;

    public GameClock(Func<long> source, Store store)
    {
        this.source = source;
        table = store.Table<Skip>("clock");
        skippedMs = table.Find(SkippedKey)?.Ms ?? 0;
    }

    public long Now => source() + skippedMs;

    public void Jump(long ms)
    {
        table.Put(SkippedKey, new Skip(skippedMs + ms));
        skippedMs += ms;
    }

    private sealed record Skip(long Ms);
}
