using System.Buffers.Binary;

namespace Tarv.LocalServer.Storage;

/// <summary>
/// SQLite's journal says nothing of the file that it was written onto, and applies itself to any file beside it. So
/// every journal that the store begins opens with the file's first page, its mark one step on from the file's own,
/// and a journal whose mark is neither is known for one that was written onto another state of the file, or onto
/// another world, before SQLite reads it.
/// </summary>
internal static class JournalMark
{
    /// <summary>Where SQLite's header keeps the number that is free for the application, here the mark.</summary>
    private const int MarkAt = 60;

    private const int FileHeaderBytes = 100;
    private const int JournalHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint JournalMagic = 0x377f0682;
    private const uint JournalVersion = 3007000;

    /// <summary>The mark that the journal after the one of a file so marked carries.</summary>
    public static int Next(int mark) => unchecked(mark + 1) is var next and not 0 ? next : 1;

    /// <summary>Whether the journal may belong to the file; false only where both carry marks and these disagree.</summary>
    public static bool Fits(int? fileMark, int? journalMark) =>
        fileMark is not { } file
        || file == 0
        || journalMark is not { } journal
        || journal == file
        || journal == Next(file);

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
    /// The mark of the journal's first page, where that page is the file's first and SQLite would take it in; null where
    /// the journal begins otherwise, as one of another program or of a build from before the mark does, or holds
    /// nothing that SQLite would read.
    /// </summary>
    public static int? OfJournal(string path)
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
        int? firstMark = null;
        for (
            var index = 0;
            journal.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length;
            index++
        )
        {
            if (!frame.AsSpan(8, 8).SequenceEqual(header.AsSpan(16, 8)))
                return null;
            sum = Checksum(frame.AsSpan(0, 8), sum, bigEndian);
            sum = Checksum(frame.AsSpan(FrameHeaderBytes), sum, bigEndian);
            if (sum != (Word(frame, 16), Word(frame, 20)))
                return null;
            if (index == 0)
            {
                if (Word(frame, 0) != 1)
                    return null;
                firstMark = BinaryPrimitives.ReadInt32BigEndian(frame.AsSpan(FrameHeaderBytes + MarkAt));
            }
            var endsTransaction = Word(frame, 4) != 0;
            if (endsTransaction)
                return firstMark;
        }
        return null;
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
