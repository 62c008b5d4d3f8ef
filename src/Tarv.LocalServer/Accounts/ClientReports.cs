/*
 * Turns each report into a log line. The constructor registers the object for both services, since
 * some reports arrive on a connection that has no player yet and others belong to a player.
 */
namespace Tarv.LocalServer.Accounts;

/// <summary>What clients report about themselves, all of which goes to the log.</summary>
internal sealed class ClientReports
{
    private readonly ServerLog log;

    public ClientReports(Game game)
    {
        // Set before the object is handed to the routes, so that a routed call finds it.
        log = game.Log;
        game.Routes.Serve<AuthService>(this);
        game.Routes.Serve<UserService>(this);
    }

    /// <summary>
    /// Before login the player is null and the name is left blank. Message, stack trace and
    /// properties are joined first and quoted as one text.
    /// </summary>
    public void logClientError(
        Connection connection,
        string? errorMessage,
        string? stackTrace,
        IDictionary<string, string?> deviceProperties
    ) =>
        log.Info(
            $"Client error of {connection.Player?.Nickname}: {ServerLog.Quote($"{errorMessage}\n{stackTrace}\n{RecordText.of(deviceProperties)}")}"
        );

    public void logFunnelEvent(Connection connection, string action, string? reason, ClientInfo clientInfo) =>
        log.Info(
            $"Login step {ServerLog.Quote(action)} {ServerLog.Quote(reason)} on {ServerLog.Quote(clientInfo.platform)} {ServerLog.Quote(clientInfo.revision)}"
        );

    public void sendClientLog(Player player, long currentClientTime, List<ClientLogLine> lines)
    {
        // OfType drops null entries, which would otherwise fail below. Both times come from the
        // client's clock, so the age holds even if that clock is wrong: 5000 less 4200 is 800 ms
        // ago.
        foreach (var line in lines.OfType<ClientLogLine>())
            log.Info(
                $"{player.Nickname} {line.type} x{line.count}, {currentClientTime - line.clientTime} ms ago: {ServerLog.Quote(line.line)}"
            );
    }

    /// <summary>The local server has no advertiser, so it approves no showing.</summary>
    public AdImpression? getAd(Player player, string place) => null;

    public void adStatus(
        Player player,
        UUID impressionId,
        string place,
        string rule,
        string status,
        long elapsed,
        IDictionary<string, string>? extra
    ) =>
        log.Info(
            $"Advert {impressionId} of {player.Nickname} at {ServerLog.Quote(place)}: {ServerLog.Quote(status)} after {elapsed} ms"
        );
}
