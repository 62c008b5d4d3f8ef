namespace Tarv.LocalServer.Net;

/// <summary>What the server grants its clients, so that greedy or idle ones cannot starve the rest.</summary>
/// <param name="MaxConnections">Open at once; more are refused as they come.</param>
/// <param name="MaxUnsentBytes">Answers and pushes waiting for one client to read them; past this it is dropped.</param>
/// <param name="LoginDeadlineMs">Game time after the hello or its last request in which a connection must log in or speak.</param>
internal sealed record ConnectionLimits(int MaxConnections, long MaxUnsentBytes, long LoginDeadlineMs)
{
    /// <summary>
    /// A game holds one connection and reads whatever comes at once, so it never meets these: ten of the largest
    /// frames waiting, while the socket's own buffers hold more; ten minutes of silence before logging in, where the game asks something every minute.
    /// </summary>
    public static readonly ConnectionLimits Default = new(
        MaxConnections: 4_096,
        MaxUnsentBytes: 10 * Frames.MaxPayloadBytes,
        LoginDeadlineMs: 10 * 60_000
    );
}
