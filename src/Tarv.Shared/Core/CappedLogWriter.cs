using System.Text;

namespace Tarv.Shared.Core;

/// <summary>
/// A log file that a failure repeated all day, or a peer that provokes one without pause, cannot grow past a few
/// megabytes. Once the next line would pass the limit, one last line says that the file is full, and nothing more of
/// the run is written. The writer is the caller's to open; it is disposed with this.
/// </summary>
public sealed class CappedLogWriter(TextWriter file) : IDisposable
{
    public const int MaxMegabytes = 5;
    public const long MaxBytes = MaxMegabytes * 1024 * 1024;
    public static readonly string FullNote = FormattableString.Invariant(
        $"The log file is full, at {MaxMegabytes} MB: nothing more of this run is written to it."
    );

    /// <summary>Room kept for the last line, which says that the file is full.</summary>
    private const int NoteBytes = 256;

    private long written;

    public bool IsFull { get; private set; }

    /// <param name="line">The whole line, with its line break.</param>
    /// <param name="lastLine">Makes the line that ends the file, in the file's own form, from <see cref="FullNote"/>.</param>
    public void Write(string line, Func<string, string> lastLine)
    {
        if (IsFull)
            return;
        long size = Encoding.UTF8.GetByteCount(line);
        if (written + size <= MaxBytes - NoteBytes)
        {
            file.Write(line);
            written += size;
            return;
        }
        IsFull = true;
        file.Write(lastLine(FullNote));
        file.Flush();
    }

    public void Dispose() => file.Dispose();
}
