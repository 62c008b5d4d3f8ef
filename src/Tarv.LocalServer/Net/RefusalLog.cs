using Tarv.LocalServer.Timing;

namespace Tarv.LocalServer.Net;

/// <summary>
/// Keeps refused calls and dropped connections to a few lines of the log a second, for each connection and for all of
/// them together: a peer that repeats a wrong call without pause, or many peers that each stay within their own share,
/// would otherwise write as fast as they can send. How many of each went unlogged is told in one line when a second is
/// over, at its next refusal or at the next tick. It belongs to the game's thread.
/// </summary>
/// <param name="clockMs">The server's injected clock.</param>
internal sealed class RefusalLog(ServerLog log, Func<long> clockMs)
{
    public const int LinesPerConnection = 3;
    public const int LinesPerSecond = 12;
    public const long SecondMs = 1_000;

    private readonly SteadyClock clock = new(clockMs);
    private readonly Dictionary<string, int> loggedBy = [];
    private readonly HashSet<string> unloggedFrom = [];
    private long? secondStart;
    private int logged;
    private int unloggedCalls;
    private int unloggedDrops;

    public void Refused(string connectionId, string line) => Take(connectionId, line, isDrop: false);

    public void Dropped(string connectionId, string line) => Take(connectionId, line, isDrop: true);

    private void Take(string connectionId, string line, bool isDrop)
    {
        EndSecondIfOver();
        secondStart ??= clock.Ms;
        int loggedHere = loggedBy.GetValueOrDefault(connectionId);
        if (loggedHere == LinesPerConnection || logged == LinesPerSecond)
        {
            if (isDrop)
                unloggedDrops++;
            else
                unloggedCalls++;
            unloggedFrom.Add(connectionId);
            return;
        }
        loggedBy[connectionId] = loggedHere + 1;
        logged++;
        log.Info(line);
    }

    /// <summary>Tells what the last second left unlogged, once it is over; the server calls this every second.</summary>
    public void EndSecondIfOver()
    {
        if (secondStart is not { } start || clock.Ms - start < SecondMs)
            return;
        TellUnlogged();
        secondStart = null;
        logged = 0;
        loggedBy.Clear();
    }

    private void TellUnlogged()
    {
        if (unloggedCalls + unloggedDrops == 0)
            return;
        string what = string.Join(
            " and ",
            new[] { Count(unloggedCalls, "refused call"), Count(unloggedDrops, "dropped connection") }.OfType<string>()
        );
        string were = unloggedCalls + unloggedDrops == 1 ? "was" : "were";
        log.Info(
            unloggedFrom.Count == 1 ? $"Connection {unloggedFrom.Single()}: {what} {were} not logged"
            : unloggedCalls == 0 ? $"{what} {were} not logged"
            : $"{what} from {unloggedFrom.Count} connections {were} not logged"
        );
        unloggedCalls = 0;
        unloggedDrops = 0;
        unloggedFrom.Clear();
    }

    private static string? Count(int count, string thing) =>
        count switch
        {
            0 => null,
            1 => $"1 more {thing}",
            _ => $"{count} more {thing}s",
        };
}
