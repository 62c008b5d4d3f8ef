using System.Globalization;
using System.Net;

namespace Tarv.Client.Net.Connection;

/// <summary>A server's address, written as host, colon, port. An IPv6 host goes without brackets.</summary>
public readonly record struct TcpAddress(string Host, int Port)
{
    /// <summary>What can be wrong with an address. Each name ends the text key that explains it to a player.</summary>
    public enum Problem
    {
        Empty,
        NoPort,
        BadHost,
        BadPort,
        Scheme,
        TooLong,
    }

    /// <summary>A host name of the longest kind, a colon and a port, with room to spare.</summary>
    public const int MaxLength = 300;

    private const int HighestPort = 65_535;

    public bool IsLoopback => Host == "localhost" || IPAddress.TryParse(Host, out var ip) && IPAddress.IsLoopback(ip);

    /// <exception cref="FormatException">The text is no such address.</exception>
    public static TcpAddress ParseTcpUrl(string tcpUrl) =>
        Parse(tcpUrl, out var address) switch
        {
            null => address,
            Problem.Empty or Problem.NoPort => throw new FormatException("Wrong TcpUrl format: " + tcpUrl),
            Problem.BadHost => throw new FormatException("Invalid ip-address"),
            _ => throw new FormatException($"The port of {tcpUrl} is not a whole number from 1 to {HighestPort}"),
        };

    /// <returns>Null when the text is an address, else what is wrong with it, as a player who wrote it would be told.</returns>
    public static Problem? Check(string tcpUrl, out TcpAddress address)
    {
        address = default;
        if (tcpUrl.Length > MaxLength)
            return Problem.TooLong;
        var problem = Parse(tcpUrl, out address);
        // A web address is the likeliest mistake, and its colons would otherwise be explained as an IPv6 host's.
        return problem is not null && HasScheme(tcpUrl) ? Problem.Scheme : problem;
    }

    private static bool HasScheme(string tcpUrl)
    {
        int end = tcpUrl.IndexOf("://", StringComparison.Ordinal);
        return end > 0 && char.IsAsciiLetter(tcpUrl[0]) && tcpUrl[..end].All(IsSchemeLetter);

        static bool IsSchemeLetter(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '+' or '-' or '.';
    }

    private static Problem? Parse(string tcpUrl, out TcpAddress address)
    {
        address = default;
        int colon = tcpUrl.LastIndexOf(':');
        if (colon < 0)
            return tcpUrl.Length == 0 ? Problem.Empty : Problem.NoPort;

        string host = tcpUrl[..colon];
        if (host.Contains(':'))
        {
            if (!IPAddress.TryParse(host, out var ip))
                return Problem.BadHost;
            host = ip.ToString();
        }
        // The number parser would also take the NUL bytes that may follow the digits.
        string digits = tcpUrl[(colon + 1)..];
        if (
            !digits.All(char.IsAsciiDigit)
            || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out int port)
            || port is < 1 or > HighestPort
        )
            return Problem.BadPort;
        address = new(host, port);
        return null;
    }
}
