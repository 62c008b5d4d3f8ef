/*
 * Gathers log lines in memory until the user is known, then either uploads them in batches or, for
 * an account that is not a debug user, drops them and ignores all later ones. Only Write triggers
 * an upload, so lines wait for the next write after the interval has passed and the services are
 * connected.
 */
namespace Tarv.Client.Net.Logging;

/// <summary>Collects the log and uploads it, for developer accounts only.</summary>
public sealed class ClientLogger : TarvLogHandler
{
    private const int MAX_LINES_TO_KEEP = 1000;
    private const long MIN_SEND_INTERVAL = 20_000;

    private readonly List<ClientLogLine> logLines = [];
    private int skipped;
    private bool ignore;
    private long sendAfterTime;

    public void Write(string logString, string stacktrace, LogLevel type)
    {
        if (ignore)
            return;
        long now = TarvLogDispatcher.ClientTimeMs;
        Append($"{logString} {stacktrace}", type, now);
        if (now < sendAfterTime || AuthorizedUser.userId is null)
            return;
        if (!AuthorizedUser.debugUser)
            Close();
        else if (Services.IsConnected())
            Upload(now);
    }

    public void Close()
    {
        logLines.Clear();
        skipped = 0;
        ignore = true;
    }

    private void Append(string text, LogLevel type, long now)
    {
        // A repeated text only raises its count, even when the list is full, and keeps the time
        // and level of its first occurrence.
        if (logLines.Find(known => known.line == text) is { } repeated)
            repeated.count++;
        else if (logLines.Count < MAX_LINES_TO_KEEP)
            logLines.Add(new ClientLogLine(now, type.ToString(), text, 1));
        else
            skipped++;
    }

    private void Upload(long now)
    {
        if (skipped > 0)
            logLines.Add(new ClientLogLine(now, nameof(LogLevel.Warning), $"{skipped} lines was skipped", 1));
        // The spread copies the list, so the clearing below does not empty what was sent.
        Services.user.sendClientLog(now, [.. logLines]);
        logLines.Clear();
        skipped = 0;
        sendAfterTime = now + MIN_SEND_INTERVAL;
    }
}
