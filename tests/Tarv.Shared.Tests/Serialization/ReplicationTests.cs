/*
 * Tests how a client's predicted purse stays in step with the server's, using a fresh rig for each
 * test. A test moves the clocks, issues commands on either side and delivers updates one by one or
 * with Drain, then looks at the coins, the hash counts and the recorded reasons for rebuilding the
 * prediction. The last test plays random mixes of these moves and expects both sides to end equal.
 */
using Tarv.Shared.Serialization.Replication;

namespace Tarv.Shared.Tests.Serialization;

public class ReplicationTests
{
    private readonly ReplicationRig rig = new();

    private Purse Predicted => rig.Client.getPredictedState();

    [Fact]
    public void A_command_shows_at_once_and_its_acknowledgement_changes_nothing()
    {
        rig.Wait(100);
        rig.Client.executeCommand(-600);
        rig.Client.executeCommand(-600);
        // Entering played the purse to 1000, so it holds 1100 after the wait. The first command
        // leaves 500; the second would go into debt, so it is refused and not sent.
        Assert.Equal(500, Predicted.coins);
        Assert.Single(rig.Upstream);

        rig.Drain();
        Assert.Equal(500, rig.Truth.coins);
        Assert.Empty(rig.Reconciliations);
        // One command is checked twice, by its hash before and its hash after.
        Assert.Equal((2, 0), (rig.CheckedHashes, rig.WrongHashes));
    }

    [Fact]
    public void A_client_ahead_of_the_server_is_not_held_to_its_hashes_and_replays_what_is_pending()
    {
        rig.ClientTime += 50;
        rig.Wait(100);
        rig.Client.executeCommand(1);
        rig.Client.executeCommand(2);
        rig.DeliverToServer();
        rig.DeliverToClient();

        // The command made at 1150 runs on the server at 1100, so the client rebuilds. The second
        // command is replayed, and 1150 + 1 + 2 gives 1153.
        Assert.Equal(["ackInFuture"], rig.Reconciliations);
        Assert.Equal(0, rig.CheckedHashes);
        Assert.Equal(1100, rig.Truth.clock);
        Assert.Equal((1150, 1153), (Predicted.clock, Predicted.coins));
    }

    [Fact]
    public void A_client_ahead_of_the_server_has_it_end_a_stretch_where_the_rebuilt_prediction_passed_an_event()
    {
        rig.Truth.alarm = 1050;
        rig.Server.executeFullUpdate();
        rig.DeliverToClient();
        rig.ClientTime += 100;
        rig.Client.play();
        rig.DeliverToServer();
        // The acknowledgement is already queued; with the server now at 1200, the client's next
        // commands no longer come from its future.
        rig.ServerTime += 200;
        rig.DeliverToClient();

        // The server has played only to its own time, and the rebuilt prediction passed the alarm on its way to 1100.
        Assert.Equal((1000, 1100), (rig.Truth.clock, Predicted.heardAt));
        rig.Wait(50);
        rig.Client.executeCommand(1);
        rig.Drain();

        // Two updates count, with two hashes each: the sync sent when the rebuild passed the
        // alarm, and the command of 1. The first sync came too early to be checked.
        Assert.Equal((4, 0), (rig.CheckedHashes, rig.WrongHashes));
        Assert.Equivalent(rig.Truth, Predicted);
    }

    [Fact]
    public void A_server_command_shows_at_once_and_the_next_own_command_rebuilds_the_prediction()
    {
        rig.Wait(100);
        rig.Server.executeInternalCommand(5);
        rig.Drain();
        Assert.Equal(1105, Predicted.coins);
        Assert.Empty(rig.Reconciliations);

        rig.Client.executeCommand(1);
        rig.Drain();
        // The server's command went into the prediction without a rebuild and left it dirty until
        // the next acknowledgement.
        Assert.Equal(["predictedStateDirty"], rig.Reconciliations);
        Assert.Equal((2, 0), (rig.CheckedHashes, rig.WrongHashes));
    }

    [Fact]
    public void A_new_configuration_travels_once_with_whichever_update_is_next()
    {
        rig.Config = "second";
        rig.Client.executeCommand(1);
        rig.Client.executeCommand(1);
        rig.Drain();
        rig.Config = "third";
        rig.Server.executeInternalCommand(1);
        rig.Server.executeFullUpdate();
        rig.Drain();

        // Only the first acknowledgement brings "second". The internal update brings "third", and
        // the full update after it rebuilds without obtaining it again.
        Assert.Equal(["second", "third"], rig.ObtainedConfigs);
        Assert.Equal(["ackConfig", "internalConfig", "fullUpdateSubsequent"], rig.Reconciliations);
    }

