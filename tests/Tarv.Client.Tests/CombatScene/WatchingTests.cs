/*
 * Watches fights instead of commanding them: a replay of one's own attack at each speed, a live
 * raid on one's own city, and combats that cannot be opened. For the live tests BeRaided takes the
 * player offline, has Bob attack and brings the player back, while Raid sends Bob's orders
 * straight to the server. Comparisons rest on the battle's own clock and on Summary, so a replay
 * passes only if it ends as the fight did.
 */
namespace Tarv.Client.Tests.CombatScene;

public sealed class WatchingTests : CombatSceneTest
{
    [IsolatedFact]
    public void A_replay_ends_as_the_attack_did_at_every_speed_and_stands_still_when_paused()
    {
        Arm("hall03", (Soldier, 12));
        Attack();
        Hold(OpenGround, seconds: 2.5);
        var fought = Summary(FightToTheEnd());
        Scenes.OpenCombatReplay(Combat.getData().combatId);

        // The first clicks go from normal speed to the faster ones, and on to the developers' slow ones.
        foreach (var (clicks, speed) in ((int, float)[])[(0, 1), (1, 2), (2, 4), (3, 0.1f), (4, 0.5f)])
        {
            WaitForHud<CombatReplayHudController>();
            Game.Click("Pause");
            for (int i = 0; i < clicks; i++)
                Game.Click("Speed");
            long paused = Controller.playedTime;
            Game.Wait(1);
            // A whole second passes while paused, yet the played time must not move and the global
            // scale must be 0.
            Assert.Equal((paused, 0), (Controller.playedTime, Time.Scale));

            Game.Click("Pause");
            Game.Wait(5);
            // Five seconds of watching must advance the battle by five seconds times the speed,
            // within 2 percent: at speed 2, 9800 to 10200 ms.
            Assert.InRange(Controller.playedTime - paused, 4900 * speed, 5100 * speed);
            // Dividing by the speed makes a frame cover 0.4 s of battle at every speed: 0.1 s long
            // at speed 4, 4 s at speed 0.1. The time limit is stretched in the same way.
            Game.FrameSeconds = 0.4 / speed;
            Game.WaitUntil(Status.isCompleted, LongestFightSeconds / speed);
            Game.FrameSeconds = 1.0 / 60;
            Assert.Equal(fought, Summary(FightToTheEnd()));
            Game.Click("combatResult.viewAgain");
        }

        WaitForHud<CombatReplayHudController>();
        // Leaves while paused, with the scale at 0, to prove that going home sets it back to 1.
        Game.Click("Pause");
        GoHome();
        Assert.Equal(1, Time.Scale);
    }

    [IsolatedFact]
    public void A_defender_who_arrives_in_the_first_second_sees_the_attack_live_and_then_the_report_and_the_tombs()
    {
        var raid = BeRaided();
        for (int wave = 0; wave < 6; wave++)
        {
            Game.Wait(0.7);
            raid.Orders.spawnTrooper(Soldier, new MilliCellXY(100, 2400));
        }
        Game.Wait(6);
        // The live view runs about five seconds behind the raid. The six waves ended six seconds
        // ago, so all of them have been shown, and 4 of Bob's 10 soldiers remain.
        Assert.InRange(raid.Now - Combat.now(), 4800, 5300);
        Assert.Equal(4, Combat.getAvailableTrooperCount(Soldier));
        Assert.False(Game.Shows("combat.home"));

        Game.Wait(50);
        raid.Orders.end();
        var result = FightToTheEnd();
        Assert.False(Game.Shows("Network Error Occured"));
        Assert.True((bool)Game.Wire.CallsTo("fetchCombatLogSince")[^1].args[3]!);

        GoHome();
        Assert.Equal(
            (raid.CombatId, result.stars),
            (LastMail(attacks: false).replayId, LastMail(attacks: false).stars)
        );
        Assert.NotEmpty(result.tombs);
        Assert.Equal(result.tombs.Count, Game.City.getTombs().Count);
    }

