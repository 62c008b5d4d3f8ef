using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Tarv.LocalServer;
using Tarv.Testing.Net;

namespace Tarv.Benchmarks;

/// <summary>
/// The local server's memory, and one player's wait for answers, while clients that never read ask for the
/// configuration over and over and thousands of connections sit idle after their hello. The server runs as a process
/// of its own, so that its memory is its alone.
/// </summary>
internal static class GreedyClients
{
    private const int GreedyCount = 16;
    private const int IdleCount = 3_000;
    private const int SiegeMs = 30_000;
    private const int QuietMs = 5_000;
    private const int CallPeriodMs = 50;
    private const int WarmUpMs = 3_000;

    public static void Measure()
    {
        var data = Directory.CreateTempSubdirectory("tarv-greedy-");
        using var server = ServerLaunch.Start(typeof(ServerHost).Assembly.Location, data.FullName, out int port);
        var player = new Peer(
            port,
            File.ReadAllText(Path.Combine(data.FullName, "device-salt")),
            Sys.CurrentTimeMillis
        );
        SharedConfig.UpdateConfigBytes(player.Auth.getSharedConfig(null).Value().configBytes);
        player.Register("alice").EnterCity();
        // The first call of a kind compiles its path in both processes, which would pass for a wait.
        player.Commands.sync();
        Report("with one player", server);

        var idle = Enumerable.Range(0, IdleCount).Select(_ => Greeted(port)).ToList();
        Report($"with {IdleCount} idle connections", server);
        ReportWaits("alone", SyncWaits(player, QuietMs, server, out _));

        // So too the greedy path and its drops, which would otherwise pass for a wait at the siege's first moment.
        using (var warmUp = new Siege(clients: 1, port))
        {
            Thread.Sleep(WarmUpMs);
            warmUp.Stop();
        }

        using var siege = new Siege(GreedyCount, port);
        var waits = SyncWaits(player, SiegeMs, server, out long peakRss);
        int dropped = siege.Stop();

        Console.WriteLine(
            $"{GreedyCount} greedy clients for {SiegeMs / 1000} s: the server's resident memory peaked at "
                + $"{peakRss >> 20} MB (high-water mark {HighWaterBytes(server) >> 20} MB); {dropped} greedy "
                + $"connections were closed by the server"
        );
        ReportWaits("meanwhile", waits);
        Report("as the siege ends", server);
        // Whatever the siege has left behind is what the server still holds once its clients are gone.
        ReportWaits("afterwards", SyncWaits(player, QuietMs, server, out _));
        Report($"{QuietMs / 1000} s after the siege", server);
        int stillOpen = idle.Count(socket => !socket.IsClosedByPeer);
        Console.WriteLine($"  {stillOpen} of the {IdleCount} idle connections are still open");

        idle.ForEach(socket => socket.Dispose());
        player.Dispose();
        server.StandardInput.Close();
        server.WaitForExit();
        data.Delete(recursive: true);
    }

    /// <summary>Syncs the player's city every few milliseconds, and watches the server's memory meanwhile.</summary>
    private static List<double> SyncWaits(Peer player, int durationMs, Process server, out long peakRss)
    {
        var waits = new List<double>();
        peakRss = 0;
        var watch = Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < durationMs)
        {
            waits.Add(WholeGame.Time(() => player.Commands.sync()).TotalMilliseconds);
            peakRss = Math.Max(peakRss, ResidentBytes(server));
            Thread.Sleep(CallPeriodMs);
        }
        waits.Sort();
        return waits;
    }

    private static void ReportWaits(string when, List<double> waits) =>
        Console.WriteLine(
            $"  the player's {waits.Count} city syncs {when}: median {waits[waits.Count / 2]:0.0} ms, "
                + $"99th percentile {waits[waits.Count * 99 / 100]:0.0} ms, slowest {waits[^1]:0.0} ms"
        );

    private static FrameSocket Greeted(int port)
    {
        var socket = FrameSocket.Connect(port);
        socket.Greet(CompatibilityVersion.get());
        return socket;
    }

    /// <summary>Greedy clients, each on a thread of its own, until stopped.</summary>
    private sealed class Siege : IDisposable
    {
        private readonly CancellationTokenSource stopping = new();
        private readonly Task[] clients;
        private int dropped;

        public Siege(int clients, int port) =>
            this.clients = [
                .. Enumerable
                    .Range(0, clients)
                    .Select(_ =>
                        Task.Factory.StartNew(
                            () => AskAndNeverRead(port, stopping.Token, ref dropped),
                            TaskCreationOptions.LongRunning
                        )
                    ),
            ];

        /// <returns>How many of the greedy connections the server closed.</returns>
        public int Stop()
        {
            stopping.Cancel();
            Task.WaitAll(clients);
            return dropped;
        }

        public void Dispose() => stopping.Dispose();
    }

    /// <summary>Asks for the whole configuration as fast as the server reads, and comes back whenever it is sent away.</summary>
    private static void AskAndNeverRead(int port, CancellationToken stopping, ref int dropped)
    {
        var ask = new ServiceCall(nameof(AuthService), nameof(AuthService.getSharedConfig), [null]);
        var frame = FrameSocket.Frame(GameSerializer.INSTANCE.toBytes(new ServiceCallRequest(1, ask), dynamic: false));
        var hello = FrameSocket.Frame(
            GameSerializer.INSTANCE.toBytes(
                new HelloMessage(CompatibilityVersion.get(), "greedy"),
                dynamic: false,
                withProtocolVersion: true
            )
        );
        while (!stopping.IsCancellationRequested)
        {
            // A server that has stopped reading holds a send until it closes; the time-out lets the siege end.
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                SendTimeout = 1000,
            };
            try
            {
                socket.Connect(IPAddress.Loopback, port);
                socket.Send(hello);
                while (!stopping.IsCancellationRequested)
                    socket.Send(frame);
            }
            catch (SocketException failure)
                when (failure.SocketErrorCode is not (SocketError.TimedOut or SocketError.WouldBlock))
            {
                Interlocked.Increment(ref dropped);
            }
            catch (SocketException) { }
        }
    }

    private static void Report(string moment, Process server) =>
        Console.WriteLine($"The server's resident memory {moment}: {ResidentBytes(server) >> 20} MB");

    private static long ResidentBytes(Process server) => StatusBytes(server, "VmRSS:");

    private static long HighWaterBytes(Process server) => StatusBytes(server, "VmHWM:");

    private static long StatusBytes(Process server, string field)
    {
        var line = File.ReadLines($"/proc/{server.Id}/status").First(line => line.StartsWith(field));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0]) * 1024;
    }
}