    [Fact]
    public void A_command_whose_acknowledgement_brings_an_unreadable_configuration_is_still_pending()
    {
        rig.Wait(100);
        rig.Config = ReplicationRig.UnreadableConfig;
        rig.Client.executeCommand(-600);
        rig.DeliverToServer();
        Assert.Throws<InvalidDataException>(rig.DeliverToClient);

        // The next rebuild starts from a replica that never got the command, so only the pending one can bring it back.
        rig.Config = "mended";
        rig.Server.executeInternalCommand(1);
        rig.DeliverToClient();
        Assert.Equal(["internalConfig"], rig.Reconciliations);
        Assert.Equal((rig.Truth.clock, rig.Truth.coins), (Predicted.clock, Predicted.coins));
        // 1100 - 600 + 1 is 501; without the pending command the prediction would show 1101.
        Assert.Equal(501, Predicted.coins);
    }

    [Fact]
    public void Updates_read_in_the_log_as_the_servers_do()
    {
        // A null config or hash prints as nothing, and the internal update prints under the name
        // StateReplicatorInternalMessage.
        Assert.Equal(
            "StateReplicatorAck{serverSideModCount=3, config=, actualTime=7}",
            new StateReplicatorAck<string>(3, null, 7).ToString()
        );
        Assert.Equal(
            "StateReplicatorInternalMessage{serverSideModCount=4, config=new, time=5, command=-2}",
            new StateReplicatorInternalUpdate<int, string>(4, "new", 5, -2).ToString()
        );
        Assert.Equal(
            "StateReplicatorClientUpdate{serverSideModCount=1, time=2, command=9, hashBefore=, hashAfter=, timeDiff=3}",
            new StateReplicatorClientUpdate<int>
            {
                serverSideModCount = 1,
                time = 2,
                timeDiff = 3,
                command = 9,
            }.ToString()
        );
    }

    [Fact]
    public void The_client_syncs_after_a_quiet_interval_and_when_the_state_asks()
    {
        rig.Wait(ReplicationRig.SyncIntervalMs);
        // The interval has to be exceeded: 500 ms send nothing, 501 do.
        Assert.Empty(rig.Upstream);
        rig.Wait(1);
        Assert.Single(rig.Upstream);

        // Only 10 ms pass after the last sync, so the second update comes from playTill returning
        // true at the alarm.
        Predicted.alarm = Predicted.clock + 10;
        rig.Wait(10);
        Assert.Equal(2, rig.Upstream.Count);
    }

    [Fact]
    public void Any_interleaving_ends_with_both_sides_in_the_same_state()
    {
        for (int seed = 0; seed < 300; seed++)
        {
            var game = new ReplicationRig();
            PlayAtRandom(game, new Random(seed));
            game.Drain();
            // With the server at the prediction's clock, the last command runs at the same time on
            // both sides, so clock, coins and history can match.
            game.ServerTime = game.Client.getPredictedState().clock;
            game.Client.executeCommand(0);
            game.Drain();

            Assert.Equivalent(game.Truth, game.Replica);
            Assert.Equivalent(game.Truth, game.Client.getPredictedState());
            Assert.Equal(0, game.WrongHashes);
        }
    }

    private static void PlayAtRandom(ReplicationRig game, Random random)
    {
        Action[] moves =
        [
            () => game.Wait(random.Next(300)),
            () => game.ClientTime += random.Next(20),
            () => game.ServerTime += random.Next(20),
            () => game.Client.executeCommand(random.Next(-900, 100)),
            () => game.Server.executeInternalCommand(random.Next(-900, 100)),
            () => game.Config = random.Next(5) == 0 ? $"version {random.Next()}" : game.Config,
            game.Server.executeFullUpdate,
            () =>
            {
                // The alarm is set past the replicator, so the full update that follows is what
                // tells the client of it.
                game.Truth.alarm = game.Truth.clock + random.Next(1, 400);
                game.Server.executeFullUpdate();
            },
            game.DeliverToServer,
            game.DeliverToClient,
            game.DeliverToClient,
            game.Drain,
        ];
        // DeliverToClient stands twice among the twelve moves, so it is picked twice as often as
        // another.
        for (int move = 0; move < 200; move++)
            moves[random.Next(moves.Length)]();
    }
}