    [IsolatedFact]
    public void A_command_that_comes_too_late_is_reported_once_and_the_combat_is_entered_afresh()
    {
        BeRaided();
        // Kept because Controller looks up the scene's current one at each use, and the old one
        // must be seen to go.
        var first = Controller;
        Game.Wait(6);
        // Stamped with time 0 although the combat has been running for seconds, so the client can
        // no longer play it in order.
        var late = new CombatServiceCommand(0, new ServiceCall(nameof(CombatService), "sync", []), null);
        Game.Wire.AnswerNext("fetchCombatLogSince", new LiveReplayLogDelta([late]));
        Game.Wait(12);

        Assert.Single(Game.FindWidgets("Network Error Occured"));
        Game.Click("OkButton");
        Game.WaitUntil(() => first.IsDestroyed);
        WaitForHud<CombatLiveReplayController>();
    }

    [IsolatedFact]
    public void A_combat_or_replay_that_is_gone_leads_home()
    {
        foreach (
            var (open, cause) in ((Action, string)[])
                [
                    (Scenes.OpenCombatDefence, "COMBAT_GONE"),
                    (() => Scenes.OpenCombatReplay(new UUID(1, 2)), "REPLAY_NOT_FOUND"),
                ]
        )
        {
            open();
            Game.WaitFor("OkButton");
            Assert.True(Game.Shows("Alert") && Game.ShowsText($"GameException.{cause}"));
            Game.Click("OkButton");
            Game.WaitForScene(Scenes.CITY);
        }
    }

    /// <summary>
    /// Joins the outcome into one string, tomb positions in order included, so that a single
    /// comparison covers it all.
    /// </summary>
    private static string Summary(CombatResult result) =>
        $"{result.stars} {result.destroyedFraction} {result.lootedResources.titan} {result.combatRatingChange} "
        + string.Join(',', result.tombs.Select(tomb => (tomb.x, tomb.y)));

    /// <summary>The player leaves, is attacked, and comes back at once to watch.</summary>
    private Raid BeRaided()
    {
        Arm("hall05");
        var bob = Game.AddPlayer("Bob");
        bob.Debug.loadCityFromTemplate("hall02");
        bob.EnterCity().Cheats.setProduction(Army((Soldier, 10)));
        Game.Wire.HangUp();
        Game.WaitForBackground(() => !Services.IsConnected());
        Game.Server.Settle();
        bob.Debug.attack(TestGame.Nickname);
        var raid = new Raid(bob);
        raid.Orders.ready();

        Game.Relaunch();
        Game.WaitFor("Your city is currently under attack!");
        Game.Click("OkButton");
        WaitForHud<CombatLiveReplayController>();
        Assert.True(raid.Now < CombatPlayback.LiveDelayMs - 1000, $"joined after {raid.Now} ms");
        return raid;
    }

    /// <summary>Another player's attack, whose orders are stamped with the present tick.</summary>
    private sealed class Raid
    {
        private readonly CombatData data;

        public Raid(Peer attacker)
        {
            data = attacker.User.enterAttackCombat(SharedConfig.currentSharedConfigId).Value().replay.data;
            // Each call on Orders becomes a command; Now is read at the moment of the call, so
            // waiting between orders spaces them out in the battle.
            Orders = ServiceProxy.Create<CombatService>(
                (_, method, args) =>
                {
                    var call = new ServiceCall(nameof(CombatService), method, args);
                    attacker.User.workAttackCombatCommand(new CombatServiceCommand(Now, call, null));
                    return null;
                }
            );
        }

        public CombatService Orders { get; }
        public UUID CombatId => data.combatId;
        /// <summary>
        /// Integer division rounds down to a whole tick: if a tick lasted 100 ms, 1234 ms after
        /// creation would give 1200.
        /// </summary>
        public long Now => (Time.UtcNow.ToUnixTimeMilliseconds() - data.creationTime) / data.tickLenMs * data.tickLenMs;
    }
}
