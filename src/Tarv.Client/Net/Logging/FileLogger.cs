using System.Globalization;
using static System.FormattableString;

namespace Tarv.Client.Net.Logging;

/// <summary>
/// Keeps a log file for each run, up to a size that a failure repeated all day cannot exceed. If the file cannot be
/// written, the game goes on without one; on a full disk, without the lines that found no room.
/// </summary>
public sealed class FileLogger : TarvLogHandler
{
    internal const string DIR = "logs/";
    private const int RETAIN_FILES_COUNT = 10;
    private const string FileNameFormat = "dd.MM.yyyy-HH.mm.ss'.log'";

    private CappedLogWriter? fileWriter;
    private bool ignore;
    private int refusedLines;

    public void Write(string logString, string stacktrace, LogLevel type)
    {
        if (ignore)
            return;
        try
        {
            var now = Time.UtcNow;
            fileWriter ??= new CappedLogWriter(Open(now));
            if (refusedLines > 0)
            {
                var lost =
                    refusedLines == 1 ? "A line before this one is" : $"{refusedLines} lines before this one are";
                WriteLine(now, LogLevel.Warning, $"{lost} lost: the disk was full.");
                refusedLines = 0;
            }
            WriteLine(now, type, $"{logString} {stacktrace}");
            if (!fileWriter.IsFull)
                return;
            ignore = true;
            Close();
        }
        catch (Exception failure) when (fileWriter is not null && DataFiles.IsNoRoom(failure))
        {
            // Only this line is lost: the disk may have room again for the next, and the file says what is missing.
            refusedLines++;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            ignore = true;
            Close();
        }
    }

    private void WriteLine(DateTimeOffset now, LogLevel type, string text) =>
        fileWriter!.Write(Line(now, type, text), note => Line(now, LogLevel.Warning, note));

    public void Close()
    {
        try
        {
            fileWriter?.Dispose();
        }
        catch (IOException)
        {
            // The log is the only place where this could have been told.
        }
        fileWriter = null;
    }

    // The time is UTC; the offset after it only tells where the device is.
    private static string Line(DateTimeOffset now, LogLevel type, string text) =>
        Invariant(
            $"{now:dd.MM.yy HH:mm:ss.fff} {now.ToLocalTime():zzz} {Time.FrameCount}({TarvLogDispatcher.ClientTimeMs}) {type} {text}\n"
        );

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static StreamWriter Open(DateTimeOffset now)
    {
        var folder = Directory.CreateDirectory(DataFiles.PathOf(DIR));
        DeleteOldFiles(folder);
        var path = Path.Join(folder.FullName, now.ToString(FileNameFormat, CultureInfo.InvariantCulture));
        // Unbuffered, so that a line that a full disk refused is not held back to be written among later ones.
        return new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        {
            AutoFlush = true,
        };
    }

    private static DateTime? StartOf(string name) =>
        DateTime.TryParseExact(name, FileNameFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var started)
            ? started
            : null;

    /// <summary>
    /// Only files named as this logger names them are the game's: the folder may be a link to one that also holds
    /// the player's own.
    /// </summary>
    private static void DeleteOldFiles(DirectoryInfo folder)
    {
        try
        {
            var runs = folder
                .GetFiles("*.log")
                .Select(file => (file, started: StartOf(file.Name)))
                .Where(run => run.started != null)
                .OrderBy(run => run.started)
                .SkipLast(RETAIN_FILES_COUNT);
            foreach (var (file, _) in runs)
                file.Delete();
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            // An old file that stays is no reason to go without a new one.
        }
    }
}
