namespace Tarv.Engine.Storage;

/// <summary>
/// A write to the data folder failed for want of room. It is no fault of the game's, so it is told as where to make
/// room rather than as an error with its trace, and the game goes on meanwhile.
/// </summary>
public sealed class DiskFullException(string folder, Exception cause)
    : IOException(
        $"The disk that holds the data folder {folder} is full. Make room on it, and the game goes on; "
            + "nothing that was confirmed is lost.",
        cause
    )
{
    private const int NoSpaceOnDevice = 28;
    private const int QuotaExceeded = 122;

    /// <summary>Whether the failure, or one that it wraps, is a full disk.</summary>
    public static bool IsDiskFull(Exception? failure) =>
        failure switch
        {
            null => false,
            DiskFullException or IOException { HResult: NoSpaceOnDevice or QuotaExceeded } => true,
            _ => IsDiskFull(failure.InnerException),
        };
}
