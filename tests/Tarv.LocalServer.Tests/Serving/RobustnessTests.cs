/*
 * Checks how the server stands up to clients with the wrong version, malformed frames, refused
 * calls and a sudden kill. Most tests run a TestServer and reach it through a raw FrameSocket,
 * when the bytes themselves matter, or through a Peer, when calls do. The last test needs a server
 * that can die, so it uses the nested ServerProcess, whose two instances follow each other on one
 * data directory.
 */
using System.Diagnostics;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;
using Cause = Tarv.Shared.Cities.Commands.GameException.Cause;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class RobustnessTests
{
    [Fact]
    public void Another_version_is_told_the_servers_own_and_sent_away()
    {
        using var server = new TestServer();
        using var wire = FrameSocket.Connect(server.Host.Port);
        // The error code is followed by the server's version in four bytes, high byte first. Only
        // the lowest is filled in, so this holds while the version stays below 256.
        byte[] refusal = [HelloMessage.CONNECT_RESULT_CODE_ERROR, 0, 0, 0, (byte)CompatibilityVersion.get()];
        Assert.Equal(refusal, wire.Greet(CompatibilityVersion.get() + 1)[..refusal.Length]);
        Assert.Null(wire.Read());
    }

    [Fact]
    public void Garbage_and_forbidden_calls_leave_another_player_undisturbed()
    {
        using var server = new TestServer();
        var player = server.NewPlayer("alice");
        var noise = new byte[300];
        new Random(1).NextBytes(noise);
        // The first four bytes announce a length: 0, 0, 1, 44 is 256 + 44 = 300, which matches the
        // noise, so that frame is whole but meaningless. The next two announce the largest int
        // and, read as signed, -1. The last promises nine bytes and brings one.
        byte[][] attacks =
        [
            [0, 0, 1, 44, .. noise],
            [127, 255, 255, 255],
            [255, 255, 255, 255],
            [0, 0, 0, 9, 1],
        ];
        foreach (var bytes in attacks)
        {
            using var wire = FrameSocket.Connect(server.Host.Port);
            wire.Greet(CompatibilityVersion.get());
            wire.WriteRaw(bytes);
            // The sync comes before the bad connection's end is awaited, so the player must be
            // served while that connection may still be open.
            player.Commands.sync();
            Assert.Null(wire.Read());
        }

        var intruder = server.Connect();
        intruder.User.sync();
        // Entering a city before registering is refused, yet the same peer registers next, so a
        // refusal must not cost it the connection.
        AssertRefused(Cause.ASSERTION, () => intruder.EnterCity());
        intruder.Register("mallory");
        // These fail for different reasons, among them a debug call on a server started without
        // dev, a method inherited from object, and null where settings belong.
        ServiceCall[] forbidden =
        [
            new(nameof(DebugServerService), nameof(DebugServerService.timeJump), [Dhms.h]),
            new(nameof(CityInternalService), nameof(CityInternalService.addReward), [0, 9, ""]),
            new(nameof(UserService), nameof(GetType), []),
            new(nameof(UserService), nameof(UserService.updateSettings), [null]),
            new(nameof(UserService), nameof(UserService.buyProductLot), [7]),
        ];
        Assert.All(forbidden, call => AssertRefused(Cause.ASSERTION, () => intruder.Call(call)));

        player.Commands.sync();
        Assert.Empty(player.Pushes);
    }

    [Fact]
    public void A_command_whose_arguments_refer_to_each_other_is_refused_like_any_other()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        // The array has to exist before the payload can be put into it, hence the two steps.
        var holdsItself = new ChatMessageGameTextKeyPayload(GameTextKey.CLAN_MEMBER_LEFT, new object[1]);
        holdsItself.args[0] = holdsItself;
        // Each link names the one before twice: a few bytes on the wire, and twice the text when spelled out.
        List<object?> chain = [null];
        // Written out in full, chain[3] holds 8 nulls and the last entry 2 to the power of 10,000.
        // The nesting is also 10,000 deep, which a recursive walk would have to survive.
        for (var link = 0; link < 10_000; link++)
            chain.Add(new List<object?> { chain[^1], chain[^1] });

        foreach (var argument in new object[] { holdsItself, chain })
        {
            var command = new ServiceCall(nameof(CityService), nameof(CityService.sync), [argument]);
            var update = new StateReplicatorClientUpdate<ServiceCall> { command = command, time = server.Now };
            // A refused city command still brings back an ack instead of an error, and its
            // actualTime must equal the server's clock.
            Assert.Equal(server.Now, peer.User.workCityCommand(new CityClientUpdate(update)).Value().ack.actualTime);
        }
    }

    [Fact]
    public void Every_call_that_the_client_makes_has_a_handler()
    {
        using var server = new TestServer(dev: true);
        var peer = server.NewPlayer();
        Type[] services =
        [
            typeof(AuthService),
            typeof(UserService),
            typeof(ClanService),
            typeof(ChatService),
            typeof(MapService),
            typeof(DebugServerService),
        ];
        // Assert.Equal compares in sequence, so these names must stand in the order the query
        // meets them: by service, then as GetMethods returns them.
        string[] neverMade =
        [
            nameof(AuthService.switchTo),
            nameof(DebugServerService.setBank),
            nameof(DebugServerService.donateUnit),
            nameof(DebugServerService.killActor),
            nameof(DebugServerService.killMapTileActor),
            nameof(DebugServerService.killUserData),
        ];

        // Each method gets one argument too many, three nulls for two parameters, so even a served
        // call must be refused. Only the "No such call" text tells a missing handler from a wrong
        // argument count.
        var unserved =
            from service in services
            from method in service.GetMethods()
            let overfull = new ServiceCall(service.Name, method.Name, new object[method.GetParameters().Length + 1])
            where AssertRefused(Cause.ASSERTION, () => peer.Call(overfull)).getArgs() is ["No such call"]
            select method.Name;
        Assert.Equal(neverMade, unserved);
    }

    [Fact]
    public void Acknowledged_commands_outlast_a_kill_and_the_server_ends_with_its_input()
    {
        var dataDir = Directory.CreateTempSubdirectory("tarv-server-").FullName;
        using (var killed = new ServerProcess(dataDir))
        {
            using var peer = killed.Connect().Register("alice").EnterCity();
            // The hall ends at y = 19, so losing just the last acknowledged move would show up as
            // 18 after the restart.
            for (var y = 15; y <= 19; y++)
                peer.Commands.moveBuildings(new() { [peer.City.getHall().id] = new BuildingPosition(20, y) });
            killed.Process.Kill();
            // The old process must be gone before the next one opens the same directory.
            killed.Process.WaitForExit();
        }
        using (var restarted = new ServerProcess(dataDir))
        {
            using var peer = restarted.Connect().LogIn("alice").EnterCity();
            Assert.Equal(new BuildingPosition(20, 19), peer.City.getHall().getPos());
            // Closing standard input is the signal to stop. The peer is still connected, so an
            // open connection must not delay the exit.
            restarted.Process.StandardInput.Close();
            Assert.True(restarted.Process.WaitForExit(TimeSpan.FromSeconds(30)));
            Assert.Equal(0, restarted.Process.ExitCode);
        }
        Directory.Delete(dataDir, recursive: true);
    }

    private sealed class ServerProcess : IDisposable
    {
        private readonly string dataDir;
        private readonly int port;

        public ServerProcess(string dataDir)
        {
            this.dataDir = dataDir;
            Process = ServerLaunch.Start(typeof(ServerHost).Assembly.Location, dataDir, out port);
        }

        public Process Process { get; }

        public Peer Connect()
        {
            // The salt is read from the server's own data directory, so this works only once the
            // server has written it there. The shared config is then installed through a static
            // method, which affects the whole test process.
            var peer = new Peer(port, File.ReadAllText(Path.Combine(dataDir, "device-salt")), Sys.CurrentTimeMillis);
            SharedConfig.UpdateConfigBytes(peer.Auth.getSharedConfig(null).Value().configBytes);
            return peer;
        }

        public void Dispose()
        {
            // Killing a process that has already exited does nothing, so this also suits the
            // instances that were killed or ended by themselves.
            Process.Kill();
            Process.Dispose();
        }
    }
}
