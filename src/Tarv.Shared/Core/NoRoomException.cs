namespace Tarv.Shared.Core;

/// <summary>
/// A write to a data folder failed for want of room on its disk. It is no fault of the program's, and it goes on once
/// there is room again, so the message says where to make room rather than that anything is broken. The game and the
/// server both write data folders, and this one file is compiled into each, so that they tell a full disk alike.
/// Each assembly then has a type of this name of its own, so a full disk is known by the mark that the system puts on
/// it, which this exception bears too, and never by type.
/// </summary>
internal sealed class NoRoomException : IOException
{
    private const int NoSpaceOnDevice = 28;
    private const int QuotaExceeded = 122;

    /// <summary>Free space, in bytes, that no write of ours would want for: a disk that still has this much and
    /// refuses a write has run out of the entries that its files need, not of space.</summary>
    private const long SpaceLeftBytes = 1 << 20;

    public NoRoomException(string folder, Exception cause)
        : base(Explain(folder), cause)
    {
        Folder = folder;
        HResult = NoSpaceOnDevice;
    }

    public string Folder { get; }

    private static string Explain(string folder) =>
        HasSpaceLeft(folder)
            ? $"The disk that holds the data folder {folder} has space left, but no room for new files: it holds "
                + "as many as it can. Delete some files on it, and the game goes on; nothing that was confirmed is lost."
            : $"The disk that holds the data folder {folder} is full. Make room on it, and the game goes on; "
                + "nothing that was confirmed is lost.";

    private static bool HasSpaceLeft(string folder)
    {
        try
        {
            // The folder itself may be what could not be made.
            var existing = new DirectoryInfo(folder);
            while (existing is { Exists: false })
                existing = existing.Parent;
            return existing is not null && new DriveInfo(existing.FullName).AvailableFreeSpace >= SpaceLeftBytes;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Then the plain words of a full disk are the best guess.
            return false;
        }
    }

    /// <summary>Whether the failure, or one that it wraps, is a full disk.</summary>
    public static bool IsNoRoom(Exception? failure) =>
        failure switch
        {
            null => false,
            IOException { HResult: NoSpaceOnDevice or QuotaExceeded } => true,
            _ => IsNoRoom(failure.InnerException),
        };
}
