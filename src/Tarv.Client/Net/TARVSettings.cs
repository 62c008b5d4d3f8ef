using Tarv.Client.Net.Connection;

namespace Tarv.Client.Net;

/// <summary>Which game server the client talks to. It is settled on first use, for the life of the process.</summary>
public static class TARVSettings
{
    public const string PROD_SERVER_URL = "game.tarv.invalid:7878";
    public const string OverrideFile = "tarv-server.txt";

    private static string? _serverUrl;
    private static bool isFromOverrideFile;

    /// <summary>A program that brings its own server sets this, in place of the override file.</summary>
    public static string serverUrl
    {
        get
        {
            if (_serverUrl is null)
            {
                string? written = ReadOverrideFile();
                (_serverUrl, isFromOverrideFile) = (written ?? PROD_SERVER_URL, written is not null);
            }
            return _serverUrl;
        }
        set => (_serverUrl, isFromOverrideFile) = (value, false);
    }

    /// <summary>
    /// Reads no more of the file than an address could fill, however large it is, and around that only the white space
    /// that an editor may leave behind. What holds more stays untrimmed, so that it is too long to pass for an address.
    /// Null when there is no such file.
    /// </summary>
    private static string? ReadOverrideFile()
    {
        if (!DataFiles.Exists(OverrideFile))
            return null;
        using var reader = new StreamReader(DataFiles.OpenRead(OverrideFile));
        while (reader.Peek() is >= 0 and var next && char.IsWhiteSpace((char)next))
            reader.Read();
        var prefix = new char[2 * TcpAddress.MaxLength + 1];
        int read = reader.ReadBlock(prefix);
        var text = new string(prefix, 0, read);
        return read < prefix.Length || IsBlankToTheEnd(reader) ? text.Trim() : text;
    }

    private static bool IsBlankToTheEnd(StreamReader reader)
    {
        var rest = new char[4096];
        int read;
        while ((read = reader.Read(rest)) > 0)
        {
            if (!rest.AsSpan(0, read).IsWhiteSpace())
                return false;
        }
        return true;
    }

    /// <summary>Whether the player wrote this address into the override file, and so is the one to mend it.</summary>
    public static bool IsFromOverrideFile(string tcpUrl) => isFromOverrideFile && tcpUrl == _serverUrl;

    /// <summary>
    /// Set by a program that starts a server of its own, so that the game need not wait for it to start: the login waits
    /// until this answers true, and by then the program has set <see cref="serverUrl"/>.
    /// </summary>
    public static Func<bool>? IsServerReady { get; set; }

    /// <summary>True against the default server, which offers no device login and no developer menu.</summary>
    public static bool untrustedMode => serverUrl == PROD_SERVER_URL;

    public static string deviceId => Device.UniqueId;

    /// <summary>The web site's "/ping" address, which tells maintenance from a network failure. Null when there is none.</summary>
    public static string? PingUrl { get; set; }
}
