namespace Tarv.LocalServer;

/// <summary>
/// The log of one run, which stops at a few megabytes. Errors also go to the standard error stream. Any thread may
/// write.
/// </summary>
internal sealed class ServerLog(string path) : IDisposable
{
    private const int MaxEntryLength = 4000;
    private const int MaxQuoteLength = 300;
    private const int KeptErrors = 100;

    private readonly Lock gate = new();
    private readonly CappedLogWriter file = new(new StreamWriter(path) { AutoFlush = true });
    private readonly Queue<string> errors = new();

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

    public void Dispose() => file.Dispose();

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
                file.Write(entry + "\n", note => $"{now:O} info {note}\n");
            }
            catch (IOException failure) when (NoRoomException.IsNoRoom(failure))
            {
                // The entry is lost, but the player hears of the full disk from the store, whose writes are the ones
                // that count; a log that threw here would end the server instead.
            }
        }
        return entry;
    }
}
