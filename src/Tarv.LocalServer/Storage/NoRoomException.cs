using Microsoft.Data.Sqlite;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// A write failed for want of room on the disk. Nothing that was confirmed is lost by it, and the server goes on once
/// there is room again, so the message says where to make it rather than that anything is broken.
/// </summary>
internal sealed class NoRoomException(string folder, Exception cause)
    : IOException(
        $"The disk that holds the data folder {folder} is full. Make room on it, and the game goes on; "
            + "nothing that was confirmed is lost.",
        cause
    )
{
    private const int SqliteFull = 13;
    private const int NoSpaceOnDevice = 28;
    private const int QuotaExceeded = 122;

    public string Folder { get; } = folder;

    /// <summary>Whether the failure, or one that it wraps, is a full disk.</summary>
    public static bool IsNoRoom(Exception? failure) =>
        failure switch
        {
            null => false,
            NoRoomException or SqliteException { SqliteErrorCode: SqliteFull } => true,
            IOException { HResult: NoSpaceOnDevice or QuotaExceeded } => true,
            _ => IsNoRoom(failure.InnerException),
        };
}
