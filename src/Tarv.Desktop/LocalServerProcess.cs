using System.Diagnostics;

namespace Tarv.Desktop;

/// <summary>
/// The local server, as a child of the game. It ends when its standard input closes, and so also when the game crashes.
/// </summary>
internal sealed class LocalServerProcess : IDisposable
{
    private const string ReadyPrefix = "listening on ";
    private const string LogFile = "server.log";

    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(5);

    private readonly Process process;
    private readonly string logPath;
    private readonly Task logging;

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
        logPath = Path.Join(options.DataDirectory, LogFile);
        logging = CopyLog();
    }

    /// <exception cref="DesktopException">The server did not start.</exception>
    public string WaitForAddress()
    {
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (firstLine.Wait(StartLimit) && firstLine.Result is { } line && line.StartsWith(ReadyPrefix, StringComparison.Ordinal))
            return line[ReadyPrefix.Length..];
        throw new DesktopException($"The local server did not start. See {logPath}");
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(StopLimit))
            process.Kill();
        logging.Wait();
        process.Dispose();
    }

    private async Task CopyLog()
    {
        await using var log = new FileStream(logPath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        await process.StandardError.BaseStream.CopyToAsync(log);
    }
}
