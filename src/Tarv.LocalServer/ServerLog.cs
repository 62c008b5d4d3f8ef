using System.Text;

namespace Tarv.LocalServer;

/// <summary>
/// The log of one run. The last run's file becomes the older file when a run begins, and so does this run's file once
/// it has reached a few megabytes, in place of the one before: however long a flood lasts, the newest lines are
/// there, and the two files together stay within twice the limit. Errors also go to the standard error stream, which
/// is all there is when no file can be written. Any thread may write.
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
    private bool isOlderLostTold;
    private string? olderLostNote;

    public ServerLog(string path)
    {
        this.path = path;
        Begin(DateTime.UtcNow);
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
            Append(entry + "\n", now);
        return entry;
    }

    private void Append(string line, DateTime now)
    {
        long size = Encoding.UTF8.GetByteCount(line);
        if (written > 0 && written + size > MaxFileBytes)
            StartAnew(now);
        if (file == null)
            return;
        try
        {
            file.Write(line);
        }
        catch (IOException failure) when (NoRoomException.IsNoRoom(failure))
        {
            // The line is lost, but the player hears of the full disk from the store, whose writes are the ones that
            // count; a log that threw here would end the server instead, or keep it from starting on a world at rest.
            return;
        }
        written += size;
    }

    /// <summary>
    /// The last run's log becomes the older file, so that a run that was killed can still be read about after the
    /// restart. Whatever stands at the name is renamed, never opened: a link may lead out of the data folder, and a
    /// named pipe would hold the start for ever.
    /// </summary>
    private void Begin(DateTime now)
    {
        bool kept = false;
        try
        {
            if (IsFolder(path))
            {
                Without("it is a folder", now);
                return;
            }
            if (Stands(path))
            {
                File.Move(path, OlderPath, overwrite: true);
                kept = true;
            }
            // That of a run before the last would pass for the beginning of this one.
            else if (Stands(OlderPath))
                File.Delete(OlderPath);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            TellOlderLost(failure, now);
        }
        OpenNew(now);
        if (kept)
            Append($"{now:O} info The lines of the run before are in {OlderPath}.\n", now);
    }

    private void StartAnew(DateTime now)
    {
        file?.Dispose();
        file = null;
        written = 0;
        bool moved = false;
        try
        {
            File.Move(path, OlderPath, overwrite: true);
            moved = true;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            TellOlderLost(failure, now);
        }
        OpenNew(now);
        Append(
            moved
                ? $"{now:O} info The lines before these are in {OlderPath}.\n"
                : $"{now:O} info The lines before these are gone, since the older log cannot be kept in {OlderPath}.\n",
            now
        );
    }

    /// <summary>
    /// A file of its own making in place of whatever stands at the name, or none, in which case errors still reach
    /// the error stream.
    /// </summary>
    private void OpenNew(DateTime now)
    {
        try
        {
            if (Stands(path))
                File.Delete(path);
            file = new(
                // Unbuffered, so that a line the full disk refused is not held back to fail again when the log closes.
                new FileStream(
                    path,
                    FileMode.CreateNew,
                    FileAccess.Write,
                    FileShare.ReadWrite | FileShare.Delete,
                    bufferSize: 0
                )
            )
            {
                AutoFlush = true,
            };
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Without(failure.Message, now);
            return;
        }
        if (olderLostNote is { } note)
            Append(note, now);
        olderLostNote = null;
    }

    private void Without(string why, DateTime now) =>
        Console.Error.WriteLine($"{now:O} error The log cannot be written to {path}: {why}. Errors still come here.");

    /// <summary>Said once a run: the log goes on, but a file of the size limit is all there is of it.</summary>
    private void TellOlderLost(Exception failure, DateTime now)
    {
        if (isOlderLostTold)
            return;
        isOlderLostTold = true;
        var entry = $"{now:O} error The older log cannot be kept in {OlderPath}: {failure.Message}";
        Console.Error.WriteLine(entry);
        olderLostNote = entry + "\n";
    }

    /// <summary>A folder itself, not a link to one, which would be renamed as any other link.</summary>
    private static bool IsFolder(string name) => WhatStands.At(name) is { Kind: StandingKind.Folder, IsLink: false };

    /// <summary>Whether anything is there at all, even a link that leads nowhere.</summary>
    private static bool Stands(string name) => !WhatStands.At(name).IsAbsent;

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;
}
