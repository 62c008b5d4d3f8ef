using System.Text;

namespace Tarv.LocalServer;

/// <summary>
/// The log of one run. Once the file has reached a few megabytes it becomes the older file, in place of the one
/// before, and a new file begins: however long a flood lasts, the newest lines are there, and the two files together
/// stay within twice the limit. Errors also go to the standard error stream. Any thread may write.
/// </summary>
internal sealed class ServerLog : IDisposable
{
    public const int MaxFileMegabytes = 5;
    public const long MaxFileBytes = MaxFileMegabytes * 1024 * 1024;

    private const int MaxEntryLength = 4000;
    private const int MaxQuoteLength = 300;
    private const int KeptErrors = 100;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly Queue<string> errors = new();
    private StreamWriter? file;
    private long written;

    public ServerLog(string path)
    {
        this.path = path;
        // The older file of a run before would pass for the beginning of this one.
        File.Delete(OlderPath);
        file = Open();
    }

    /// <summary>Where the lines before those of the file are, once it has been full.</summary>
    public string OlderPath => path + ".1";

    public string[] Errors
    {
        get
        {
            lock (gate)
                return [.. errors];
        }
    }

    public static string Shorten(string text) => text.Length <= MaxEntryLength ? text : text[..MaxEntryLength];

    /// <summary>
    /// For what a client sent, such as a method's name: a peer may send tens of thousands of letters, and a line of
    /// the log needs only enough of them to tell what it was.
    /// </summary>
    public static string Quote(string? outside) =>
        outside is not { Length: > MaxQuoteLength }
            ? outside ?? ""
            : FormattableString.Invariant(
                $"{outside[..MaxQuoteLength]}... ({outside.Length - MaxQuoteLength} more characters)"
            );

    public void Info(string text) => Write("info", text);

    public void Error(string text)
    {
        Console.Error.WriteLine(Write("error", text));
        lock (gate)
        {
            errors.Enqueue(text);
            if (errors.Count > KeptErrors)
                errors.Dequeue();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Later lines are indented, so that a client's text cannot pass for an entry of its own.</summary>
    private string Write(string level, string text)
    {
        var printable = string.Concat(
            Shorten(text).Select(c => (char.IsControl(c) && c != '\n') || char.IsSurrogate(c) ? ' ' : c)
        );
        var now = DateTime.UtcNow;
        var entry = $"{now:O} {level} {printable.Replace("\n", "\n    ")}";
        lock (gate)
        {
            try
            {
                Append(entry + "\n", now);
            }
            catch (IOException failure) when (NoRoomException.IsNoRoom(failure))
            {
                // The entry is lost, but the player hears of the full disk from the store, whose writes are the ones
                // that count; a log that threw here would end the server instead.
            }
        }
        return entry;
    }

    private void Append(string line, DateTime now)
    {
        long size = Encoding.UTF8.GetByteCount(line);
        if (written > 0 && written + size > MaxFileBytes)
            StartAnew(now);
        if (file == null)
            return;
        file.Write(line);
        written += size;
    }

    private void StartAnew(DateTime now)
    {
        file?.Dispose();
        file = null;
        written = 0;
        try
        {
            File.Move(path, OlderPath, overwrite: true);
            file = Open();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing more goes to the file, which could otherwise grow without end; errors still reach the error
            // stream.
            Console.Error.WriteLine($"{now:O} error The log cannot go on in {path}: {failure.Message}");
            return;
        }
        Append($"{now:O} info The lines before these are in {OlderPath}.\n", now);
    }

    private StreamWriter Open() => new(path) { AutoFlush = true };
}
