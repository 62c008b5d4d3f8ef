using System.Diagnostics;
using System.Text.RegularExpressions;
using Tarv.Shared.Core;

namespace Tarv.Desktop;

/// <summary>
/// One run of the local server, as a child of the game. It ends when its standard input closes, and so also when the
/// game crashes.
/// </summary>
internal sealed partial class LocalServerProcess : IDisposable
{
    private const string ReadyPrefix = "listening on ";

    /// <summary>How the server begins the lines that say why it cannot start, or cannot go on.</summary>
    private static readonly string[] RefusalPrefixes = [ServerLines.CannotStart, ServerLines.CannotGoOn];

    /// <summary>How the server begins a line that says the disk is full: not a refusal, since room may be made.</summary>
    private const string NoRoomPrefix = ServerLines.NoRoom;

    /// <summary>How the runtime begins its report of a failure that nothing caught.</summary>
    private const string UncaughtPrefix = "Unhandled exception. ";

    /// <summary>Enough for the head of a stack trace, so that its first line is still there to be found.</summary>
    private const int KeptLines = 200;

    /// <summary>The system reports a process ended by a signal as this plus the signal's number.</summary>
    private const int SignalExitBase = 128;

    private const int KillSignal = 9;

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;
    private readonly Stopwatch sinceStart = Stopwatch.StartNew();
    private readonly Queue<string> complaints = new();
    private readonly Action<string> onNoRoom;
    private bool isSilent;

    /// <summary>Starts the server and returns at once, so that the window can open and the game set up meanwhile.</summary>
    /// <param name="onNoRoom">Told, from another thread, each time the server says that the disk is full.</param>
    public LocalServerProcess(LaunchOptions options, Action<string> onNoRoom)
    {
        this.onNoRoom = onNoRoom;
        string[] arguments =
        [
            Path.Join(AppContext.BaseDirectory, "Tarv.LocalServer.dll"),
            "--port",
            "0",
            "--data-dir",
            options.DataDirectory,
            "--exit-with-stdin",
        ];
        process = Process.Start(
            new ProcessStartInfo("dotnet", options.DeveloperMode ? [.. arguments, "--dev"] : arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        process.ErrorDataReceived += (_, line) => Note(line.Data);
        process.BeginErrorReadLine();
        Address = ReadAddress();
        Ended = process.WaitForExitAsync().ContinueWith(_ => sinceStart.Stop(), TaskScheduler.Default);
    }

    /// <summary>Where the server listens, once it does; null if it did not start.</summary>
    public Task<string?> Address { get; }

    /// <summary>Done once the server has ended and all that it said has been read.</summary>
    public Task Ended { get; }

    /// <summary>How long the server has run, or ran, once it has ended.</summary>
    public TimeSpan Lifetime => sinceStart.Elapsed;

    /// <summary>Whether something outside ended it, which says nothing of whether it would run if started again.</summary>
    public bool WasKilled => process.HasExited && process.ExitCode > SignalExitBase;

    /// <summary>Whether the server said why it cannot run, which it would say again if started again.</summary>
    public bool HasRefused
    {
        get
        {
            lock (complaints)
                return complaints.Any(line => RefusalOf(line) is not null);
        }
    }

    /// <summary>Whether the server's last words were that the disk is full, which room on it may mend.</summary>
    public bool LacksRoom
    {
        get
        {
            lock (complaints)
                return complaints.LastOrDefault(IsLastWord)?.StartsWith(NoRoomPrefix, StringComparison.Ordinal) is true;
        }
    }

    /// <summary>Why the server ended or did not start: in its own words where it gave them, else how it ended.</summary>
    public string Reason
    {
        get
        {
            lock (complaints)
            {
                if (LastWords(complaints) is { } words)
                    return words;
            }
            if (isSilent)
                return "It said nothing for a minute.";
            if (!process.HasExited)
                return "It gave no reason.";
            return (process.ExitCode - SignalExitBase) switch
            {
                KillSignal => $"It was killed (signal {KillSignal}).",
                > 0 and var signal => $"It was ended by signal {signal}.",
                _ => $"It ended with code {process.ExitCode}.",
            };
        }
    }

    public void Dispose()
    {
        Stop();
        // Once the server has gone its output ends, and with it the read, so that nothing is reported after this.
        Address.Wait(StopLimit);
        process.Dispose();
    }

    /// <summary>What the server said of its end, among the lines of its error stream; null if it said nothing.</summary>
    internal static string? LastWords(IReadOnlyCollection<string> lines)
    {
        if (lines.Select(RefusalOf).LastOrDefault(refusal => refusal is not null) is { } refusal)
            return refusal;
        if (lines.FirstOrDefault(line => line.StartsWith(UncaughtPrefix, StringComparison.Ordinal)) is { } crash)
            return crash[UncaughtPrefix.Length..];
        return lines.LastOrDefault(IsLastWord) is { } last && last.StartsWith(NoRoomPrefix, StringComparison.Ordinal)
            ? last[NoRoomPrefix.Length..]
            : lines.LastOrDefault(IsLastWord);
    }

    /// <summary>The reason in a line that refuses to run; null for any other line.</summary>
    private static string? RefusalOf(string line) =>
        RefusalPrefixes.FirstOrDefault(prefix => line.StartsWith(prefix, StringComparison.Ordinal)) is { } prefix
            ? line[prefix.Length..]
            : null;

    /// <summary>
    /// Not a line of a stack trace, which is indented, nor an entry of the server's log: those tell of a failure that
    /// it survived.
    /// </summary>
    private static bool IsLastWord(string line) =>
        line.Length > 0 && !char.IsWhiteSpace(line[0]) && !LogEntry().IsMatch(line);

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT[\d:.]+Z [a-z]+ ")]
    private static partial Regex LogEntry();

    private void Note(string? line)
    {
        if (line is null)
            return;
        if (line.StartsWith(NoRoomPrefix, StringComparison.Ordinal))
            onNoRoom(line[NoRoomPrefix.Length..]);
        lock (complaints)
        {
            complaints.Enqueue(line);
            if (complaints.Count > KeptLines)
                complaints.Dequeue();
        }
    }

    private async Task<string?> ReadAddress()
    {
        try
        {
            var line = await process.StandardOutput.ReadLineAsync().WaitAsync(StartLimit);
            if (line is not null && line.StartsWith(ReadyPrefix, StringComparison.Ordinal))
                return line[ReadyPrefix.Length..];
            // The reason is the server's last complaint, which may still be on its way.
            await process.WaitForExitAsync().WaitAsync(StopLimit);
        }
        catch (TimeoutException)
        {
            isSilent = !process.HasExited;
        }
        return null;
    }

    private void Stop()
    {
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // The server has already gone, and its end of the pipe with it.
        }
        if (!process.WaitForExit(StopLimit))
            process.Kill();
        process.WaitForExit();
    }
}
