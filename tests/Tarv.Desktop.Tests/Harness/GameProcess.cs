using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>The built game, started as <c>./play</c> starts it.</summary>
public sealed class GameProcess : IDisposable
{
    private const int TerminateSignal = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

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

    public long PeakMemoryBytes => Process.GetProcessById(process.Id).PeakWorkingSet64;

    /// <summary>All that the game has logged in that data folder.</summary>
    public static string ReadLog(DirectoryInfo data) =>
        string.Concat(
            data.GetDirectories("logs")
                .SelectMany(logs => logs.GetFiles())
                .Select(log => File.ReadAllText(log.FullName))
        );

    /// <summary>Fails if the game ends first.</summary>
    public void WaitUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.WaitForExit(100) && !condition())
                Assert.Fail($"The game ended with code {process.ExitCode}. {errors.Result}");
            Assert.True(waited.Elapsed < Patience, "Waited in vain for the game.");
        }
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
