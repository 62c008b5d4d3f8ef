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

    /// <summary>Starts the server and returns at once, so that the window can open and the game set up meanwhile.</summary>
    /// <param name="onFailure">Called on another thread if the server does not start.</param>
    public LocalServerProcess(LaunchOptions options, Action onFailure)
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
        Address = ReadAddress(onFailure);
    }

    /// <summary>Where the server listens, once it does; null if it did not start.</summary>
    public Task<string?> Address { get; }

    /// <exception cref="DesktopException">The server did not start.</exception>
    public void ThrowIfFailed()
    {
        if (Address is { IsCompletedSuccessfully: true, Result: null })
            throw new DesktopException($"The local server did not start. {lastComplaint}");
    }

    public void Dispose()
    {
        Stop();
        // Once the server has gone its output ends, and with it the read, so that no failure is reported after this.
        Address.Wait(StopLimit);
        process.Dispose();
    }

    private async Task<string?> ReadAddress(Action onFailure)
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
            // A server that has said nothing within the limit has not started either; the caller gives the reason.
        }
        onFailure();
        return null;
    }

    private void Stop()
    {
        process.StandardInput.Close();
        if (!process.WaitForExit(StopLimit))
            process.Kill();
        process.WaitForExit();
    }
}
