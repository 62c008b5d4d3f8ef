namespace Tarv.Client.Net.Logging;

/// <summary>Somewhere that log messages go.</summary>
public interface TarvLogHandler
{
    void Write(string logString, string stacktrace, LogLevel type);

    void Close();
}

/// <summary>
/// Hands every message logged on the main thread to the error reporter, the log file and the developers' upload, in
/// that order. What other threads log goes only to the file: a socket's failure is the connection's to deal with, and
/// the player learns of it from the connection, not from an error window.
/// </summary>
public sealed class TarvLogDispatcher : Component
{
    private readonly FileLogger fileLogger = new();
    private readonly TarvLogHandler[] handlers;

    public TarvLogDispatcher() => handlers = [new GlobalExceptionHandler(), fileLogger, new ClientLogger()];

    /// <summary>The log's clock: real milliseconds since start-up.</summary>
    internal static long ClientTimeMs => (long)(Time.RealElapsed * 1000);

    protected override void OnCreate() => EngineLog.Logged += OnLogMessageReceived;

    protected override void OnDestroy()
    {
        EngineLog.Logged -= OnLogMessageReceived;
        foreach (var handler in handlers)
            handler.Close();
    }

    private void OnLogMessageReceived(LogEntry entry)
    {
        if (entry.IsFromBackground)
            fileLogger.Write(entry.Message, entry.StackTrace, entry.Level);
        else
            foreach (var handler in handlers)
                handler.Write(entry.Message, entry.StackTrace, entry.Level);
    }
}
