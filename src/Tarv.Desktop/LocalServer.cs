using System.Collections.Concurrent;

namespace Tarv.Desktop;

/// <summary>
/// The game's own server: it starts with the game, starts again on the same folder when it ends by itself, and stops
/// with the game. A server that cannot start is not tried again, since it would fail in the same way.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    private readonly LaunchOptions options;
    private readonly ConcurrentQueue<string> ends = new();
    private readonly Lock gate = new();
    private LocalServerProcess current;
    private volatile string? failure;
    private bool isStopping;

    public LocalServer(LaunchOptions options)
    {
        this.options = options;
        current = StartWatched();
    }

    /// <summary>Where the server listens now; null while it starts, and after it failed to.</summary>
    public string? Address
    {
        get
        {
            lock (gate)
                return current.Address is { IsCompletedSuccessfully: true, Result: { } address } ? address : null;
        }
    }

    /// <summary>Why the server cannot start, for the player, once that is known.</summary>
    public string? Failure => failure;

    /// <summary>Why the server ended last, once for each time that it did.</summary>
    public bool TryTakeEnd(out string reason) => ends.TryDequeue(out reason!);

    public void Dispose()
    {
        LocalServerProcess last;
        lock (gate)
        {
            isStopping = true;
            last = current;
        }
        last.Dispose();
    }

    private LocalServerProcess StartWatched()
    {
        var run = new LocalServerProcess(options);
        _ = Watch(run);
        return run;
    }

    private async Task Watch(LocalServerProcess run)
    {
        if (await run.Address is null)
        {
            Fail(run);
            return;
        }
        await run.Ended;
        lock (gate)
        {
            if (isStopping)
                return;
            ends.Enqueue(run.Reason);
            Console.Error.WriteLine(
                $"The local server ended: {run.Reason} It is starting again on {options.DataDirectory}."
            );
            current = StartWatched();
        }
        run.Dispose();
    }

    private void Fail(LocalServerProcess run)
    {
        lock (gate)
        {
            if (isStopping)
                return;
            failure = run.Reason;
        }
        Console.Error.WriteLine($"The local server did not start. {run.Reason}");
    }
}
