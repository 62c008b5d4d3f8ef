using System.Diagnostics;

namespace Tarv.Desktop;

/// <summary>
/// The local server, as a child of the game. It ends when its standard input closes, and so also when the game crashes.
/// </summary>
internal sealed class LocalServerProcess : IDisposable
{
    private const string ReadyPrefix = "listening on ";

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;
    private volatile string? lastComplaint;

    /// <summary>Starts the server and returns at once, so that the window can open meanwhile.</summary>
    public LocalServerProcess(LaunchOptions options)
    {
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
        process.ErrorDataReceived += (_, line) => lastComplaint = line.Data ?? lastComplaint;
        process.BeginErrorReadLine();
    }

    /// <exception cref="DesktopException">The server did not start.</exception>
    public string WaitForAddress()
    {
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (
            firstLine.Wait(StartLimit)
            && firstLine.Result is { } line
            && line.StartsWith(ReadyPrefix, StringComparison.Ordinal)
        )
            return line[ReadyPrefix.Length..];
        Stop();
        throw new DesktopException($"The local server did not start. {lastComplaint}");
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    private void Stop()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(StopLimit))
            process.Kill();
        process.WaitForExit();
    }
}
