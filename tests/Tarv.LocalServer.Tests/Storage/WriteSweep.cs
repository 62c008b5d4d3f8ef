using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tarv.LocalServer.Storage;

namespace Tarv.LocalServer.Tests.Storage;

/// <summary>
/// Faults the server, a run for each, at every call by which it changes its data folder (each write, sync, rename,
/// truncate and unlink) during the moments that a world is most at risk in: a new world's start and first minute,
/// the start of a world with a long journal, and two starts at once on a new folder. The fault is a kill just
/// before the call, or a disk that is full from that call on and then a kill. After each, a server started again on
/// the folder must take the world, with every purchase that had been confirmed.
/// </summary>
/// <remarks>
/// The calls are counted by a small library loaded into the server's process, across all its threads and across the
/// processes of one run, so that a point is one call whichever thread makes it. The server runs as the program that
/// a player runs, on the real clock.
/// </remarks>
public static class WriteSweep
{
    /// <summary>What a start that waits for another to let go of the world may take, on a busy machine.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);

    /// <summary>A journal move after the last purchase: a quiet second, and time to write on a busy machine.</summary>
    private static readonly TimeSpan MovePatience = TimeSpan.FromSeconds(30);

    private const string Nickname = "sweeper";

    /// <summary>The players registered in a row into the journal of the world whose start is faulted.</summary>
    private const int JournalPlayers = 30;

