using System.Collections.Concurrent;

namespace Tarv.LocalServer.Net;

/// <summary>
/// The connections that have said hello and not yet logged in. One that stays silent until its deadline is closed, so
/// that abandoned connections give their place back. A request moves the deadline on: the game syncs every minute, and
/// a player may sit on the login or name screen for as long as they like. Connections enter and speak on their own
/// threads; the game's thread sweeps.
/// </summary>
/// <param name="clockMs">The server's injected clock, which developers' skips of game time leave alone.</param>
internal sealed class Lobby(Func<long> clockMs, long deadlineMs)
{
    /// <summary>How often the deadlines are looked at, in game time; a connection may outstay its own by this much.</summary>
    public const long SweepPeriodMs = 1_000;

    private readonly ConcurrentDictionary<Connection, long> since = new();

    /// <summary>Called before the client hears that it may go on, so that its time cannot have passed unnoticed.</summary>
    public void Enter(Connection connection) => since[connection] = clockMs();

    /// <summary>The connection has asked something, so it is still there. One that has left the lobby stays out.</summary>
    public void Heard(Connection connection)
    {
        if (since.TryGetValue(connection, out long last))
            since.TryUpdate(connection, clockMs(), last);
    }

    /// <summary>The connection has closed: nothing need wait for the sweep to let go of it.</summary>
    public void Leave(Connection connection) => since.TryRemove(connection, out _);

    /// <returns>How many connections were closed for being silent too long.</returns>
    public int Sweep()
    {
        long now = clockMs();
        int late = 0;
        foreach (var (connection, time) in since)
        {
            bool waiting = !connection.HasLoggedIn && !connection.IsClosed;
            if (waiting && now - time < deadlineMs)
                continue;
            if (waiting)
            {
                connection.Close();
                late++;
            }
            since.TryRemove(connection, out _);
        }
        return late;
    }
}
