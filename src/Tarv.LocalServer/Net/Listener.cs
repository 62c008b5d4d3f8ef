using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarv.LocalServer.Net;

/// <summary>Accepts clients on the loopback interface.</summary>
internal sealed class Listener : IDisposable
{
    private const int RetryDelayMs = 100;

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<Task, bool> running = new();
    private readonly Task accepting;

    public Listener(int port, GameThread thread, ServerLog log)
    {
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = Task.Run(() => AcceptAll(thread, log));
    }

    public int Port { get; }

    /// <summary>Returns once every connection has told the game that it is gone.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        accepting.Wait();
        listener.Dispose();
        Task.WaitAll([.. running.Keys]);
    }

    private async Task AcceptAll(GameThread thread, ServerLog log)
    {
        while (true)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(stopping.Token);
                var serving = Task.Run(() => Serve(new Connection($"{Game.NewId()}", socket, thread, log)));
                running[serving] = true;
                _ = serving.ContinueWith(done => running.TryRemove(done, out _), TaskScheduler.Default);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException failure)
            {
                log.Info($"Cannot accept a client: {failure.Message}");
                await Task.Delay(RetryDelayMs);
            }
        }
    }

    private async Task Serve(Connection connection)
    {
        await using var onStop = stopping.Token.Register(connection.Close);
        await connection.Run();
    }
}
