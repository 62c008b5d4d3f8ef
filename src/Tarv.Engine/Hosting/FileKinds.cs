using System.Runtime.InteropServices;

namespace Tarv.Engine.Hosting;

public enum FileKind
{
    /// <summary>Nothing is there, or the system does not say.</summary>
    Unknown,
    File,
    Folder,
    NamedPipe,
    Device,
    Socket,
}

/// <summary>
/// What a path leads to, links followed. The standard library tells a named pipe or a device from a file only by a
/// length of 0, and opening one to look may wait for ever or read without end.
/// </summary>
public static class FileKinds
{
    private const int CurrentFolder = -100;
    private const uint TypeWanted = 0x1;
    private const int ModeOffset = 28;
    private const int StatusBytes = 256;

    public static FileKind KindOf(string path)
    {
        var status = new byte[StatusBytes];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeWanted, status) != 0)
                return FileKind.Unknown;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Elsewhere than on Linux, only what the standard library can tell.
            return Directory.Exists(path) ? FileKind.Folder
                : File.Exists(path) ? FileKind.File
                : FileKind.Unknown;
        }
        return (BitConverter.ToUInt16(status, ModeOffset) & 0xF000) switch
        {
            0x8000 => FileKind.File,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.NamedPipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Unknown,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] status
    );
}