    private static readonly Lazy<string> Scratch = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("tarv-sweep-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    });

    private static readonly Lazy<string> Hook = new(BuildHook);
    private static readonly Lazy<string> LongJournal = new(MakeLongJournal);

    /// <summary>
    /// What the first player buys, in a row: a new city has one builder, which the antimatter frees again. Each with
    /// how it shows in the city.
    /// </summary>
    private static readonly (string Name, Action<Peer> Buy, Func<City, bool> IsThere)[] Purchases =
    [
        (
            "barracks",
            player => player.Commands.constructBuilding(BType.BARRACKS, new BuildingPosition(22, 16)),
            city => city.getBuildingsCount(BType.BARRACKS) > 0
        ),
        (
            "barracks finished at once",
            player => player.Commands.finishUpgradeNow(player.City.getBuildings(BType.BARRACKS).Single().id),
            city => city.getBuildings(BType.BARRACKS) is [var barracks] && !city.isUpgrading(barracks.id)
        ),
        (
            "titan mine",
            player => player.Commands.constructBuilding(BType.TITAN_MINE, new BuildingPosition(27, 17)),
            city => city.getBuildingsCount(BType.TITAN_MINE) > 0
        ),
    ];

    public enum Moment
    {
        /// <summary>A new world's start, its first player's registration and purchases, and its first journal move.</summary>
        NewWorld,

        /// <summary>The start of a world whose last run was killed with a long journal.</summary>
        LongJournal,

        /// <summary>Two servers started at once on a new folder; the one that serves is played on.</summary>
        TwoStarts,
    }

    public enum Fault
    {
        /// <summary>Killed just before the call.</summary>
        Kill,

        /// <summary>From the call on, every call that needs room fails as on a full disk; then killed.</summary>
        Full,
    }

    /// <param name="Number">Which counted call, 1 the first, in the run that counted them.</param>
    /// <param name="Call">What the call was, and on which file.</param>
    /// <param name="Of">Which of the calls of its kind, 1 the first: the point that a faulted run looks for.</param>
    /// <param name="Phase">What the server was doing, as the player saw it.</param>
    public sealed record Point(Moment Moment, Fault Fault, long Number, string Call, int Of, string Phase)
    {
        public override string ToString() =>
            $"{Moment} {Fault.ToString().ToLowerInvariant()} #{Number} {Call}:{Of} ({Phase})";
    }

    /// <param name="Failure">What was wrong after the fault; null where the world came through whole.</param>
    /// <param name="Reached">Whether the run made the call at all: a run may make fewer calls than the counted one.</param>
    public sealed record Result(Point Point, bool Reached, string? Failure, string Seen)
    {
        public override string ToString() =>
            !Reached ? $"{Point}: not reached"
            : Failure is null ? $"{Point}: whole ({Seen})"
            : $"{Point}: FAILED: {Failure} ({Seen})";
    }

    /// <summary>Why this machine cannot sweep, such as for want of a C compiler; null where it can.</summary>
    public static string? WhyNot =>
        !OperatingSystem.IsLinux() ? "The calls are counted by a library that only Linux loads."
        : Which("cc") is null ? "There is no C compiler (cc) to build the library that counts the calls."
        : null;

    /// <summary>Runs the moment once with no fault, and gives each call that it made as a point.</summary>
    public static List<Point> Count(Moment moment, Fault fault)
    {
        var run = new Run(moment, fault, at: null);
        try
        {
            run.Play();
            if (moment != Moment.LongJournal && run.Confirmed != new Confirmed(true, Purchases.Length, 0))
                throw new InvalidOperationException($"With no fault, the moment ended with {run.Confirmed}.");
            var ofKind = new Dictionary<string, int>();
            var points = run.Calls()
                .Select(call =>
                {
                    var of = ofKind[call.What] = ofKind.GetValueOrDefault(call.What) + 1;
                    return new Point(moment, fault, call.Number, call.What, of, run.PhaseOf(call.Number));
                })
                .ToList();
            // On a full disk, a call that needs no room fails nothing, and its point is the next one's.
            return fault == Fault.Full ? [.. points.Where(point => NeedsRoom(point.Call))] : points;
        }
        finally
        {
            run.Dispose();
        }
    }

    /// <summary>Faults one point, starts the server again on what the fault left, and looks for the world.</summary>
    public static Result Try(Point point)
    {
        using var run = new Run(point.Moment, point.Fault, point);
        run.Play();
        var ofKind = run.Calls().Where(call => call.What == point.Call).ToList();
        if (ofKind.Count < point.Of)
            return new Result(point, Reached: false, null, "");
        var failure = run.CheckAfterRestart();
        var said = run.LastWords() is { Length: > 0 } words ? $"; the faulted servers said: {words}" : "";
        return new Result(point, Reached: true, failure, $"#{ofKind[point.Of - 1].Number}; {run.Confirmed}{said}");
    }

    /// <summary>
    /// Every point of every moment, several at once, until the time is up; prints each and the total.
    /// </summary>
    /// <returns>How many points failed.</returns>
    /// <param name="stride">
    /// Within a row of more than <see cref="RowEnds"/> times two like calls, such as the pages of one journal move, each
    /// one of so many is tried besides the row's first and last few; 1 tries every call.
    /// </param>
    public static int Sweep(TextWriter output, TimeSpan limit, int atOnce, int stride, IReadOnlyList<Moment> moments)
    {
        var watch = Stopwatch.StartNew();
        var points = new List<Point>();
        foreach (var moment in moments)
        {
            foreach (var fault in Enum.GetValues<Fault>())
            {
                var counted = Count(moment, fault);
                var tried = Thinned(counted, stride);
                output.WriteLine(
                    $"{moment} {fault.ToString().ToLowerInvariant()}: {counted.Count} calls, {tried.Count} tried"
                );
                points.AddRange(tried);
            }
        }
        output.WriteLine();

        var results = new ConcurrentBag<Result>();
        var notRun = 0;
        var printing = new Lock();
        Parallel.ForEach(
            points,
            new ParallelOptions { MaxDegreeOfParallelism = atOnce },
            point =>
            {
                if (watch.Elapsed > limit)
                {
                    Interlocked.Increment(ref notRun);
                    return;
                }
                Result result;
                try
                {
                    result = Try(point);
                }
                catch (Exception failure)
                {
                    result = new Result(point, Reached: true, $"the sweep itself failed: {failure}", "");
                }
                results.Add(result);
                lock (printing)
                    output.WriteLine(result);
            }
        );

        var failed = results.Count(result => result.Failure is not null);
        var unreached = results.Count(result => !result.Reached);
        output.WriteLine();
        var groups = results
            .GroupBy(result => (result.Point.Moment, result.Point.Fault))
            .OrderBy(group => group.Key.Moment)
            .ThenBy(group => group.Key.Fault);
        foreach (var group in groups)
        {
            output.WriteLine(
                $"{group.Key.Moment} {group.Key.Fault.ToString().ToLowerInvariant()}: {group.Count()} points, "
                    + $"{group.Count(result => result.Reached && result.Failure is null)} whole, "
                    + $"{group.Count(result => result.Failure is not null)} failed, "
                    + $"{group.Count(result => !result.Reached)} not reached"
            );
        }
        output.WriteLine(
            $"{points.Count} points: {results.Count - failed - unreached} whole, {failed} failed, {unreached} not "
                + $"reached, {notRun} not run in the time given; {watch.Elapsed.TotalMinutes:0.0} minutes"
        );
        return failed;
    }

    /// <summary>How many calls at each end of a row of like calls are tried whatever the stride.</summary>
    public const int RowEnds = 4;

    private static List<Point> Thinned(List<Point> points, int stride)
    {
        var rows = new List<List<Point>>();
        foreach (var point in points)
        {
            if (rows is [.., [var last, ..] row] && last.Call == point.Call && last.Phase == point.Phase)
                row.Add(point);
            else
                rows.Add([point]);
        }
        return
        [
            .. rows.SelectMany(row =>
                row.Where((_, index) => index < RowEnds || index >= row.Count - RowEnds || index % stride == 0)
            ),
        ];
    }

    private static bool NeedsRoom(string call) =>
        call.Split(' ')[0] is "write" or "pwrite" or "writev" or "pwritev" or "ftruncate" or "truncate";

    private static string ServerProgram => typeof(ServerHost).Assembly.Location;

    /// <summary>Builds the counting library once a process, from its source that this assembly carries.</summary>
    private static string BuildHook()
    {
        var folder = Directory.CreateDirectory(Path.Join(Scratch.Value, "hook")).FullName;
        var source = Path.Join(folder, "write-fault.c");
        using (var carried = typeof(WriteSweep).Assembly.GetManifestResourceStream("write-fault.c")!)
        using (var written = File.Create(source))
            carried.CopyTo(written);
        var library = Path.Join(folder, "write-fault.so");
        var said = RunToEnd("cc", "-shared", "-fPIC", "-O2", "-o", library, source, "-ldl");
        return File.Exists(library) ? library : throw new InvalidOperationException($"cc failed: {said}");
    }

    /// <summary>
    /// A world whose last server was killed with a journal of many players' registrations, after a first minute
    /// like a new world's. Each point takes a copy.
    /// </summary>
    private static string MakeLongJournal()
    {
        var folder = Directory.CreateDirectory(Path.Join(Scratch.Value, "long-journal")).FullName;
        using var server = ServerRun.Start(folder, environment: null);
        var player = new Scenario(server);
        player.Play(waitForMove: true);
        if (player.Confirmed.Purchases != Purchases.Length)
            throw new InvalidOperationException($"The long journal's first minute failed: {player.Confirmed}");
        // In a row, so that no quiet second moves the journal meanwhile.
        for (var i = 0; i < JournalPlayers; i++)
            player.Connect().Register($"{Nickname}{i}").Dispose();
        server.Kill();
        var journal = new FileInfo(Path.Join(folder, "world.db-wal"));
        if (!journal.Exists || journal.Length == 0)
            throw new InvalidOperationException("The long journal was moved before the kill.");
        return folder;
    }

    /// <summary>One run of a moment, faulted at one call or none, and what it confirmed.</summary>
    private sealed class Run : IDisposable
    {
        private readonly Moment moment;
        private readonly Fault fault;
        private readonly Point? at;
        private readonly string work = Directory.CreateTempSubdirectory("tarv-sweep-run-").FullName;
        private readonly List<(long From, string Phase)> phases = [(0, "start")];
        private readonly List<ServerRun> servers = [];

        public Run(Moment moment, Fault fault, Point? at)
        {
            this.moment = moment;
            this.fault = fault;
            this.at = at;
            DataDir = Path.Join(work, "data");
            if (moment == Moment.LongJournal)
                CopyFolder(LongJournal.Value, DataDir);
            else
                Directory.CreateDirectory(DataDir);
            File.WriteAllBytes(Counter, new byte[4 * sizeof(ulong)]);
        }

        public string DataDir { get; }

        public Confirmed Confirmed { get; private set; } = new(false, 0, 0);

        private string Counter => Path.Join(work, "counter");

        private string Trace => Path.Join(work, "trace");

        private long Count => (long)BitConverter.ToUInt64(File.ReadAllBytes(Counter).AsSpan(0, sizeof(ulong)));

        public void Play()
        {
            var environment = new Dictionary<string, string>
            {
                ["LD_PRELOAD"] = Hook.Value,
                ["WRITE_FAULT_DIR"] = DataDir,
                ["WRITE_FAULT_COUNTER"] = Counter,
                ["WRITE_FAULT_TRACE"] = Trace,
                ["WRITE_FAULT_CALL"] = at?.Call ?? "",
                ["WRITE_FAULT_AT"] = (at?.Of ?? 0).ToString(CultureInfo.InvariantCulture),
                ["WRITE_FAULT_MODE"] = fault == Fault.Kill ? "kill" : "full",
                ["WRITE_FAULT_TOGETHER"] = moment == Moment.TwoStarts ? "2" : "0",
            };
            var starts = Enumerable
                .Range(0, moment == Moment.TwoStarts ? 2 : 1)
                .Select(_ => Task.Run(() => ServerRun.Start(DataDir, environment)))
                .ToList();
            // The first to listen holds the world, and is played on while any other start still waits for it. The
            // others, held at their first open of the world, are let go once the first has listened or ended.
            ServerRun? serving = null;
            while (serving is null && starts.Count > 0)
            {
                var started = Task.WhenAny(starts).GetAwaiter().GetResult();
                starts.Remove(started);
                servers.Add(started.GetAwaiter().GetResult());
                LetTheOthersGo();
                if (servers[^1].Port is not null)
                    serving = servers[^1];
            }
            if (moment == Moment.LongJournal)
            {
                // What the folder held before the fault had been confirmed by the server killed with that journal.
                Confirmed = new Confirmed(true, Purchases.Length, JournalPlayers);
            }
            else if (serving is not null)
            {
                phases.Add((Count + 1, "registration"));
                var scenario = new Scenario(serving) { OnStep = step => phases.Add((Count + 1, step)) };
                scenario.Play(waitForMove: moment == Moment.NewWorld);
                Confirmed = scenario.Confirmed;
            }
            // A fault that the server went on from ends in a kill, as a player's machine may end it; a start that was
            // still waiting for the world meanwhile is let go on until it serves or gives up.
            serving?.Kill();
            foreach (var start in starts)
                servers.Add(start.GetAwaiter().GetResult());
            foreach (var server in servers)
                server.Kill();
        }

        private void LetTheOthersGo()
        {
            using var counter = new FileStream(Counter, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            counter.Position = 3 * sizeof(ulong);
            counter.Write(BitConverter.GetBytes(1UL));
        }

        /// <summary>The last line that each server of the run said on its error stream, where it said any.</summary>
        public string LastWords() =>
            string.Join(
                " | ",
                servers.Select(server => server.Said.Trim().Split('\n')[^1].Trim()).Where(line => line.Length > 0)
            );

        public string PhaseOf(long number) => phases.Last(phase => phase.From <= number).Phase;

        public List<(long Number, string What)> Calls()
        {
            if (!File.Exists(Trace))
                return [];
            return
            [
                .. File.ReadAllLines(Trace)
                    .Select(line => line.Split(' ', 5))
                    .Select(parts => (long.Parse(parts[0], CultureInfo.InvariantCulture), $"{parts[3]} {parts[4]}"))
                    .OrderBy(call => call.Item1),
            ];
        }

        /// <summary>Starts a plain server on the folder, and looks for all that was confirmed; null where it is there.</summary>
        public string? CheckAfterRestart()
        {
            if (Confirmed.Registered && !File.Exists(Path.Join(DataDir, "world.db")))
                return "world.db, which held what was confirmed, is gone";
            using var server = ServerRun.Start(DataDir, environment: null);
            if (server.Port is null)
            {
                return server.HasEnded
                    ? $"the next start refused the world: {server.Said.Trim()}"
                    : $"the next start neither listened nor ended within {StartPatience.TotalSeconds:0} s";
            }
            try
            {
                var scenario = new Scenario(server);
                if (Confirmed.Registered)
                {
                    using var player = scenario.Connect().LogIn(Nickname).EnterCity();
                    foreach (var (name, _, isThere) in Purchases.Take(Confirmed.Purchases))
                    {
                        if (!isThere(player.City))
                            return $"the confirmed purchase of the {name} is gone";
                    }
                }
                else
                {
                    // Nothing was confirmed, so there is no world to lose; the folder must still take a new player.
                    using var player = scenario.Connect();
                    try
                    {
                        player.LogIn(Nickname);
                    }
                    catch (GameException)
                    {
                        player.Register(Nickname);
                    }
                }
                for (var i = 0; i < Confirmed.OtherPlayers; i++)
                {
                    using var other = scenario.Connect();
                    other.LogIn($"{Nickname}{i}");
                }
                return null;
            }
            catch (Exception failure)
            {
                return $"the world that was confirmed is not all there: {failure.Message} {server.Said.Trim()}";
            }
            finally
            {
                server.Stop();
            }
        }

        public void Dispose()
        {
            foreach (var server in servers)
                server.Dispose();
            Directory.Delete(work, recursive: true);
        }
    }

    /// <summary>What the server had confirmed when the fault came.</summary>
    public sealed record Confirmed(bool Registered, int Purchases, int OtherPlayers)
    {
        public override string ToString() =>
            !Registered ? "nothing confirmed"
            : OtherPlayers > 0 ? $"registered, {Purchases} purchases and {OtherPlayers} more players confirmed"
            : $"registered and {Purchases} purchases confirmed";
    }

    /// <summary>The first player of a new world: registers, buys, and waits for the server to move its journal.</summary>
    private sealed class Scenario(ServerRun server)
    {
        private static readonly Lock ConfigLock = new();
        private static bool isConfigTaken;

        public Action<string> OnStep { get; init; } = _ => { };

        public Confirmed Confirmed { get; private set; } = new(false, 0, 0);

        public Peer Connect()
        {
            var peer = new Peer(server.Port!.Value, File.ReadAllText(server.SaltFile), Sys.CurrentTimeMillis);
            // The configuration is the process's, and every server of this build sends the same.
            lock (ConfigLock)
            {
                if (!isConfigTaken)
                    SharedConfig.UpdateConfigBytes(peer.Auth.getSharedConfig(null).Value().configBytes);
                isConfigTaken = true;
            }
            return peer;
        }

        /// <summary>Goes as far as the server lets it; what was refused or cut off is not confirmed.</summary>
        public void Play(bool waitForMove)
        {
            try
            {
                using var player = Connect();
                var info = new RegistrationInfo("", AuthType.DEVICE.name(), "", "", "");
                player.Auth.register(player.Token(Nickname), Nickname, "english", ClientInfo.empty(), info).Value();
                Confirmed = Confirmed with { Registered = true };
                player.User.skipTutorial();
                player.EnterCity();
                foreach (var (index, (_, buy, _)) in Purchases.Index())
                {
                    OnStep($"purchase {index + 1}");
                    buy(player);
                    Confirmed = Confirmed with { Purchases = index + 1 };
                }
            }
            catch (Exception cut) when (cut is GameException or IOException or System.Net.Sockets.SocketException)
            {
                // Refused or cut off: not confirmed.
                return;
            }
            if (!waitForMove)
                return;
            OnStep("first journal move");
            var journal = new FileInfo(Path.Join(server.DataDir, "world.db-wal"));
            var waited = Stopwatch.StartNew();
            while (waited.Elapsed < MovePatience && !server.HasEnded)
            {
                journal.Refresh();
                if (journal.Exists && journal.Length == 0)
                    return;
                Thread.Sleep(20);
            }
        }
    }

    /// <summary>A server program on a folder, and what it said.</summary>
    private sealed class ServerRun : IDisposable
    {
        private readonly Process process;
        private readonly System.Text.StringBuilder said = new();

        private ServerRun(string dataDir, Process process)
        {
            DataDir = dataDir;
            this.process = process;
        }

        public string DataDir { get; }

        public int? Port { get; private set; }

        public string SaltFile => Path.Join(DataDir, "device-salt");

        public bool HasEnded => process.HasExited;

        public string Said
        {
            get
            {
                lock (said)
                    return said.ToString();
            }
        }

        /// <summary>Waits until the server listens, or has ended.</summary>
        public static ServerRun Start(string dataDir, IReadOnlyDictionary<string, string>? environment)
        {
            var start = new ProcessStartInfo(
                "dotnet",
                [ServerProgram, "--port", "0", "--data-dir", dataDir, "--exit-with-stdin"]
            )
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var (name, value) in environment ?? new Dictionary<string, string>())
                start.Environment[name] = value;
            var run = new ServerRun(dataDir, Process.Start(start)!);
            run.process.ErrorDataReceived += (_, line) =>
            {
                if (line.Data is { } text)
                {
                    lock (run.said)
                        run.said.AppendLine(text);
                }
            };
            run.process.BeginErrorReadLine();
            var first = run.process.StandardOutput.ReadLineAsync();
            // One that is still starting once the patience has run out is killed with the run.
            if (first.Wait(StartPatience) && first.Result is { } line && line.StartsWith("listening on "))
                run.Port = int.Parse(line.Split(':')[^1], CultureInfo.InvariantCulture);
            return run;
        }

        public void Kill()
        {
            if (!process.HasExited)
                process.Kill();
            process.WaitForExit();
        }

        /// <summary>Ends it as the game does, by closing its input.</summary>
        public void Stop()
        {
            if (!process.HasExited)
                process.StandardInput.Close();
            if (!process.WaitForExit(StartPatience))
                Kill();
            process.WaitForExit();
        }

        public void Dispose()
        {
            Kill();
            process.Dispose();
        }
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Join(to, Path.GetFileName(file)));
    }

    private static string? Which(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Join(folder, program))
            .FirstOrDefault(File.Exists);

    private static string RunToEnd(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        var said = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return said.Result;
    }
}
