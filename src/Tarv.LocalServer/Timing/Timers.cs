namespace Tarv.LocalServer.Timing;

/// <summary>
/// Work that waits for the game's clock; each piece runs as a transaction of its own. Timers are neither stored nor
/// rolled back, so a feature sets its own again at start, and the work checks that it is still wanted.
/// </summary>
internal sealed class Timers(GameClock clock)
{
    private readonly PriorityQueue<Action, (long Time, long Order)> waiting = new();
    private long order;

    public void At(long time, Action work) => waiting.Enqueue(work, (time, order++));

    public void After(long delayMs, Action work) => At(clock.Now + delayMs, work);

    /// <summary>Periods that a jump of the clock passes over are not made up for.</summary>
    public void Every(long periodMs, Action work) =>
        After(
            periodMs,
            () =>
            {
                Every(periodMs, work);
                work();
            }
        );

    public bool TryTakeDue([NotNullWhen(true)] out Action? work)
    {
        work = waiting.TryPeek(out _, out var next) && next.Time <= clock.Now ? waiting.Dequeue() : null;
        return work != null;
    }
}
