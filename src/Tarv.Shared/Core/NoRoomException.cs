namespace Tarv.Shared.Core;

/// <summary>
/// A write to a data folder failed for want of room on its disk. It is no fault of the program's, and it goes on once
/// there is room again, so the message says where to make room rather than that anything is broken. The game and the
/// server both write data folders, and this one file is compiled into each, so that they tell a full disk alike.
/// </summary>
internal sealed class NoRoomException(string folder, Exception cause)
    : IOException(
        $"The disk that holds the data folder {folder} is full. Make room on it, and the game goes on; "
            + "nothing that was confirmed is lost.",
        cause
    )
{
    private const int NoSpaceOnDevice = 28;
    private const int QuotaExceeded = 122;

    public string Folder { get; } = folder;

    /// <summary>Whether the failure, or one that it wraps, is a full disk.</summary>
    public static bool IsNoRoom(Exception? failure) =>
        failure switch
        {
            null => false,
            NoRoomException or IOException { HResult: NoSpaceOnDevice or QuotaExceeded } => true,
            _ => IsNoRoom(failure.InnerException),
        };
}
