using System.Runtime.InteropServices;

namespace Tarv.Engine.Hosting;

/// <summary>What there is to know about the machine, and the few things that the game asks of it.</summary>
public static class Device
{
    private const string IdFileName = "device-id.txt";

    /// <summary>
    /// New ids are 32 hexadecimal digits, but one that was kept from elsewhere may be any printable text; this bounds
    /// it, with room for what an editor may add around it.
    /// </summary>
    private const int MaxIdFileBytes = 4096;

    private static readonly System.Text.UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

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
    /// <exception cref="InvalidDataException">Something is there but holds no id; it is left as it is.</exception>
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

    /// <summary>The id kept in that data folder, or null when nothing stands where it belongs.</summary>
    /// <exception cref="InvalidDataException">
    /// Something stands there that holds no id, which says what the player can do; it is left as it is.
    /// </exception>
    public static string? ReadId(string dataDirectory)
    {
        var path = Path.Join(dataDirectory, IdFileName);
        if (WhatStandsAt(path) is not { } problem)
            return File.Exists(path) ? ReadIdFile(path) : null;
        throw Unusable(path, problem);
    }

    /// <summary>
    /// Why the id cannot be read from what stands at the path, or null when it is a file or nothing at all. A named
    /// pipe would keep the game waiting for ever, and a device such as /dev/zero never ends, so neither is opened.
    /// </summary>
    private static string? WhatStandsAt(string path)
    {
        var found = new FileInfo(path);
        var end = path;
        if (found.LinkTarget is { } target)
        {
            FileSystemInfo? reached;
            try
            {
                reached = found.ResolveLinkTarget(returnFinalTarget: true);
            }
            catch (IOException)
            {
                return "is a link that leads round in a loop";
            }
            if (reached is null || (!reached.Exists && !Directory.Exists(reached.FullName)))
                return $"is a link to {target}, which is not there";
            end = reached.FullName;
        }
        var what = Directory.Exists(end)
            ? "a folder, where the file of the device id belongs"
            : FileKinds.KindOf(end) switch
            {
                FileKind.NamedPipe => "a named pipe, not a file",
                FileKind.Device => "a device, not a file",
                FileKind.Socket => "a socket, not a file",
                _ => null,
            };
        return what is null ? null
            : end == path ? $"is {what}"
            : $"leads to {end}, which is {what}";
    }

    private static string ReadIdFile(string path)
    {
        var bytes = new byte[MaxIdFileBytes + 1];
        int length = 0;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
            for (int read; length < bytes.Length && (read = file.Read(bytes, length, bytes.Length - length)) > 0; )
                length += read;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable(path, $"cannot be read ({failure.Message})", failure);
        }
        if (length > MaxIdFileBytes)
            throw Unusable(path, $"is damaged: it is longer than the {MaxIdFileBytes} bytes that a device id may take");
        // What an editor adds to a file that it saves (a newline, a mark of its encoding) is no part of the id.
        var text = DecodeOrNull(bytes.AsSpan(0, length))?.TrimStart('\uFEFF').Trim();
        return text is { Length: > 0 } && !text.Any(char.IsControl)
            ? text
            : throw Unusable(path, "is damaged: it holds no device id");
    }

    private static string? DecodeOrNull(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (System.Text.DecoderFallbackException)
        {
            return null;
        }
    }

    private static InvalidDataException Unusable(string path, string problem, Exception? cause = null) =>
        new(
            $"{(problem.StartsWith("is damaged", StringComparison.Ordinal) ? "The file " : "")}{path} {problem}, so "
                + "the game cannot tell whose colony this is. Put back its copy from your backup, or delete it to "
                + "begin as a new player.",
            cause
        );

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
