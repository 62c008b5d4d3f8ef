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
    private const int NoSuchFile = 2;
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
        // SQLite follows a link to the file, and keeps the journal beside the file that the link leads to.
        var file = new FileInfo(path).LinkTarget is null ? path : new FileInfo(path).ResolveLinkTarget(true)!.FullName;
        var journalPath = file + Journal;
        CheckFile(journalPath, "the world's journal");
        // SQLite reads a rollback journal before it knows the file for one with a journal of the other kind, but
        // takes one that is not there, a link that leads nowhere too, as none.
        CheckFile(file + "-journal", "the world's rollback journal", isNoneFine: true);
        CheckWritable(file);
        var world = new FileInfo(file);
        var journal = new FileInfo(journalPath);
        var hasJournal = journal.Exists && journal.Length > 0;
        // Taken before the marks are read, so that a server that moves its journal and begins the next one between the
        // two reads has changed the files by the time they are judged, and the marks, read from two states, count for
        // nothing.
        var stamp = Stamp(file);
        var marks = hasJournal && world.Exists ? MarksOf(file, journalPath) : (null, null);
        var absent = FilesOf(file).Where(name => !File.Exists(name)).ToList();
        return new Sight(file, absent, NewWorldReason(path, journalPath, world, hasJournal), marks, stamp);
    }

    /// <summary>Nothing where either file is gone by the time it is read, as a server on its way out removes its journal.</summary>
    private static (int?, JournalMark.Marks?) MarksOf(string file, string journal)
    {
        try
        {
            return (JournalMark.OfFile(file), JournalMark.OfJournal(journal));
        }
        catch (IOException gone) when (gone is FileNotFoundException || gone.HResult == NoSuchFile)
        {
            return (null, null);
        }
    }

    /// <summary>Size and time of both files, by which a change since they were looked at shows.</summary>
    private static string Stamp(string path) =>
        string.Join(
            ' ',
            new[] { path, path + Journal }
                .Select(file => new FileInfo(file))
                .Select(file => file.Exists ? $"{file.Length}@{file.LastWriteTimeUtc.Ticks}" : "-")
        );

    private static string? NewWorldReason(string path, string journal, FileInfo world, bool hasJournal)
    {
        if (world.Exists && world.Length > 0)
            return null;
        var journalFate = hasJournal
            ? $" Its journal {journal} held only the last moments of a world whose file is gone, which SQLite "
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
    /// <param name="File">The file that SQLite reads, which a link at the name leads to; the journal is beside it.</param>
    /// <param name="Absent">Of the files that SQLite may make, those that were not there.</param>
    /// <param name="NewWorldReason">Why a world is begun where the player may have expected one; null for a new folder.</param>
    /// <param name="Marks">The file's and the journal's, where both are there.</param>
    public sealed record Sight(
        string File,
        IReadOnlyList<string> Absent,
        string? NewWorldReason,
        (int? File, JournalMark.Marks? Journal) Marks,
        string Stamp
    )
    {
        public string Journal => File + WorldPlace.Journal;

        /// <summary>
        /// Refuses a journal that was written onto another state of the file. Once the world is held the files can be
        /// read no more, so the marks are those read before, and count only while the files are as they were then.
        /// </summary>
        public void RefuseForeignJournal()
        {
            if (JournalMark.Fits(Marks.File, Marks.Journal) || Stamp != WorldPlace.Stamp(File))
                return;
            throw new UnusableWorldException(
                $"{Journal} is not the journal of {File} as it stands: it was written onto another state of the "
                    + $"world, such as the one before {File} was put back from a copy, onto a copy of the folder that "
                    + "was played on apart, or onto another world. Both were left as they were. To go on from "
                    + $"{File} as it stands, without the moments that the journal holds, move {Journal} out of the "
                    + "folder and keep it; or put back beside it the copy of the world file that it belongs with."
            );
        }
    }
}
