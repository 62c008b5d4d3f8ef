namespace Tarv.LocalServer.Net;

/// <summary>
/// Keeps one connection's refused calls to a few lines of the log a second: a peer that repeats a wrong call without
/// pause would otherwise write as fast as it can send. How many went unlogged is told when the next second's first
/// refusal comes, and when the connection closes. It belongs to the game's thread.
/// </summary>
/// <param name="clockMs">The server's injected clock.</param>
internal sealed class RefusalLog(string connectionId, ServerLog log, Func<long> clockMs)
{
    public const int LinesPerSecond = 3;
    private const long SecondMs = 1_000;

    private long? secondStart;
    private int logged;
    private int unlogged;

    public void Refused(string line)
    {
        long now = clockMs();
        if (secondStart is not { } start || now - start >= SecondMs || now < start)
        {
            TellUnlogged();
            secondStart = now;
            logged = 0;
        }
        if (logged == LinesPerSecond)
        {
            unlogged++;
            return;
        }
        logged++;
        log.Info(line);
    }

    public void TellUnlogged()
    {
        if (unlogged == 0)
            return;
        log.Info($"Connection {connectionId}: {unlogged} more refused calls were not logged");
        unlogged = 0;
    }
}
