using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tarv.Desktop;

/// <summary>
/// The game's own server: it starts with the game, starts again on the same folder when it ends by itself, and stops
/// with the game. A server that says why it cannot run is not tried again, since it would fail in the same way; nor is
/// one that keeps ending soon after it starts, whatever ends it.
/// </summary>
internal sealed class LocalServer : IDisposable
{
    /// <summary>Ends in a row, each this soon after its start, that show that starting again does not help.</summary>
    internal const int QuickEndsToGiveUp = 3;

    internal static readonly TimeSpan QuickEnd = TimeSpan.FromMinutes(1);

    /// <summary>How long a server that could not start on a full disk waits before it tries again.</summary>
    private static readonly TimeSpan RoomRetry = TimeSpan.FromSeconds(5);

    private readonly LaunchOptions options;
    private readonly ConcurrentQueue<string> ends = new();
    private readonly ConcurrentQueue<string> fullDisks = new();
    private readonly Lock gate = new();
    private LocalServerProcess current;
    private volatile string? failure;
    private bool isStopping;
    private int quickEnds;
    private long lastFullDiskAt = long.MinValue;

    public LocalServer(LaunchOptions options)
    {
        this.options = options;
        current = StartWatched();
        // A window that cannot open ends the process from within the native library, where nothing is disposed; the
        // server would otherwise go on writing to the data folder after the game has gone.
        AppDomain.CurrentDomain.ProcessExit += StopOnExit;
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

    /// <summary>Why the server cannot run, for the player, once that is known.</summary>
    public string? Failure => failure;

    /// <summary>Whether the server that gave up had started before, and so was not stopped by its start.</summary>
    public bool HasFailedWhileRunning { get; private set; }

    /// <summary>Why the server ended last, once for each time that it did.</summary>
    public bool TryTakeEnd(out string reason) => ends.TryDequeue(out reason!);

    /// <summary>What the server said of a full disk, once for each time that it did.</summary>
    public bool TryTakeFullDisk(out string explanation) => fullDisks.TryDequeue(out explanation!);

    /// <summary>Whether the server said within that time that the disk is full.</summary>
    public bool HasToldOfFullDiskWithin(TimeSpan time) =>
        Interlocked.Read(ref lastFullDiskAt) is var told
        && told != long.MinValue
        && Stopwatch.GetElapsedTime(told) < time;

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= StopOnExit;
        LocalServerProcess last;
        lock (gate)
        {
            if (isStopping)
                return;
            isStopping = true;
            last = current;
        }
        last.Dispose();
    }

    private void StopOnExit(object? sender, EventArgs e) => Dispose();

    private LocalServerProcess StartWatched()
    {
        var run = new LocalServerProcess(options, OnFullDisk);
        _ = Watch(run);
        return run;
    }

    private void OnFullDisk(string explanation)
    {
        Interlocked.Exchange(ref lastFullDiskAt, Stopwatch.GetTimestamp());
        fullDisks.Enqueue(explanation);
    }

    /// <summary>Whether a server that has ended is worth starting again on the same folder.</summary>
    /// <param name="quickEnds">How many runs in a row, this one included, ended soon after they started.</param>
    internal static bool IsWorthStartingAgain(bool hasListened, bool hasRefused, bool wasKilled, int quickEnds) =>
        !hasRefused && (hasListened || wasKilled) && quickEnds < QuickEndsToGiveUp;

    private async Task Watch(LocalServerProcess run)
    {
        bool hasListened = await run.Address is not null;
        // A server that did not listen has ended already, unless it has hung, and is then not worth waiting for.
        if (hasListened)
            await run.Ended;
        // The player has been told of the full disk, and the same start goes through once there is room.
        var lacksRoom = !hasListened && run.LacksRoom;
        if (lacksRoom)
            await Task.Delay(RoomRetry);
        lock (gate)
        {
            if (isStopping)
                return;
            if (lacksRoom)
            {
                if (!StartAgain(run))
                    return;
            }
            else if (!TryStartingAgain(run, hasListened))
                return;
        }
        run.Dispose();
    }

    /// <returns>Whether it started again; else the player is told why.</returns>
    private bool TryStartingAgain(LocalServerProcess run, bool hasListened)
    {
        quickEnds = run.Lifetime < QuickEnd ? quickEnds + 1 : 0;
        if (!IsWorthStartingAgain(hasListened, run.HasRefused, run.WasKilled, quickEnds))
        {
            Fail(run, hasListened);
            return false;
        }
        if (!StartAgain(run))
            return false;
        ends.Enqueue(run.Reason);
        Console.Error.WriteLine(
            $"The local server ended: {run.Reason} It is starting again on {options.DataDirectory}."
        );
        return true;
    }

    /// <returns>Whether it started; else the player is told why.</returns>
    private bool StartAgain(LocalServerProcess run)
    {
        try
        {
            current = StartWatched();
            return true;
        }
        catch (Exception notStarted)
        {
            // Nothing is left to connect to, so the player is told why rather than offered the connection again.
            HasFailedWhileRunning = true;
            failure = $"{run.Reason} Starting it again failed: {notStarted.Message}";
            Console.Error.WriteLine($"The local server stopped. {failure}");
            run.Dispose();
            return false;
        }
    }

    private void Fail(LocalServerProcess run, bool hasListened)
    {
        var reason = run.Reason;
        if (quickEnds >= QuickEndsToGiveUp && !run.HasRefused)
            reason +=
                $" It has ended {quickEnds} times in a row within a minute of its start, so it is not started again.";
        HasFailedWhileRunning = hasListened;
        failure = reason;
        Console.Error.WriteLine($"The local server {(hasListened ? "stopped" : "did not start")}. {reason}");
    }
}
