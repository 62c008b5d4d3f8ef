using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>The built game, started as <c>./play</c> starts it.</summary>
public sealed class GameProcess : IDisposable
{
    private const int TerminateSignal = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(1);

    private readonly Process process;
    private readonly Task<string> errors;

    public GameProcess(string[] options, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Join(AppContext.BaseDirectory, "Tarv.Desktop.dll"), .. options]
        )
        {
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The process's id, which its window also carries.</summary>
    public int Id => process.Id;

    public bool HasEnded => process.HasExited;

    public long PeakMemoryBytes => Process.GetProcessById(process.Id).PeakWorkingSet64;

    /// <summary>All that the game has logged in that data folder.</summary>
    public static string ReadLog(DirectoryInfo data) =>
        string.Concat(
            data.GetDirectories("logs")
                .SelectMany(logs => logs.GetFiles())
                .Select(log => File.ReadAllText(log.FullName))
        );

    /// <summary>Fails if the game ends first, and names the step that waited in vain.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string step = "")
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.WaitForExit(100) && !condition())
                Assert.Fail($"The game ended with code {process.ExitCode} while waiting for {step}. {errors.Result}");
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for the game: {step}");
        }
    }

    /// <summary>
    /// Waits until the game's window has kept its place and size for a while, and returns them: a new window is
    /// moved and sized just after it opens, and a click aimed during that jump, which a busy machine draws out, would
    /// miss.
    /// </summary>
    public (int X, int Y, int Width, int Height) WaitForSettledWindow(VirtualDisplay display)
    {
        (int X, int Y, int Width, int Height)? last = null;
        var since = Stopwatch.StartNew();
        WaitUntil(
            () =>
            {
                var now = display.FindWindow($"--pid {Id} --name ^Tarv$");
                if (now != last)
                    (last, since) = (now, Stopwatch.StartNew());
                return now is not null && since.Elapsed >= SettleTime;
            },
            "its window to settle"
        );
        return last!.Value;
    }

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, errors.Result);
    }

    public void AskToEnd() => Assert.Equal(0, kill(process.Id, TerminateSignal));

    public void Crash() => process.Kill();

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
