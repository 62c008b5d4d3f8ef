using System.Collections.Concurrent;
using Tarv.Engine.Storage;
using Tarv.Shared.Core;

namespace Tarv.Engine.Hosting;

/// <summary>Log files and uploaded lines carry these names.</summary>
public enum LogLevel
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One logged message. Only errors and exceptions carry a stack trace.</summary>
public sealed record LogEntry(LogLevel Level, string Message, string StackTrace)
{
    public bool IsFailure => Level is not (LogLevel.Log or LogLevel.Warning);

    /// <summary>Written by another thread than the engine's, such as a socket's or the pool's.</summary>
    public bool IsFromBackground { get; init; }
}

/// <summary>The process's log. Any thread may write; listeners always hear of it on the main thread.</summary>
public static class EngineLog
{
    private static readonly ConcurrentQueue<LogEntry> Undelivered = new();
    private static bool delivering;

    public static event Action<LogEntry>? Logged;

    public static void Info(string message) => Write(new(LogLevel.Log, message, ""));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message, ""));

    public static void Error(string message) => Write(new(LogLevel.Error, message, Environment.StackTrace));

    public static void Exception(Exception failure) => Write(Describe(failure));

    /// <summary>Runs the action, and logs a failure instead of passing it on.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception failure)
        {
            Exception(failure);
        }
    }

    internal static void Deliver()
    {
        // What a listener logs waits for its turn, so that listeners are never re-entered.
        if (delivering)
            return;
        delivering = true;
        while (Undelivered.TryDequeue(out var entry))
            foreach (var listener in Delegate.EnumerateInvocationList(Logged))
                Tell(listener, entry);
        delivering = false;
    }

    private static void Write(LogEntry entry)
    {
        bool onMainThread = Host.IsMainThread;
        Undelivered.Enqueue(entry with { IsFromBackground = !onMainThread });
        if (onMainThread)
            Deliver();
    }

    private static void Tell(Action<LogEntry> listener, LogEntry entry)
    {
        try
        {
            listener(entry);
        }
        catch (Exception failure)
        {
            // Left in place, it would fail again on the report of its own failure, for ever.
            Logged -= listener;
            Undelivered.Enqueue(Describe(failure));
        }
    }

    private static LogEntry Describe(Exception failure) =>
        // The player has been told of the full disk where to make room; it is no fault of the game's to report.
        NoRoomException.IsNoRoom(failure)
            ? new(LogLevel.Warning, failure.Message, "")
            : new(
                LogLevel.Exception,
                $"{failure.GetType().Name}: {failure.Message}",
                failure.InnerException is { } cause
                    ? $"{failure.StackTrace}\nCaused by {cause}"
                    : failure.StackTrace ?? ""
            );
}
