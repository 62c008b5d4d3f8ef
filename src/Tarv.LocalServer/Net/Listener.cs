/*
 * Accepts sockets in one background loop and serves each on a task of its own, up to a limit of
 * open connections. The constructor also sets timers on the game's thread, which close connections
 * that stay silent before login and finish the refusal log's seconds. Dispose cancels one token
 * that ends both the loop and the connections, then waits for them.
 */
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
    /// <summary>
    /// Used as a set of the tasks still serving; the value means nothing.
    /// </summary>
    private readonly ConcurrentDictionary<Task, bool> running = new();
    private readonly Task accepting;
    private readonly ConnectionLimits limits;
    private readonly Lobby lobby;
    private int open;

    public Listener(int port, GameThread thread, ServerLog log, ConnectionLimits limits, Func<long> clockMs)
    {
        this.limits = limits;
        lobby = new Lobby(clockMs, limits.LoginDeadlineMs);
        var refusals = new RefusalLog(log, clockMs);
        // The lobby is set before this post, since the timer reads it on the game's thread, where
        // the login state that a sweep checks belongs.
        thread.Post(game =>
        {
            game.Timers.Every(Lobby.SweepPeriodMs, () => CloseLate(game));
            game.Timers.Every(RefusalLog.SecondMs, refusals.EndSecondIfOver);
        });
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        // Read back from the socket, because port 0 lets the system choose one.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        accepting = Task.Run(() => AcceptAll(thread, log, refusals));
    }

    public int Port { get; }

    /// <summary>Returns once every connection has told the game that it is gone.</summary>
    public void Dispose()
    {
        stopping.Cancel();
        // With the loop over, no task can be added to running, so the wait below misses none.
        accepting.Wait();
        listener.Dispose();
        Task.WaitAll([.. running.Keys]);
    }

    private async Task AcceptAll(GameThread thread, ServerLog log, RefusalLog refusals)
    {
        bool refusing = false;
        while (true)
        {
            try
            {
                var socket = await listener.AcceptSocketAsync(stopping.Token);
                // Only this loop raises the count, while finished tasks lower it from other
                // threads, so the limit cannot be passed between this check and the increment.
                if (Volatile.Read(ref open) >= limits.MaxConnections)
                {
                    socket.Dispose();
                    // A flood of attempts would otherwise write a line each.
                    if (!refusing)
                        log.Info($"Refusing connections while {limits.MaxConnections} are open");
                    refusing = true;
                    continue;
                }
                refusing = false;
                Interlocked.Increment(ref open);
                var connection = new Connection($"{Game.NewId()}", socket, thread, refusals, limits);
                var serving = Task.Run(() => Serve(connection));
                // Added before the continuation is attached; otherwise a client that ends at once
                // could be removed first and then stay listed.
                running[serving] = true;
                _ = serving.ContinueWith(
                    done =>
                    {
                        running.TryRemove(done, out _);
                        Interlocked.Decrement(ref open);
                    },
                    TaskScheduler.Default
                );
            }
            catch (OperationCanceledException)
            {
                return;
            }
            catch (SocketException failure)
            {
                log.Info($"Cannot accept a client: {failure.Message}");
                // The pause keeps a lasting failure from spinning the loop. It does not heed the
                // token, so Dispose may wait it out.
                await Task.Delay(RetryDelayMs);
            }
        }
    }

    private async Task Serve(Connection connection)
    {
        // If the token is already cancelled, Register calls Close at once, so a client accepted
        // during shutdown is closed too.
        await using var onStop = stopping.Token.Register(connection.Close);
        await connection.Run(lobby);
    }

    private void CloseLate(Game game)
    {
        int late = lobby.Sweep();
        if (late > 0)
            game.Log.Info(
                $"Closed {late} connections that were silent for {limits.LoginDeadlineMs / 1000} s before logging in"
            );
    }
}
