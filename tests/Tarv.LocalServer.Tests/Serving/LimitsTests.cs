/*
 * Puts the server under clients that fall silent, never read, crowd in or send nonsense, and
 * checks that connections, queued bytes and log lines stay within their limits. Most tests speak
 * over bare sockets from Greeted, often beside an ordinary player whose sync at the end shows that
 * others are still served. The server works on its own threads, so WaitUntil polls in real time
 * for an effect, while server.Wait moves the server's clock. SendQueue and the log writer are also
 * tested directly, the latter in temporary folders.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tarv.LocalServer.Net;
using Tarv.LocalServer.Tests.Harness;
using Tarv.Testing;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class LimitsTests
{
    /// <summary>
    /// An upper bound in real time for polling. Waits end as soon as their condition holds, so a
    /// generous value costs time only on a failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The null id makes the server answer with the whole configuration: a short request with a
    /// long answer, which lets a client pile up bytes cheaply.
    /// </summary>
    private static readonly ServiceCallRequest AskForConfig = new(
        1,
        new ServiceCall(nameof(AuthService), nameof(AuthService.getSharedConfig), [null])
    );

    /// <summary>
    /// Needs neither a login nor an argument, so it can show that a connection not yet logged in is
    /// alive.
    /// </summary>
    private static readonly ServiceCallRequest Sync = new(
        2,
        new ServiceCall(nameof(AuthService), nameof(AuthService.sync), [])
    );

    [Fact]
    public void A_connection_silent_past_its_deadline_before_logging_in_is_closed_and_one_that_syncs_is_not()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        using var silent = Greeted(server);
        // As a game does while its player sits on the login or name screen.
        using var syncing = Greeted(server);
        const long GameSyncPeriodMs = 60_000;

        // The deadline is 600 s and a round takes 60 s, so the loop runs 21 times and leaves the
        // syncing connection well past the deadline. What counts is the silence, not the age of
        // the connection.
        for (long waited = 0; waited <= 2 * ConnectionLimits.Default.LoginDeadlineMs; waited += GameSyncPeriodMs)
        {
            Assert.IsType<ServiceCallResponse>(syncing.Ask(Sync)[^1].Message);
            server.Wait(GameSyncPeriodMs);
        }

        // Null from Read means that the server has closed the connection.
        Assert.Null(silent.Read());
        Assert.IsType<ServiceCallResponse>(syncing.Ask(Sync)[^1].Message);
        player.Commands.sync();
        // The 1 in the message matters as well: neither the syncing connection nor the logged-in
        // player was swept up with the silent one.
        Assert.Equal(1, Lines(server, "Closed 1 connections that were silent for 600 s before logging in"));
    }

    [Fact]
    public void A_client_that_never_reads_is_dropped_once_its_answers_pile_up_and_the_others_are_served()
    {
        using var server = new TestServer();
        var player = server.NewPlayer();
        // A small receive buffer leaves the client's system little room for answers, so they soon
        // back up into the server.
        using var greedy = Greeted(server, receiveBufferBytes: 4096);
        int answerBytes = greedy.Ask(AskForConfig)[^1].Payload.Length;

        // Far more than the server would hold, in its own queue and in both sockets' buffers together.
        const int Plenty = 40 << 20;
        // Derived from the size of one measured answer: at 100,000 bytes each, 40 MiB would take
        // 419 requests.
        int asked = Plenty / answerBytes;
        var request = FrameSocket.Frame(GameSerializer.INSTANCE.toBytes(AskForConfig, dynamic: false));
        // The server may drop the connection while requests are still being written. The write
        // then fails, which is the wanted outcome, so the exception is caught and not looked at.
        Record.Exception(() =>
        {
            for (int i = 0; i < asked; i++)
                greedy.WriteRaw(request);
        });

        // Reading any sooner would make room for more.
        WaitUntil(() => ServerLog(server).Contains("dropped: more than"));
        int answers = 0;
        // Drains what had already left the server before the drop; Read gives null at the end of
        // it.
        while (greedy.Read() != null)
            answers++;
        // Had the server held on to all the answers, their number would be near the number asked
        // for.
        Assert.InRange(answers, 0, asked / 2);
        player.Commands.sync();
    }

    [Fact]
    public void A_queue_keeps_frames_only_within_its_limit_and_lets_go_of_them_all_once_closed()
    {
        var queue = new SendQueue(maxBytes: 3_000);
        // Three frames of 1,000 bytes fill the queue exactly, so the limit itself is still allowed
        // and a single byte more is not.
        var queued = Fill(queue, frames: 3, frameBytes: 1_000);
        Assert.False(queue.TryAdd(new byte[1]));
        Assert.Equal(3_000, queue.Bytes);

        // Whatever still holds the connection, as the lobby may until its next sweep, must not hold what it queued.
        queue.Close();
        // The second collection takes what the finalizers released after the first, so a frame
        // that survives is one that something still refers to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.All(queued, frame => Assert.False(frame.IsAlive));
        Assert.Equal(0, queue.Bytes);
        // Refused although the queue is empty again: being closed is enough.
        Assert.False(queue.TryAdd(new byte[1]));
        // Without this the collector could take the queue as soon as it was no longer used, and
        // its frames would die with it whether or not Close had let go of them.
        GC.KeepAlive(queue);
    }

    [Fact]
    public async Task A_frame_whose_write_fails_counts_no_more_once_the_queue_is_closed()
    {
        var queue = new SendQueue(maxBytes: 3_000);
        Assert.True(queue.TryAdd(new byte[1_000]));
        // A client gone mid-write, as the socket reports it.
        var gone = new MemoryStream([], writable: false);

        // Writing to a read-only MemoryStream throws NotSupportedException, so the failure strikes
        // a frame that SendTo is in the middle of sending.
        await Assert.ThrowsAsync<NotSupportedException>(() => queue.SendTo(gone, CancellationToken.None));
        // The bytes of the frame whose write failed have to come off the count as well, not just
        // those of frames still waiting.
        queue.Close();

        Assert.Equal(0, queue.Bytes);
    }

    /// <summary>Apart, so that no local of the test keeps a frame alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> Fill(SendQueue queue, int frames, int frameBytes) =>
        [
            .. Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    var frame = new byte[frameBytes];
                    Assert.True(queue.TryAdd(frame));
                    return new WeakReference(frame);
                }),
        ];

    [Fact]
    public void Connections_past_the_cap_are_refused_with_one_line_for_each_burst()
    {
        const int Cap = 3;
        using var server = new TestServer(limits: ConnectionLimits.Default with { MaxConnections = Cap });
        var player = server.NewPlayer();
        // The player holds one of the three places, and these two take the rest.
        var open = Enumerable.Range(1, Cap - 1).Select(_ => Greeted(server)).ToList();

        for (int burst = 1; burst <= 2; burst++)
        {
            // Five refusals in a row have to share one line. A refused connection gets no
            // greeting, only its end.
            for (int attempt = 0; attempt < 5; attempt++)
            {
                using var refused = FrameSocket.Connect(server.Host.Port);
                Assert.Null(refused.Read());
            }
            Assert.Equal(burst, Lines(server, "Refusing connections while 3 are open"));

            // A place that comes free is taken by the next one to come.
            open[0].HangUp();
            open[0].Dispose();
            // Taking the freed place makes the server full again, so the next round is a new burst
            // with a line of its own.
            open[0] = GreetedOnceThereIsRoom(server);
        }

        player.Commands.sync();
        open.ForEach(socket => socket.Dispose());
    }

    [Fact]
    public void A_peer_that_repeats_a_huge_wrong_call_gets_a_few_short_lines_a_second_into_the_log()
    {
        using var server = new TestServer();
        using var stranger = Greeted(server);
        // The method name is 60,000 letters long, so a log that repeated it whole would grow by
        // that much per call.
        var wrong = new ServiceCall(nameof(AuthService), new string('x', 60_000), []);
        const int Calls = 1_000;

        for (int second = 0; second < 2; second++)
        {
            for (int i = 0; i < Calls; i++)
                Assert.IsType<ServiceError>(
                    Assert.IsType<ServiceCallResponse>(stranger.Ask(new(i, wrong))[^1].Message).result
                );
            // A new second gives the connection a new share of lines and brings out the count of
            // calls left unlogged in the last one.
            server.Wait(1_000);
        }

        string[] lines = ServerLog(server).Split('\n');
        // The bound covers the whole log, although the calls carried 2 × 1,000 × 60,000 letters.
        Assert.InRange(lines.Sum(line => line.Length), 0, 8_000);
        Assert.All(lines, line => Assert.InRange(line.Length, 0, 1_000));
        Assert.Equal(2 * RefusalLog.LinesPerConnection, lines.Count(line => line.Contains("Refused AuthService.xxx")));
        // One summary for each second: with a share of 5 lines, say, it would tell of 995 more
        // calls.
        Assert.Equal(
            2,
            lines.Count(line =>
                line.EndsWith($": {Calls - RefusalLog.LinesPerConnection} more refused calls were not logged")
            )
        );
    }

    /// <summary>A terminal that shows the log would obey an escape, a return would overwrite the line's start.</summary>
    [Fact]
    public void A_peers_control_characters_reach_the_log_as_spaces_and_its_new_lines_indented()
    {
        using var server = new TestServer();
        using var stranger = Greeted(server);
        // Holds a bell, an escape, a return, a tab, a null and a line feed, each followed by a
        // word that shows where it stood.
        var wrong = new ServiceCall(nameof(AuthService), "bell\aescape\u001b[2Jreturn\rtab\tnull\0line\nend", []);

        Assert.IsType<ServiceError>(Assert.IsType<ServiceCallResponse>(stranger.Ask(new(1, wrong))[^1].Message).result);
        WaitUntil(() => ServerLog(server).Contains("Refused AuthService.bell"));

        string log = ServerLog(server);
        // Line feeds are left out of the check because they separate the log's own entries.
        Assert.DoesNotContain(log, c => char.IsControl(c) && c != '\n');
        // A control character turns into one space, which leaves the escape's "[2J" as plain text.
        // The line feed stays but is followed by four spaces, so "end" cannot pass for an entry of
        // its own.
        Assert.Contains("Refused AuthService.bell escape [2Jreturn tab null line\n    end", log);
    }

    [Fact]
    public void A_clock_set_back_neither_renews_the_share_of_refusals_nor_keeps_the_unlogged_ones_untold()
    {
        using var server = new TestServer();
        using var stranger = Greeted(server);
        var wrong = new ServiceCall(nameof(AuthService), "nothingOfTheKind", []);
        // Sends calls to a method that does not exist, and checks that the caller is told of the
        // error whether or not the log is.
        void Refuse(int times)
        {
            for (int i = 0; i < times; i++)
                Assert.IsType<ServiceError>(
                    Assert.IsType<ServiceCallResponse>(stranger.Ask(new(i, wrong))[^1].Message).result
                );
        }

        // Uses up the share and one call more, so one refusal is left unlogged.
        Refuse(RefusalLog.LinesPerConnection + 1);
        // Sets the clock back an hour. The next refusal must not count as a new second, so it is
        // the second one unlogged.
        server.Wait(-Dhms.h);
        Refuse(1);
        // One second on from the set-back time the share is renewed, though the clock is still far
        // behind where it began. The last refusal is logged, and the 2 unlogged ones are told.
        server.Wait(RefusalLog.SecondMs);
        Refuse(1);

        string[] lines = ServerLog(server).Split('\n');
        Assert.Equal(
            RefusalLog.LinesPerConnection + 1,
            lines.Count(line => line.Contains("Refused AuthService.nothingOfTheKind"))
        );
        Assert.Single(lines, line => line.EndsWith(": 2 more refused calls were not logged"));
    }

    [Fact]
    public void Many_peers_that_each_keep_within_their_share_of_refusals_still_get_a_few_lines_a_second_together()
    {
        using var server = new TestServer();
        const int Peers = 200;
        const int Seconds = 3;
        var peers = Enumerable.Range(0, Peers).Select(_ => Greeted(server)).ToList();
        var wrong = new ServiceCall(nameof(AuthService), "nothingOfTheKind", []);

        for (int second = 0; second < Seconds; second++)
        {
            // No peer goes beyond its own share, so whatever is missing from the log was held back
            // by the limit on them all together.
            foreach (var peer in peers)
                for (int i = 0; i < RefusalLog.LinesPerConnection; i++)
                    Assert.IsType<ServiceError>(
                        Assert.IsType<ServiceCallResponse>(peer.Ask(new(i, wrong))[^1].Message).result
                    );
            server.Wait(1_000);
        }

        string[] lines = ServerLog(server).Split('\n');
        Assert.Equal(
            Seconds * RefusalLog.LinesPerSecond,
            lines.Count(line => line.Contains("Refused AuthService.nothingOfTheKind"))
        );
        // The first peers of each second took the whole budget with their share.
        int unlogged = Peers * RefusalLog.LinesPerConnection - RefusalLog.LinesPerSecond;
        // With a share of 5 and a budget of 20, say, the first 4 peers would fill the budget and
        // 196 would go unlogged, with 1,000 - 20 = 980 calls.
        int unloggedPeers = Peers - RefusalLog.LinesPerSecond / RefusalLog.LinesPerConnection;
        Assert.Equal(
            Seconds,
            lines.Count(line =>
                line.EndsWith($" info {unlogged} more refused calls from {unloggedPeers} connections were not logged")
            )
        );
        // The summary for a single connection has a colon before its count; none may appear, as no
        // peer overran its share.
        Assert.DoesNotContain(lines, line => line.Contains(": ") && line.EndsWith("were not logged"));
        peers.ForEach(peer => peer.Dispose());
    }

    [Fact]
    public void Peers_that_greet_and_then_send_garbage_are_dropped_within_the_shared_budget_of_lines()
    {
        using var server = new TestServer();
        const int Peers = 60;
        var peers = Enumerable.Range(0, Peers).Select(_ => Greeted(server)).ToList();

        // These bytes come after a proper greeting, so it is an accepted connection that breaks
        // the rules.
        foreach (var peer in peers)
            peer.Write([0xFF, 0xFF, 0xFF]);
        // Each is told of its drop by the end of its connection.
        foreach (var peer in peers)
            WaitUntil(() => peer.IsClosedByPeer);
        // A peer can see its connection end before the server has finished with it, so the server
        // settles before the clock moves on and closes the second.
        server.Host.Settle();
        server.Wait(1_000);

        string[] lines = ServerLog(server).Split('\n');
        // The peers have one line each to claim, so the limit seen here is the one shared by all
        // connections.
        Assert.Equal(RefusalLog.LinesPerSecond, lines.Count(line => line.Contains(" dropped: ")));
        int unlogged = Peers - RefusalLog.LinesPerSecond;
        Assert.Single(lines, line => line.EndsWith($" info {unlogged} more dropped connections were not logged"));
        peers.ForEach(peer => peer.Dispose());
    }

    [Fact]
    public void A_full_server_log_becomes_the_older_file_so_that_the_newest_lines_are_always_kept_in_two_files()
    {
        var folder = Directory.CreateTempSubdirectory("tarv-log-");
        var path = Path.Join(folder.FullName, "server.log");
        try
        {
            // Each entry is cut to some 4,000 letters, so these fill the file twice over.
            const int Entries = 3_000;
            using (var log = new ServerLog(path))
                for (int i = 0; i < Entries; i++)
                    log.Info($"{i} {new string('x', 10_000)}");

            // The log was filled more than once, so a later full file has replaced the earlier
            // older one rather than adding a third.
            Assert.Equal(["server.log", "server.log.1"], folder.GetFiles().Select(file => file.Name).Order());
            // The type is qualified because this class has a method called ServerLog, which would
            // otherwise be taken.
            Assert.All(folder.GetFiles(), file => Assert.InRange(file.Length, 1, LocalServer.ServerLog.MaxFileBytes));
            string[] older = File.ReadAllLines(path + ".1");
            string[] newer = File.ReadAllLines(path);
            var note = $" info The lines before these are in {path}.1.";
            Assert.EndsWith(note, newer[0], StringComparison.Ordinal);
            // The older file begins with the note too, which shows that it was itself started
            // after a full one.
            Assert.EndsWith(note, older[0], StringComparison.Ordinal);
            // A line holds the time, the level and the message, so the third word is the entry's
            // number. The first line of each file is the note and has none.
            int[] numbers = [.. older[1..].Concat(newer[1..]).Select(line => int.Parse(line.Split(' ')[2]))];
            // The numbers run on without a gap up to the last entry, 2,999, so nothing was lost in
            // passing from one file to the next.
            Assert.Equal(Enumerable.Range(Entries - numbers.Length, numbers.Length), numbers);
            // At least a whole file's worth, and none of the first ones.
            Assert.InRange(numbers.Length, 1_200, Entries - 1_200);

            // A new run keeps the last one's lines, as a crashed run leaves them, and only those.
            using (var log = new ServerLog(path))
                log.Info("Serving");
            // The new run has moved the last file over the older one, so the lines that were in
            // the older file are gone.
            Assert.Equal(newer, File.ReadAllLines(path + ".1"));
            string[] begun = File.ReadAllLines(path);
            Assert.Equal(2, begun.Length);
            Assert.EndsWith($" info The lines of the run before are in {path}.1.", begun[0], StringComparison.Ordinal);
            Assert.EndsWith(" info Serving", begun[1], StringComparison.Ordinal);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The last run's file cannot become the older one where a folder has the older one's name, so this run begins
    /// without it: that is said at its start, once, however often the full file is started anew.
    /// </summary>
    [Fact]
    public void A_run_whose_older_log_cannot_be_kept_says_so_once_at_its_start()
    {
        var folder = Directory.CreateTempSubdirectory("tarv-log-");
        var path = Path.Join(folder.FullName, "server.log");
        try
        {
            File.WriteAllText(path, "The last run\n");
            Directory.CreateDirectory(path + ".1");
            const int Entries = 3_000;
            string[] begun = [];
            using (var log = new ServerLog(path))
            {
                log.Info("Serving");
                // Read while the log is still open, since the entries that follow push these first
                // lines out of the file.
                begun = ReadShared(path);
                for (int i = 0; i < Entries; i++)
                    log.Info($"{i} {new string('x', 10_000)}");
            }

            Assert.Equal(2, begun.Length);
            // The dot at the end asks for at least one character after the colon, so a reason must
            // be given.
            Assert.Matches($@"^\S+ error The older log cannot be kept in {Regex.Escape(path)}\.1: .", begun[0]);
            Assert.EndsWith(" info Serving", begun[1], StringComparison.Ordinal);
            string[] last = File.ReadAllLines(path);
            Assert.EndsWith(
                $" info The lines before these are gone, since the older log cannot be kept in {path}.1.",
                last[0],
                StringComparison.Ordinal
            );
            // The file has been started anew by now, and it tells of the lost lines as
            // information; the error is not repeated.
            Assert.DoesNotContain(last, line => line.Contains(" error "));
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        static string[] ReadShared(string path)
        {
            // The log still has the file open for writing, so the reader must share it for writing
            // or the open may be refused.
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        }
    }

    /// <summary>
    /// The first word says which name is occupied, "log" for server.log and "older" for
    /// server.log.1, and the second what stands there.
    /// </summary>
    public static TheoryData<string> InTheWay =>
        [
            "log folder",
            "older folder",
            "log pipe",
            "log link",
            "older link",
            "log device",
            "log dangling",
            "older pipe",
        ];

    /// <summary>
    /// Whatever stands where the log's files belong, the server starts at once and logs on, and nothing outside the
    /// folder is written: a spare file is no reason to go without a server.
    /// </summary>
    [Theory]
    [MemberData(nameof(InTheWay))]
    public async Task What_stands_in_the_way_of_the_log_neither_stops_nor_holds_up_the_start(string what)
    {
        var folder = Directory.CreateTempSubdirectory("tarv-log-");
        var outside = Directory.CreateTempSubdirectory("tarv-outside-");
        var path = Path.Join(folder.FullName, "server.log");
        // The links point at this file, outside the log's folder, so writing through one of them
        // would show in its text.
        var theirs = Path.Join(outside.FullName, "theirs.txt");
        File.WriteAllText(theirs, "The user's own\n");
        switch (what)
        {
            case "log folder":
                // The folder inside makes it a folder that is not empty, and it must still be
                // there at the end.
                Directory.CreateDirectory(Path.Join(path, "inside"));
                break;
            case "older folder":
                // A last run's log has to exist, or the start would have nothing to move to the
                // occupied name.
                File.WriteAllText(path, "The last run\n");
                Directory.CreateDirectory(path + ".1");
                break;
            case "log pipe":
                // Opening a named pipe can block until someone opens its other end, which is how
                // it could hold up the start.
                using (var made = Process.Start("mkfifo", [path]))
                    await made.WaitForExitAsync();
                break;
            case "log link":
                File.CreateSymbolicLink(path, theirs);
                break;
            case "older link":
                File.WriteAllText(path, "The last run\n");
                File.CreateSymbolicLink(path + ".1", theirs);
                break;
            case "log device":
                OddFile.Make(path, OddFile.Device);
                break;
            case "log dangling":
                OddFile.Make(path, OddFile.Dangling);
                break;
            case "older pipe":
                OddFile.Make(path + ".1", OddFile.Pipe);
                break;
        }
        try
        {
            // Enough to fill the file twice over, so that it also becomes the older file while the run lasts.
            const int Entries = 3_000;
            // An open that blocks would otherwise hang the test run, so the writing is done under
            // the guard.
            await Hang.Guard(() =>
            {
                using var log = new ServerLog(path);
                for (int i = 0; i < Entries; i++)
                    log.Info($"{i} {new string('x', 10_000)}");
                log.Error("Last");
            });

            Assert.Equal("The user's own\n", File.ReadAllText(theirs));
            // Here the log has no file to write to, so all that can be checked is that the folder
            // and its content were left alone.
            if (what == "log folder")
            {
                Assert.True(Directory.Exists(Path.Join(path, "inside")));
                return;
            }
            string[] lines = File.ReadAllLines(path);
            Assert.EndsWith(" error Last", lines[^1], StringComparison.Ordinal);
            Assert.InRange(new FileInfo(path).Length, 1, LocalServer.ServerLog.MaxFileBytes);
            if (what == "older folder")
            {
                Assert.True(Directory.Exists(path + ".1"));
                Assert.EndsWith(
                    $" info The lines before these are gone, since the older log cannot be kept in {path}.1.",
                    lines[0],
                    StringComparison.Ordinal
                );
            }
            else
            {
                // No link target means that the link was replaced by a file of the log's own, not
                // followed.
                Assert.Null(new FileInfo(path + ".1").LinkTarget);
                Assert.Contains(" info The lines before these are in", lines[0]);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
            outside.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Connects and greets, and returns a connection that the server has accepted but that has not
    /// logged in. The caller must dispose of it.
    /// </summary>
    private static FrameSocket Greeted(TestServer server, int? receiveBufferBytes = null)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Set before connecting, because the window that TCP offers the server is settled from the
        // buffer when the connection is made.
        if (receiveBufferBytes is { } bytes)
            socket.ReceiveBufferSize = bytes;
        socket.Connect(IPAddress.Loopback, server.Host.Port);
        var wire = new FrameSocket(socket);
        Assert.Equal(HelloMessage.CONNECT_RESULT_CODE_OK, wire.Greet(CompatibilityVersion.get())[0]);
        return wire;
    }

    /// <summary>
    /// The server counts a connection as gone a moment after it has closed the socket, on a pool thread that a busy
    /// machine may be slow to give it, so the wait is as long as any other for the server.
    /// </summary>
    private static FrameSocket GreetedOnceThereIsRoom(TestServer server)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            var wire = FrameSocket.Connect(server.Host.Port);
            var hello = GameSerializer.INSTANCE.toBytes(
                new HelloMessage(CompatibilityVersion.get(), "test"),
                dynamic: false,
                withProtocolVersion: true
            );
            try
            {
                wire.Write(hello);
                // Matches an answer whose first byte is the OK code. A refusal reads as null, does
                // not match and leads to another try.
                if (wire.Read() is [HelloMessage.CONNECT_RESULT_CODE_OK, ..])
                    return wire;
            }
            catch (IOException) { }
            // Reached only by a connection that was refused; an accepted one has been returned and
            // belongs to the caller.
            wire.Dispose();
            Assert.True(waited.Elapsed < Patience, "No place came free");
            Thread.Sleep(10);
        }
    }

    /// <summary>
    /// Tests the condition before the first pause, so one that already holds costs no wait, and
    /// fails the test once Patience has run out.
    /// </summary>
    private static void WaitUntil(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, "The server never got there");
            Thread.Sleep(10);
        }
    }

    private static string ServerLog(TestServer server)
    {
        // The running server has the file open for writing, so it is opened with shared writing;
        // File.ReadAllText would not allow that.
        using var file = new FileStream(
            Path.Combine(server.DataDir, "server.log"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        return new StreamReader(file).ReadToEnd();
    }

    /// <summary>
    /// Counts lines, so a text that occurs twice in one line counts once.
    /// </summary>
    private static int Lines(TestServer server, string text) =>
        ServerLog(server).Split('\n').Count(line => line.Contains(text));
}
