using System.Buffers.Binary;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// SQLite's journal says nothing of the file that it was written onto, and applies itself to any file beside it. So
/// every journal that the store begins opens with the file's first page, carrying a mark of its own that also names
/// the file's, and a journal whose mark names another is known for one that was written onto another state of the
/// file, onto a copy of the folder that went on its own way, or onto another world, before SQLite reads it.
/// </summary>
/// <remarks>
/// A mark's upper half is drawn at random for each journal, and its lower half is the upper half of the file's mark
/// that the journal was written onto. Marks of an older build step on by one instead, and are still known.
/// </remarks>
internal static class JournalMark
{
    /// <summary>Where SQLite's header keeps the number that is free for the application, here the mark.</summary>
    private const int MarkAt = 60;

    private const int FileHeaderBytes = 100;
    private const int JournalHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint JournalMagic = 0x377f0682;
    private const uint JournalVersion = 3007000;
    private const int HalfBits = 16;

    /// <summary>The marks of a journal's first page as SQLite would take them in: its first and its last.</summary>
    /// <remarks>
    /// One journal carries one mark, but one of an older build may carry the file's own mark first. A move writes the
    /// last of them into the file, and a move that is cut leaves the file at that one.
    /// </remarks>
    public readonly record struct Marks(int First, int Last);

    /// <summary>The first mark of a world, which names no file before it.</summary>
    public static int First() => Next(Random.Shared.Next());

    /// <summary>A mark for the journal that is to be written onto a file so marked.</summary>
    public static int Next(int fileMark) =>
        (Random.Shared.Next(1, 1 << HalfBits) << HalfBits) | (fileMark >>> HalfBits);

    /// <summary>Whether a journal that carries the mark was written onto a file that carries the other.</summary>
    public static bool IsWrittenOnto(int journalMark, int fileMark) =>
        (journalMark & 0xFFFF) == fileMark >>> HalfBits || journalMark == StepOn(fileMark);

    /// <summary>
    /// Whether the journal may belong to the file: false only where both carry marks, and the journal was neither
    /// written onto the file as it stands nor moved into it in part.
    /// </summary>
    public static bool Fits(int? fileMark, Marks? journal) =>
        fileMark is not { } file
        || file == 0
        || journal is not { } marks
        || file == marks.First
        || file == marks.Last
        || IsWrittenOnto(marks.First, file);

    /// <summary>The mark that the world carries as SQLite reads it, its journal's included.</summary>
    public static int Current(WorldConnection world) =>
        world.Query("PRAGMA user_version", row => row.GetInt32(0)).Single();

    public static void Set(WorldConnection world, int mark) => world.Execute($"PRAGMA user_version = {mark}");

    /// <summary>How an older build marked the journal after a file: one step on, never zero.</summary>
    private static int StepOn(int mark) => unchecked(mark + 1) is var next and not 0 ? next : 1;

    /// <summary>The mark in a world file's header; null for a file too short to have one.</summary>
    public static int? OfFile(string path)
    {
        var header = new byte[FileHeaderBytes];
        using var file = WhatStands.Open(path, FileAccess.Read);
        if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;
        return BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(MarkAt));
    }

    /// <summary>
    /// The marks of the journal's first page, where that page is the file's first and SQLite would take it in; null
    /// where the journal begins otherwise, as one of another program or of a build from before the mark does, or holds
    /// nothing that SQLite would read.
    /// </summary>
    public static Marks? OfJournal(string path)
    {
        using var journal = WhatStands.Open(path, FileAccess.Read);
        var header = new byte[JournalHeaderBytes];
        if (journal.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length)
            return null;
        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if ((magic & ~1u) != JournalMagic || BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != JournalVersion)
            return null;
        var bigEndian = (magic & 1) == 1;
        var pageBytes = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageBytes == 1)
            pageBytes = 1 << 16;
        if (pageBytes is < 512 or > 1 << 16 || !int.IsPow2(pageBytes))
            return null;
        var sum = Checksum(header.AsSpan(0, 24), (0, 0), bigEndian);
        if (sum != (Word(header, 24), Word(header, 28)))
            return null;

        // Frames count only up to the last that ends a transaction, and only while each checks, as SQLite reads them.
        var frame = new byte[FrameHeaderBytes + pageBytes];
        (int First, int Last)? seen = null;
        Marks? taken = null;
        for (
            var index = 0;
            journal.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length;
            index++
        )
        {
            if (!frame.AsSpan(8, 8).SequenceEqual(header.AsSpan(16, 8)))
                break;
            sum = Checksum(frame.AsSpan(0, 8), sum, bigEndian);
            sum = Checksum(frame.AsSpan(FrameHeaderBytes), sum, bigEndian);
            if (sum != (Word(frame, 16), Word(frame, 20)))
                break;
            var isFirstPage = Word(frame, 0) == 1;
            if (index == 0 && !isFirstPage)
                return null;
            if (isFirstPage)
            {
                var mark = BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(FrameHeaderBytes + MarkAt));
                seen = (seen?.First ?? mark, mark);
            }
            var endsTransaction = Word(frame, 4) != 0;
            if (endsTransaction && seen is var (first, last))
                taken = new Marks(first, last);
        }
        return taken;
    }

    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    /// <summary>SQLite's running sum over pairs of words, in the byte order that the journal's magic names.</summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> bytes, (uint, uint) start, bool bigEndian)
    {
        var (first, second) = start;
        for (var at = 0; at < bytes.Length; at += 8)
        {
            var x = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(bytes[at..])
                : BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
            var y = bigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 4)..])
                : BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            unchecked
            {
                first += x + second;
                second += y + first;
            }
        }
        return (first, second);
    }
}
