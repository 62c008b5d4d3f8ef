using System.Runtime.InteropServices;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// What a start made of the world's files, known from a look taken once it held the world: a start that fails removes
/// that and nothing else. What stood there at the hold may be another server's world, however the folder looked before,
/// so a file counts only where it was not there at the hold, or where it was empty then, with nothing of anyone's in it,
/// and was not there either before this start opened the world: then it is what the start's own opening made. Where a
/// file cannot be told, it is left.
/// </summary>
internal sealed class MadeFiles
{
    private readonly string[] files;
    private readonly Identity?[] atHold;
    private readonly bool[] wereAbsent;

    private MadeFiles(string[] files, Identity?[] atHold, bool[] wereAbsent)
    {
        this.files = files;
        this.atHold = atHold;
        this.wereAbsent = wereAbsent;
    }

    /// <summary>Looks at the files as the start that has just taken the world finds them.</summary>
    /// <param name="place">What stood there before SQLite opened the file; it can only keep a file from being removed.</param>
    public static MadeFiles AtHold(WorldPlace.Sight place)
    {
        var files = WorldPlace.FilesOf(place.File);
        var atHold = files.Select(Identity.Of).ToArray();
        return new MadeFiles(files, atHold, [.. files.Select(place.Absent.Contains)]);
    }

    /// <summary>
    /// Only while the world is still held, so that none of these can be what another server has made meanwhile. The
    /// world file goes last: until then, any other start that opens it finds it held.
    /// </summary>
    public void Remove()
    {
        for (var index = files.Length - 1; index >= 0; index--)
        {
            if (Identity.Of(files[index]) is not { IsKnown: true } now)
                continue;
            var isMade =
                atHold[index] is not { } before
                || (wereAbsent[index] && before is { IsKnown: true, Bytes: 0 } && before.IsSameFile(now));
            if (isMade)
                File.Delete(files[index]);
        }
    }

    /// <summary>A file as the system knows it, by which one put in its place shows.</summary>
    /// <param name="IsKnown">False where the system would not say, so that the file cannot be told.</param>
    private readonly record struct Identity(bool IsKnown, ulong Device, ulong Node, long Bytes)
    {
        private const int NoSuchFile = 2;

        /// <summary>Large enough for the system's description of a file on every processor that it runs on.</summary>
        private const int StatBytes = 256;

        private static readonly Identity Unknown = new(false, 0, 0, 0);

        public bool IsSameFile(Identity other) => Device == other.Device && Node == other.Node;

        /// <returns>Null where nothing stands at the path.</returns>
        public static Identity? Of(string path)
        {
            if (!OperatingSystem.IsLinux())
                return File.Exists(path) ? Unknown : null;
            var buffer = new byte[StatBytes];
            if (lstat(path, buffer) != 0)
                return Marshal.GetLastPInvokeError() == NoSuchFile ? null : Unknown;
            // Both the device and the node come first, eight bytes each, on every processor that the game runs on.
            var device = BitConverter.ToUInt64(buffer, 0);
            var node = BitConverter.ToUInt64(buffer, 8);
            return new Identity(true, device, node, new FileInfo(path).Length);
        }

        [DllImport("libc", SetLastError = true)]
        private static extern int lstat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
    }
}
