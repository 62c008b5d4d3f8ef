using System.Runtime.InteropServices;

namespace Tarv.Engine.Hosting;

/// <summary>What there is to know about the machine, and the few things that the game asks of it.</summary>
public static class Device
{
    private const string IdFileName = "device-id.txt";
    private const int IdLength = 32;

    /// <summary>An id with room for what an editor may add around it.</summary>
    private const int MaxIdFileBytes = 4096;

    public static string Platform =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : "Linux";

    public static string SystemDescription => RuntimeInformation.OSDescription;
    public static string Model => $"{Platform} desktop";
    public static string Name => Environment.MachineName;
    public static int ProcessorCount => Environment.ProcessorCount;
    public static string ProcessorType => RuntimeInformation.OSArchitecture.ToString();
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
    public static string GraphicsDevice => Host.Backend.GraphicsDevice;

    /// <summary>The English name of the user's language, such as "German".</summary>
    public static string SystemLanguage => Host.Backend.SystemLanguage;

    /// <summary>Whether there is a network beyond this machine. A server on loopback needs none.</summary>
    public static bool IsNetworkReachable => Host.Backend.IsNetworkReachable;

    /// <summary>
    /// Random, and kept in the data folder: each folder is a device of its own, and nobody can guess it. Only a missing
    /// file makes a new one, since a player's colony is found by the id in a file that is there.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is there but holds no id; it is left as it is.</exception>
    public static string UniqueId
    {
        get
        {
            if (ReadId(DataFiles.Root) is { } stored)
                return stored;
            var id = Guid.NewGuid().ToString("N");
            DataFiles.WriteText(IdFileName, id);
            return id;
        }
    }

    /// <summary>The id kept in that data folder, or null when it has none yet.</summary>
    /// <exception cref="InvalidDataException">The file is there but holds no id, which says what the player can do.</exception>
    public static string? ReadId(string dataDirectory)
    {
        var path = Path.Join(dataDirectory, IdFileName);
        if (!File.Exists(path))
            return null;
        // What an editor adds to a file that it saves (a newline, a mark of its encoding) is no part of the id.
        var text = new FileInfo(path).Length <= MaxIdFileBytes ? File.ReadAllText(path).Trim() : "";
        return IsId(text)
            ? text
            : throw new InvalidDataException(
                $"The file {path} is damaged: it holds no device id, so the game cannot tell whose colony this is. "
                    + "Put back its copy from your backup, or delete it to begin as a new player."
            );
    }

    /// <summary>Ids are made as 32 hexadecimal digits.</summary>
    private static bool IsId(string text) => text.Length == IdLength && text.All(char.IsAsciiHexDigit);

    public static string Clipboard
    {
        get => Host.Backend.Clipboard;
        set => Host.Backend.Clipboard = value;
    }

    public static void Vibrate() => Host.Backend.Vibrate();

    public static bool CanVibrate => Host.Backend.CanVibrate;

    /// <summary>Opens a web or mail address. Addresses come from the server, so nothing that could name a program is let through.</summary>
    /// <returns>Whether it was opened, so that the player can be told when it was not.</returns>
    public static bool OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto")
            return Host.Backend.OpenUrl(uri);
        EngineLog.Warning($"Not opened, since it is no web or mail address: {url}");
        return false;
    }
}
