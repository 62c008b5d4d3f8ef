namespace Tarv.Client.Net.Logging;

/// <summary>Somewhere that log messages go.</summary>
public interface TarvLogHandler
{
    void Write(string logString, string stacktrace, LogLevel type);

    void Close();
}

/// <summary>Hands every logged message to the error reporter, the log file and the developers' upload, in that order.</summary>
public sealed class TarvLogDispatcher : Component
{
    private readonly TarvLogHandler[] handlers = [new GlobalExceptionHandler(), new FileLogger(), new ClientLogger()];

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
        foreach (var handler in handlers)
            handler.Write(entry.Message, entry.StackTrace, entry.Level);
    }
}
