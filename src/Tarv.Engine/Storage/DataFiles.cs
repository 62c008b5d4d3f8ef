using Tarv.Shared.Core;

namespace Tarv.Engine.Storage;

/// <summary>Whole files in the player's data folder, by names relative to it. Any thread may use them.</summary>
public static class DataFiles
{
    public static string Root => Host.Backend.DataDirectory;

    /// <summary>The folder for what can be fetched again. It need not exist yet.</summary>
    public static string CacheRoot => PathOf("cache");

    /// <summary>The full path. Parts of a name may come from the server, so one that leads out of the folder is refused.</summary>
    public static string PathOf(string name)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Root)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(name, root);
        return path.StartsWith(root, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"{name} is outside the data folder", nameof(name));
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Null when there is no such file. What stands there and is no file is passed over with a warning, and the next
    /// write puts a file in its place: a named pipe would keep the game waiting for ever, and a device such as /dev/zero
    /// never ends.
    /// </summary>
    public static byte[]? Read(string name)
    {
        if (!IsReadable(name))
            return null;
        using var file = OpenRead(name);
        using var bytes = new MemoryStream();
        file.CopyTo(bytes);
        return bytes.ToArray();
    }

    /// <inheritdoc cref="Read"/>
    public static string? ReadText(string name) =>
        Read(name) is { } bytes
            ? new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8).ReadToEnd()
            : null;

    /// <summary>For a file that is read in parts. Only a file is opened, and the open never waits.</summary>
    /// <exception cref="IOException">What stands there is no file, or cannot be read.</exception>
    public static Stream OpenRead(string name) => WhatStands.Open(PathOf(name), FileAccess.Read);

    private static bool IsReadable(string name)
    {
        if (!Exists(name))
            return false;
        if (NotAFile(name) is not { } why)
            return true;
        EngineLog.Warning($"{why}, so it is read as if there were none.");
        return false;
    }

    /// <summary>Why what stands at the name cannot be read as a file; null for a file, or for nothing there.</summary>
    public static string? NotAFile(string name) =>
        WhatStands.At(PathOf(name)) is { IsInTheWay: true } what ? what.Tell() : null;

    /// <summary>A write failed for want of room, with what to tell the player. Raised on the writing thread.</summary>
    public static event Action<string>? OutOfRoom;

    /// <summary>Writes beside the file and then renames, so that a crash leaves the old content or the new.</summary>
    /// <exception cref="NoRoomException">The player has been told, through <see cref="OutOfRoom"/>.</exception>
    public static void Write(string name, ReadOnlySpan<byte> content)
    {
        try
        {
            Replace(name, content);
        }
        catch (NoRoomException full)
        {
            OutOfRoom?.Invoke(full.Message);
            throw;
        }
    }

    /// <summary>Whether the failure, or one that it wraps, is a disk with no room left, which time may mend.</summary>
    public static bool IsNoRoom(Exception failure) => NoRoomException.IsNoRoom(failure);

    /// <summary>Tries again a write that has already told the player of a full disk, without telling again.</summary>
    /// <exception cref="NoRoomException">There is still no room.</exception>
    internal static void WriteAgain(string name, ReadOnlySpan<byte> content) => Replace(name, content);

    private static void Replace(string name, ReadOnlySpan<byte> content)
    {
        var path = PathOf(name);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            try
            {
                using (var stream = File.Create(draft))
                {
                    stream.Write(content);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(draft, path, overwrite: true);
            }
            finally
            {
                File.Delete(draft);
            }
        }
        catch (IOException failure) when (NoRoomException.IsNoRoom(failure))
        {
            throw new NoRoomException(Path.GetFullPath(Root), failure);
        }
    }

    public static void WriteText(string name, string text) => Write(name, System.Text.Encoding.UTF8.GetBytes(text));

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }
}
