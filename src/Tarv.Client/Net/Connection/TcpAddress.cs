using System.Globalization;
using System.Net;

namespace Tarv.Client.Net.Connection;

/// <summary>A server's address, written as host, colon, port. An IPv6 host goes without brackets.</summary>
public readonly record struct TcpAddress(string Host, int Port)
{
    public bool IsLoopback => Host == "localhost" || IPAddress.TryParse(Host, out var ip) && IPAddress.IsLoopback(ip);

    /// <exception cref="FormatException">The text is no such address.</exception>
    public static TcpAddress ParseTcpUrl(string tcpUrl)
    {
        int colon = tcpUrl.LastIndexOf(':');
        if (colon < 0)
            throw new FormatException("Wrong TcpUrl format: " + tcpUrl);

        string host = tcpUrl[..colon];
        if (host.Contains(':'))
            host = IPAddress.TryParse(host, out var ip)
                ? ip.ToString()
                : throw new FormatException("Invalid ip-address");
        return new(host, int.Parse(tcpUrl[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture));
    }
}
