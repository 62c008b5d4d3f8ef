using System.Runtime.InteropServices;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// What stands where the world file and its journal belong, looked at before SQLite is, whose own words for these
/// ("unable to open database file", "disk I/O error") name neither the file nor the cause.
/// </summary>
internal static class WorldPlace
{
    private const string Journal = "-wal";
    private const int WriteAccess = 2;
    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int ReadOnlyDisk = 30;

    /// <summary>The files that SQLite may make beside the world file, the file itself first.</summary>
    public static string[] FilesOf(string path) => [path, path + Journal, path + "-shm", path + "-journal"];

    /// <summary>
    /// Looks at the place before SQLite opens the world file: once this process holds the file, closing any other
    /// handle of it would let go of the lock.
    /// </summary>
    /// <exception cref="UnusableWorldException">
    /// A folder, a link that leads nowhere, or a file or folder that may not be written is in the way.
    /// </exception>
    public static Sight Look(string path)
    {
        CheckFile(path, "the world file");
        CheckFile(path + Journal, "the world's journal");
        // SQLite reads a rollback journal before it knows the file for one with a journal of the other kind, but
        // takes one that is not there, a link that leads nowhere too, as none.
        CheckFile(path + "-journal", "the world's rollback journal", isNoneFine: true);
        CheckWritable(path);
        var world = new FileInfo(path);
        var journal = new FileInfo(path + Journal);
        var hasJournal = journal.Exists && journal.Length > 0;
        var absent = FilesOf(path).Where(file => !File.Exists(file)).ToList();
        var marks =
            hasJournal && world.Exists
                ? (JournalMark.OfFile(path), JournalMark.OfJournal(path + Journal))
                : (null, null);
        return new Sight(path, absent, NewWorldReason(path, world, hasJournal), marks, Stamp(path));
    }

    /// <summary>
    /// Removes what a start that was refused made while it held the world, so that the folder is as it was found. The
    /// world file goes last: until then, any other start that opens it finds it held.
    /// </summary>
    public static void RemoveMade(IEnumerable<string> madeBy)
    {
        foreach (var file in madeBy.Reverse().Where(File.Exists))
            File.Delete(file);
    }

    /// <summary>Size and time of both files, by which a change since they were looked at shows.</summary>
    private static string Stamp(string path) =>
        string.Join(
            ' ',
            new[] { path, path + Journal }
                .Select(file => new FileInfo(file))
                .Select(file => file.Exists ? $"{file.Length}@{file.LastWriteTimeUtc.Ticks}" : "-")
        );

    private static string? NewWorldReason(string path, FileInfo world, bool hasJournal)
    {
        if (world.Exists && world.Length > 0)
            return null;
        var journalFate = hasJournal
            ? $" Its journal {path}{Journal} held only the last moments of a world whose file is gone, which SQLite "
                + "cannot use alone, and was cleared."
            : "";
        if (world.Exists)
            return $"{path} was empty, so a new world was begun in it.{journalFate}";
        return hasJournal ? $"{path} was not there, so a new world was begun.{journalFate}" : null;
    }

    private static void CheckWritable(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (WhyNotWritable(folder) is { } folderReason)
            throw new UnusableWorldException(
                $"The data folder {folder} cannot be written, so the world cannot be kept in it: {folderReason}. "
                    + "Make it writable again, or start with another --data-dir."
            );
        foreach (var (file, what) in new[] { (path, "The world file"), (path + Journal, "The world's journal") })
        {
            if (File.Exists(file) && WhyNotWritable(file) is { } reason)
                throw new UnusableWorldException(
                    $"{what} {file} cannot be written: {reason}. Make it writable again, then start again."
                );
        }
    }

    /// <summary>The system's reason, in words, why the file or folder may not be changed; null where it may.</summary>
    private static string? WhyNotWritable(string path)
    {
        if (!OperatingSystem.IsLinux() || access(path, WriteAccess) == 0)
            return null;
        return Marshal.GetLastPInvokeError() switch
        {
            NotPermitted => "it is marked as not to be changed (immutable or append-only: chattr -i or -a lifts that)",
            AccessDenied => "its permissions do not allow it (chmod u+w lifts that)",
            ReadOnlyDisk => "its disk is mounted read-only",
            _ => null,
        };
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Nothing is opened to look: a named pipe would hold the start for ever, and a device such as /dev/zero never
    /// ends.
    /// </summary>
    /// <param name="isNoneFine">Whether a link that leads nowhere counts as no file, rather than as one that is gone.</param>
    private static void CheckFile(string path, string what, bool isNoneFine = false)
    {
        var found = WhatStands.At(path);
        if (!found.IsInTheWay || (isNoneFine && found.IsDangling))
            return;
        var advice = found switch
        {
            { IsDangling: true } => $". Put {what} back there, or remove the link.",
            { Kind: StandingKind.Loop } => $", so {what} cannot be found. Mend or remove the link.",
            _ => ". Move it out of the way, or start with another --data-dir.",
        };
        throw new UnusableWorldException(found.Tell(what) + advice);
    }

    /// <summary>The place as a start found it, before SQLite opened anything.</summary>
    /// <param name="Absent">What SQLite may make, and a start that fails must remove.</param>
    /// <param name="NewWorldReason">Why a world is begun where the player may have expected one; null for a new folder.</param>
    /// <param name="Marks">The file's and the journal's, where both are there.</param>
    public sealed record Sight(
        string Path,
        IReadOnlyList<string> Absent,
        string? NewWorldReason,
        (int? File, int? Journal) Marks,
        string Stamp
    )
    {
        /// <summary>
        /// Refuses a journal that was written onto another state of the file. Once the world is held the files can be
        /// read no more, so the marks are those read before, and count only while the files are as they were then.
        /// </summary>
        public void RefuseForeignJournal()
        {
            if (JournalMark.Fits(Marks.File, Marks.Journal) || Stamp != WorldPlace.Stamp(Path))
                return;
            throw new UnusableWorldException(
                $"{Path}{Journal} is not the journal of {Path} as it stands: it was written onto another state of "
                    + $"the world, such as the one before {Path} was put back from a copy, or onto another world. Both "
                    + $"were left as they were. Remove {Path}{Journal} to go on from {Path} as it stands, losing "
                    + "the moments that the journal holds, or put back the copy of the world file that it belongs with."
            );
        }
    }
}
