using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tarv.Shared.Core;

/// <summary>What a path leads to, links followed.</summary>
internal enum StandingKind
{
    Nothing,
    File,
    Folder,
    NamedPipe,
    Device,
    Socket,

    /// <summary>A link that leads, through others or itself, back to a link on its way.</summary>
    Loop,

    /// <summary>The system would not say, such as in a folder that may not be searched; an open tells why.</summary>
    Unknown,
}

/// <summary>
/// What stands at a path in a data folder, told without opening it: the standard library tells a named pipe or a
/// device from a file only by a length of 0, and opening one to look may wait for a writer for ever or read without
/// end. The game and the server both keep data folders, and this one file is compiled into each, so that both tell
/// what is in the way alike.
/// </summary>
/// <param name="LinkTarget">What the link at the path holds, as it holds it; null where the path is no link.</param>
/// <param name="End">The full path that the links lead to at last; null where there is no link, or a loop.</param>
internal sealed record WhatStands(string Path, StandingKind Kind, string? LinkTarget, string? End)
{
    private const int CurrentFolder = -100;
    private const int EmptyPath = 0x1000;
    private const uint TypeWanted = 0x1;
    private const int ModeOffset = 28;
    private const int StatusBytes = 256;
    private const int NoSuchEntry = 2;
    private const int NotAFolder = 20;
    private const int TooManyLinks = 40;
    private const int WouldBlock = 11;

    private const int ReadOnly = 0x0;
    private const int WriteOnly = 0x1;
    private const int ReadWrite = 0x2;
    private const int Create = 0x40;
    private const int NoControllingTerminal = 0x100;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int NewFileMode = 0x1B6;
    private const int ExclusiveLock = 2;
    private const int NoWait = 4;

    /// <summary>Neither a file nor a link of any kind is there.</summary>
    public bool IsAbsent => Kind == StandingKind.Nothing && LinkTarget is null;

    /// <summary>A regular file, or a link that leads to one.</summary>
    public bool IsFile => Kind == StandingKind.File;

    public bool IsLink => LinkTarget is not null;

    public bool IsDangling => Kind == StandingKind.Nothing && LinkTarget is not null;

    /// <summary>
    /// Whether what stands there is neither a file nor a plain absence: a folder, a named pipe, a device, a socket, a
    /// loop of links, or a link that leads nowhere. What the system would not tell is left to the open, which says why.
    /// </summary>
    public bool IsInTheWay =>
        Kind is not (StandingKind.File or StandingKind.Nothing or StandingKind.Unknown) || IsDangling;

    public static WhatStands At(string path)
    {
        var target = LinkTargetOf(path);
        var kind = KindOf(path);
        if (target is null || kind == StandingKind.Loop)
            return new(path, kind, target, null);
        return new(path, kind, target, EndOf(path));
    }

    /// <summary>
    /// The path, then what stands there, in words that an advice can follow, such as "/a/world.db is a named pipe,
    /// where the world file belongs".
    /// </summary>
    /// <param name="belongs">What the place is for; null says only that it is not a file.</param>
    public string Tell(string? belongs = null)
    {
        if (IsDangling)
            return $"{Path} is a link to {LinkTarget}, which is not there";
        if (Kind == StandingKind.Loop)
            return $"{Path} is a link that leads round in a loop";
        var tail =
            Kind == StandingKind.File ? ""
            : belongs is null ? ", not a file"
            : $", where {belongs} belongs";
        return End is null || End == Path
            ? $"{Path} is {NounOf(Kind)}{tail}"
            : $"{Path} leads to {End}, which is {NounOf(Kind)}{tail}";
    }

    /// <summary>
    /// Opens only a regular file. The open itself cannot wait, so that a named pipe put in the file's place since it
    /// was looked at is turned away as well, and so is anything else that the opened handle shows is no file.
    /// </summary>
    /// <param name="isAlone">Whether to keep every other such open off the file until the stream is disposed.</param>
    /// <exception cref="IOException">It is no file, it is held by another, or the system's own reason.</exception>
    public static FileStream Open(string path, FileAccess access, bool create = false, bool isAlone = false)
    {
        if (!OperatingSystem.IsLinux())
            return new FileStream(
                path,
                create ? FileMode.OpenOrCreate : FileMode.Open,
                access,
                isAlone ? FileShare.None : FileShare.ReadWrite
            );
        var flags =
            (
                access switch
                {
                    FileAccess.Read => ReadOnly,
                    FileAccess.Write => WriteOnly,
                    _ => ReadWrite,
                }
            )
            | (create ? Create : 0)
            | NonBlocking
            | NoControllingTerminal
            | CloseOnExec;
        var descriptor = open(path, flags, NewFileMode);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            // Such as a folder that a file was asked of, or a named pipe with no reader to write to.
            throw new IOException(
                At(path) is { IsInTheWay: true } what
                    ? what.Tell()
                    : $"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}",
                error
            );
        }
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            var opened = KindOfOpened(handle);
            if (opened != StandingKind.File)
                throw new IOException($"{path} is {NounOf(opened)}, not a file");
            if (isAlone && flock(handle, ExclusiveLock | NoWait) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                throw new IOException(
                    error == WouldBlock
                        ? $"{path} is held by another program"
                        : $"{path} cannot be held: {Marshal.GetPInvokeErrorMessage(error)}",
                    error
                );
            }
            // A regular file never waits, whether or not its handle says so.
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>Whether the failure of <see cref="Open"/> is another's hold on the file.</summary>
    public static bool IsHeldByAnother(IOException failure) => failure.HResult == WouldBlock;

    private static string NounOf(StandingKind kind) =>
        kind switch
        {
            StandingKind.File => "a file",
            StandingKind.Folder => "a folder",
            StandingKind.NamedPipe => "a named pipe",
            StandingKind.Device => "a device",
            StandingKind.Socket => "a socket",
            StandingKind.Nothing => "not there",
            _ => "something that the system does not describe",
        };

    private static string? LinkTargetOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Then the look at the kind says as much as can be known.
            return null;
        }
    }

    private static string? EndOf(string path)
    {
        try
        {
            return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static StandingKind KindOf(string path)
    {
        var status = new byte[StatusBytes];
        try
        {
            if (statx(CurrentFolder, path, 0, TypeWanted, status) != 0)
                return Marshal.GetLastPInvokeError() switch
                {
                    NoSuchEntry or NotAFolder => StandingKind.Nothing,
                    TooManyLinks => StandingKind.Loop,
                    _ => StandingKind.Unknown,
                };
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // Elsewhere than on Linux, only what the standard library can tell.
            return Directory.Exists(path) ? StandingKind.Folder
                : File.Exists(path) ? StandingKind.File
                : StandingKind.Nothing;
        }
        return KindOfMode(status);
    }

    private static StandingKind KindOfOpened(SafeFileHandle handle)
    {
        var status = new byte[StatusBytes];
        return statx((int)handle.DangerousGetHandle(), "", EmptyPath, TypeWanted, status) == 0
            ? KindOfMode(status)
            : StandingKind.Unknown;
    }

    private static StandingKind KindOfMode(byte[] status) =>
        (BitConverter.ToUInt16(status, ModeOffset) & 0xF000) switch
        {
            0x8000 => StandingKind.File,
            0x4000 => StandingKind.Folder,
            0x1000 => StandingKind.NamedPipe,
            0x2000 or 0x6000 => StandingKind.Device,
            0xC000 => StandingKind.Socket,
            _ => StandingKind.Unknown,
        };

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int folder,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string path,
        int flags,
        uint mask,
        [Out] byte[] status
    );

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(SafeFileHandle handle, int operation);
}
