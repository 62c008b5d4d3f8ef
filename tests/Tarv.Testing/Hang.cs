namespace Tarv.Testing;

/// <summary>For work that must not hang, such as a read of a pipe in a file's place.</summary>
public static class Hang
{
    /// <summary>
    /// Long enough for the busiest machine, and still an end to a wait that would last for ever. A thread of its own,
    /// since a busy test process may leave the pool's threads to others for longer than that.
    /// </summary>
    public static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <exception cref="TimeoutException">The work did not end within the limit.</exception>
    public static Task<T> Guard<T>(Func<T> work) =>
        Task
            .Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)
            .WaitAsync(Limit);

    /// <inheritdoc cref="Guard{T}"/>
    public static Task Guard(Action work) =>
        Guard(() =>
        {
            work();
            return true;
        });
}
