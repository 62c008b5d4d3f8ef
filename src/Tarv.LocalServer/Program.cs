/*
 * Runs the server as a console process, from the command line to the exit code. Main describes the
 * options and hands the parsed values to Serve, which builds a ServerHost, prints its address and
 * then blocks until something ends the run. A parent process can follow it by its streams: the
 * address goes to standard output, and trouble to standard error behind a prefix from ServerLines.
 * The code is 0 after a requested stop and 1 after a failed start or a damaged world.
 */
using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;
using Tarv.LocalServer.Storage;

namespace Tarv.LocalServer;

internal static class Program
{
    private const int DefaultPort = 7878;

    private static int Main(string[] args)
    {
        // As a ushort, a value such as 70000 is refused while parsing and never reaches Serve.
        var port = new Option<ushort>("--port")
        {
            Description = "The port on 127.0.0.1; 0 picks a free one, and the next run takes it again",
            DefaultValueFactory = _ => DefaultPort,
        };
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for the saved world",
            Required = true,
        };
        // Ends up in Game.IsDev, without which a client's DebugCityService commands are refused.
        var dev = new Option<bool>("--dev") { Description = "Accept the developer commands" };
        var exitWithStdin = new Option<bool>("--exit-with-stdin")
        {
            Description = "End when the standard input closes",
        };

        var command = new RootCommand("Tarv's local server.") { port, dataDir, dev, exitWithStdin };
        command.SetAction(given =>
            Serve(
                given.GetRequiredValue(dataDir),
                given.GetValue(port),
                given.GetValue(dev),
                given.GetValue(exitWithStdin)
            )
        );
        // Gives back what Serve returned; arguments that do not parse end here, with no host
        // built.
        return command.Parse(args).Invoke();
    }

    private static int Serve(string dataDir, int port, bool dev, bool exitWithStdin)
    {
        var stop = new TaskCompletionSource();
        // Both registrations outlive the host, which is disposed on leaving the try block, so a
        // second signal cannot cut its disposal short.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        try
        {
            using var host = new ServerHost(dataDir, port, dev, Sys.CurrentTimeMillis);
            // Heard only once the constructor is done; want of room during the start arrives as an
            // exception below.
            host.OutOfRoom += explanation => Console.Error.WriteLine(ServerLines.NoRoom + explanation);
            // The listener is bound by now, and host.Port is the real port even when 0 was asked
            // for.
            Console.WriteLine($"listening on 127.0.0.1:{host.Port}");
            // The pipe from a parent closes however the parent ends, a crash included.
            Task[] ends = exitWithStdin
                ? [stop.Task, host.WorldDamage, Console.OpenStandardInput().CopyToAsync(Stream.Null)]
                : [stop.Task, host.WorldDamage];
            Task.WaitAny(ends);
            // Damage outweighs a stop that came at the same moment.
            if (!host.WorldDamage.IsCompleted)
                return 0;
            Console.Error.WriteLine(ServerLines.CannotGoOn + host.WorldDamage.Result);
            return 1;
        }
        catch (Exception failure) when (NoRoomException.IsNoRoom(failure))
        {
            // Not a refusal: the same start succeeds once there is room.
            var explanation = failure as NoRoomException ?? new NoRoomException(Path.GetFullPath(dataDir), failure);
            // Must be caught ahead of the next clause, which would report a full disk's
            // IOException as CannotStart.
            Console.Error.WriteLine(ServerLines.NoRoom + explanation.Message);
            return 1;
        }
        catch (Exception failure)
            when (failure
                    is ConfigException
                        or DamagedWorldException
                        or WorldInUseException
                        or UnusableWorldException
                        or SocketException
                        or HttpListenerException
                        or SqliteException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Console.Error.WriteLine(ServerLines.CannotStart + failure.Message);
            return 1;
        }
        catch (Exception failure)
        {
            // The game shows the last line to the player, so the trace goes first.
            Console.Error.WriteLine(failure);
            Console.Error.WriteLine($"{ServerLines.CannotStart}{failure.GetType().Name}: {failure.Message}");
            return 1;
        }

        void OnSignal(PosixSignalContext signal)
        {
            // Holds off the default termination, so that Serve can return and dispose the host.
            signal.Cancel = true;
            // A repeated signal finds the task completed, where SetResult would throw.
            stop.TrySetResult();
        }
    }
}
