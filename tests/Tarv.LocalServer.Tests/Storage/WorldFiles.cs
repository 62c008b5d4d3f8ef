using System.Buffers.Binary;
using Tarv.LocalServer.Tests.Harness;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>The world file and its journal as a test finds them, leaves them, or cuts a move of one into the other.</summary>
internal static class WorldFiles
{
    private const int JournalHeaderBytes = 32;
    private const int FrameHeaderBytes = 24;

    public static string World(TestServer server) => Path.Combine(server.DataDir, "world.db");

    /// <summary>
    /// Both files as a kill would leave them. They are read on the game's thread, between transactions, where the
    /// journal cannot be moved, and so it still holds the last moments.
    /// </summary>
    public static (byte[] World, byte[] Journal) KilledAt(TestServer server)
    {
        (byte[], byte[]) files = default;
        server.Host.Run(_ => files = (File.ReadAllBytes(World(server)), File.ReadAllBytes(World(server) + "-wal")));
        server.Host.Dispose();
        return files;
    }

    public static void Restore(TestServer server, byte[] world, byte[] journal) =>
        Restore(World(server), world, journal);

    public static void Restore(string path, byte[] world, byte[] journal)
    {
        File.WriteAllBytes(path, world);
        File.WriteAllBytes(path + "-wal", journal);
    }

    /// <summary>How many pages a move of the journal writes into the file.</summary>
    public static int PagesToMove(byte[] journal) => Moved(journal).Count;

    /// <summary>
    /// The world file as a move of the journal that was cut after some pages leaves it: a move writes the newest copy of
    /// each page that a finished transaction left, in the order of the pages, the first page first.
    /// </summary>
    public static byte[] CutMove(byte[] world, byte[] journal, int pages)
    {
        var pageBytes = PageBytes(journal);
        var moved = Moved(journal);
        var end = Math.Max(world.Length, moved.Keys.Max() * pageBytes);
        var file = new byte[end];
        world.CopyTo(file, 0);
        foreach (var (page, at) in moved.OrderBy(entry => entry.Key).Take(pages))
            journal.AsSpan(at + FrameHeaderBytes, pageBytes).CopyTo(file.AsSpan((page - 1) * pageBytes));
        return file;
    }

    private static int PageBytes(byte[] journal) => BinaryPrimitives.ReadInt32BigEndian(journal.AsSpan(8));

    /// <summary>Where each page's newest finished copy begins in the journal, by page.</summary>
    private static Dictionary<int, int> Moved(byte[] journal)
    {
        var frameBytes = FrameHeaderBytes + PageBytes(journal);
        Dictionary<int, int> pending = [];
        Dictionary<int, int> finished = [];
        for (var at = JournalHeaderBytes; at + frameBytes <= journal.Length; at += frameBytes)
        {
            pending[BinaryPrimitives.ReadInt32BigEndian(journal.AsSpan(at))] = at;
            if (BinaryPrimitives.ReadInt32BigEndian(journal.AsSpan(at + 4)) == 0)
                continue;
            foreach (var (page, frame) in pending)
                finished[page] = frame;
            pending.Clear();
        }
        return finished;
    }
}
