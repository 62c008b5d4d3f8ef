using System.Globalization;
using System.Runtime.InteropServices;
using Tarv.Shared.Core;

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
        // A named pipe would keep the game waiting for ever, and a device such as /dev/zero never ends, so neither is
        // opened.
        var what = WhatStands.At(path);
        if (what.IsInTheWay)
            throw Unusable(what.Tell("the file of the device id"));
        return what.IsAbsent ? null : ReadIdFile(path);
    }

    private static string ReadIdFile(string path)
    {
        var bytes = new byte[MaxIdFileBytes + 1];
        int length = 0;
        try
        {
            using var file = WhatStands.Open(path, FileAccess.Read);
            for (int read; length < bytes.Length && (read = file.Read(bytes, length, bytes.Length - length)) > 0; )
                length += read;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Unusable($"{path} cannot be read ({failure.Message})", failure);
        }
        if (length > MaxIdFileBytes)
            throw Unusable(
                $"The file {path} is damaged: it is longer than the {MaxIdFileBytes} bytes that a device id may take"
            );
        var text = DecodeOrNull(bytes.AsSpan(0, length)) is { } decoded ? WithoutWhatAnEditorAdds(decoded) : null;
        return text is { Length: > 0 } && !text.Any(char.IsControl)
            ? text
            : throw Unusable($"The file {path} is damaged: it holds no device id");
    }

    /// <summary>
    /// What an editor or a copy from a web page may put round the id (a newline, a mark of its encoding, a space of no
    /// width) is no part of it, and would make the player a stranger to their colony; inside the id it stays.
    /// </summary>
    private static string WithoutWhatAnEditorAdds(string text)
    {
        static bool IsAdded(char c) => char.IsWhiteSpace(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format;
        var start = 0;
        var end = text.Length;
        while (start < end && IsAdded(text[start]))
            start++;
        while (end > start && IsAdded(text[end - 1]))
            end--;
        return text[start..end];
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

    /// <param name="problem">The path, then what is wrong with what stands there.</param>
    private static InvalidDataException Unusable(string problem, Exception? cause = null) =>
        new(
            $"{problem}, so the game cannot tell whose colony this is. Put back its copy from your backup, or delete it "
                + "to begin as a new player.",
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
