using System.Diagnostics;
using System.Globalization;

namespace Tarv.Testing.Net;

/// <summary>
/// Starts the local server as a process of its own, on a free port, and waits until it listens. It ends when its
/// standard input closes, so a test or benchmark that dies does not leave it behind.
/// </summary>
public static class ServerLaunch
{
    /// <param name="serverAssembly">The server's program, which this library does not reference.</param>
    public static Process Start(string serverAssembly, string dataDir, out int port)
    {
        string[] args = [serverAssembly, "--port", "0", "--data-dir", dataDir, "--exit-with-stdin"];
        var server = Process.Start(
            new ProcessStartInfo("dotnet", args) { RedirectStandardInput = true, RedirectStandardOutput = true }
        )!;
        port = int.Parse(server.StandardOutput.ReadLine()!.Split(':')[^1], CultureInfo.InvariantCulture);
        return server;
    }
}
