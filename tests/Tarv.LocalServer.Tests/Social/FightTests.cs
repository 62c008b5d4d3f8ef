/*
 * Fights practice cities, matched opponents and missions, and checks what the clan, a live viewer
 * and the player's own progress show of them. A practice fight runs through the clan chat: an
 * offer, a start message while it lasts, then a finish message with the replay's id. Attack fights
 * for a player, while bots fight by themselves as server time is moved on, so those tests wait in
 * small steps and read the chat again.
 */
using Tarv.LocalServer.Net;
using Tarv.LocalServer.Tests.Battles;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Shared.Cities.Commands.GameException;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Social;

public sealed class FightTests : IDisposable
{
    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_practice_fight_is_told_to_the_clan_and_changes_nobody()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        var bob = server.Veteran("bob").Joining("Pioneers");
        alice.Clan.createFakeCity("Try me");
        var offer = Assert.Single(bob.ClanChat<ChatMessageCreateFakeCityPayload>()).num;
        // Copied before the fight, to be compared with the troops in the city entered after it.
        var army = bob.City.getProductionStorage().ToList();

        bob.Clan.attackFakeCity(offer);
        Assert.Single(alice.ClanChat<ChatMessageStartAttackFakeCityPayload>());
        var result = new Attack(server, bob).Storm();

        // The start message lasts only as long as the fight; the finish message takes its place.
        Assert.Empty(alice.ClanChat<ChatMessageStartAttackFakeCityPayload>());
        var report = (ChatMessageFinishAttackFakeCityPayload)
            Assert.Single(alice.ClanChat<ChatMessageFinishAttackFakeCityPayload>()).payload;
        Assert.Equal(("alice", result.stars), (report.opponentName, report.stars));
        // Playing the stored replay again must destroy the same fraction as the fight did.
        Assert.Equal(
            result.destroyedFraction,
            Attack.Watch(alice.User.getReplay(report.replayId).Value()).destroyedFraction
        );
        Assert.Equal(army, bob.EnterCity().City.getProductionStorage());
        // A practice fight counts towards no achievement, so the veteran's progress stays at 0 in
        // each row.
        Assert.All(
            bob.User.getUserProfile(bob.Id).Value().achievements.rows,
            row => Assert.Equal(0, row.currentProgress)
        );

        alice.Clan.removeFakeCity();
        // The number of the withdrawn offer no longer leads to a city.
        AssertRefused(Cause.CLAN_NO_FAKE_CITY, () => bob.Clan.attackFakeCity(offer));
    }

    [Fact]
    public void A_bot_takes_up_a_challenge_once_and_a_live_viewer_gets_its_orders_in_time()
    {
        var alice = server.Veteran("alice").Joining("Dust Devils");
        alice.Clan.createFakeCity("Try me");
        server.Wait(10 * Dhms.s);
        // The sender of the start message is the bot, and its id is the key to both the live
        // combat and the later log.
        var bot = Assert.Single(alice.ClanChat<ChatMessageStartAttackFakeCityPayload>()).sender.user.id;
        var replay = alice.User.enterLiveCombat(bot, null).Value().replay;
        // Assert.Fail is the playback's error callback, so an error it reports ends the test.
        var view = new CombatPlayback(replay, Assert.Fail);
        // The replay already holds the orders given so far. Counting them makes the first fetch
        // begin with the next one: with 3 in the log, it asks for those from the fourth on.
        var (seen, began) = (replay.commandLog.Count(), server.Now);
        // The limit of five minutes of server time keeps a fight that does not end from looping
        // forever.
        while (!view.combat.getStatus().isCompleted() && server.Now - began < 5 * Dhms.m)
        {
            server.Wait(2 * Dhms.s);
            var news = alice.User.fetchCombatLogSince(bot, replay.getCombatId(), seen, false).Value().logDelta;
            // An order must not lie before the moment the viewer has reached, as the playback has
            // already gone past it.
            Assert.All(news, command => Assert.True(command.combatTime >= view.combat.now()));
            seen += news.Count;
            // The orders are queued before the playback moves on, so that they are there when
            // their time comes.
            view.enqueue(news);
            view.skipTo(CombatPlayback.liveStartTime(server.Now - began));
        }

        // The viewer may reach the end before the server has written its report, so another minute
        // passes.
        server.Wait(Dhms.m);
        var report = (ChatMessageFinishAttackFakeCityPayload)
            Assert.Single(alice.ClanChat<ChatMessageFinishAttackFakeCityPayload>()).payload;
        // The cast cuts the fraction off: 0.567 is reported as 56, not 57.
        Assert.Equal((int)(view.combat.getStatus().getResult()!.destroyedFraction * 100), report.percent);
        Assert.Empty(alice.ClanChat<ChatMessageStartAttackFakeCityPayload>());
    }

    [Fact]
    public void A_bots_practice_fight_on_a_server_of_the_same_seed_is_fought_alike_each_time()
    {
        using var another = new TestServer(dev: true);
        // Each run has its own server, and both take the same steps and waits, so the seed is what
        // has to make them alike.
        var (first, again) = (PracticeAgainstBot(server), PracticeAgainstBot(another));

        Assert.Equal(first.Id, again.Id);
        Assert.Equal(first.Orders, again.Orders);
        Assert.Equal(first.Percent, again.Percent);
    }

    /// <summary>The bot's fight of a player's practice city, as the player's clan sees it once the fight is over.</summary>
    private static (UUID Id, string[] Orders, int Percent) PracticeAgainstBot(TestServer on)
    {
        var alice = on.Veteran("alice").Joining("Dust Devils");
        alice.Clan.createFakeCity("Try me");
        var began = on.Now;
        List<ChatMessage> reports;
        // The chat is read again every two seconds of server time until the report is there; after
        // ten minutes the assertion fails instead of waiting on.
        while ((reports = alice.ClanChat<ChatMessageFinishAttackFakeCityPayload>()).Count == 0)
        {
            Assert.True(on.Now - began < 10 * Dhms.m, "The bot never finished its fight");
            on.Wait(2 * Dhms.s);
        }
        var report = (ChatMessageFinishAttackFakeCityPayload)Assert.Single(reports).payload;
        var replay = alice.User.getReplay(report.replayId).Value();
        return (
            replay.getCombatId(),
            [.. replay.commandLog.Select(order => $"{order.combatTime} {Convert.ToHexString(Frames.Encode(order))}")],
            report.percent
        );
    }

    [Fact]
    public void Donated_troops_march_out_and_only_ones_own_fight_can_be_shared()
    {
        var alice = server.Veteran("alice").Founding("Pioneers");
        var bob = server.Veteran("bob").Joining("Pioneers");
        alice.Clan.createDonationRequest("");
        var request = Assert.Single(bob.ClanChat<ChatMessageDonationPayload>()).num;
        bob.Clan.donateTrooper(request, TrooperType.GIANT, buy: true);

        // The match has to be started before Attack is made, which then holds the data of that
        // fight.
        alice.User.matchStart();
        var attack = new Attack(server, alice);
        // The giant bob gave stands among the clan units, apart from alice's own troops.
        Assert.Equal(TrooperType.GIANT, Assert.Single(attack.Data.attacker.clanUnits).type);
        var result = attack.Storm();

        // Bob is in the same clan but did not fight, so the combat id is unknown for him.
        AssertRefused(Cause.REPLAY_NOT_FOUND, () => bob.Clan.shareReplay("Mine", attack.Data.combatId));
        alice.Clan.shareReplay("Look", attack.Data.combatId);
        var shared = (ChatMessageReplayPayload)Assert.Single(bob.ClanChat<ChatMessageReplayPayload>()).payload;
        Assert.Equal(
            (true, attack.Data.defender.nickname, result.stars),
            (shared.isAttack, shared.opponent.user.nickname, shared.stars)
        );
    }

    [Fact]
    public void Progress_adds_up_over_fights_and_a_reward_is_taken_once()
    {
        const string Name = "halls";
        var alice = server.NewPlayer("alice");
        for (var fight = 0; fight < 5; fight++)
        {
            // Checked before each of the five fights, that is with 0 to 4 behind her, so the
            // reward cannot come early.
            AssertRefused(Cause.NO_PENDING_ACHIEVEMENT_REWARD, () => alice.User.takeAchievementReward(Name));
            alice.Debug.loadCityFromTemplate("hall06");
            alice.User.startMission("mission1");
            new Attack(server, alice).Storm();
            // Entering the city again renews Entry, from which the count and the news are read
            // after the loop.
            alice.EnterCity();
        }
        var waiting = alice.Entry!.rewardsCountUpdate.count;
        Assert.Contains(
            alice.Entry.notificationUpdate.notifications.OfType<AchievementsNotification>(),
            news => news.finished.GetOrDefault(Name, 0) == 1
        );

        var waitingRow = alice.User.getUserProfile(alice.Id).Value().achievements.rows.Single(row => row.name == Name);
        // While the reward waits, its owner still sees the goal just reached, 5 of 5.
        Assert.Equal(
            (1, 5, 5, true),
            (waitingRow.stars, waitingRow.currentProgress, waitingRow.finishProgress, waitingRow.pendingReward)
        );
        Assert.Equal(5, waitingRow.reward!.antimatter);
        var seen = server
            .NewPlayer("bob")
            .User.getUserProfile(alice.Id)
            .Value()
            .achievements.rows.Single(row => row.name == Name);
        // A visitor is shown the next goal, 100, although the owner has not taken the reward yet.
        Assert.Equal(100, seen.finishProgress);

        var antimatter = alice.City.getAntimatterBank();
        var row = alice.User.takeAchievementReward(Name).Value().achievements.rows.Single(row => row.name == Name);
        // Taking the reward moves the goal from 5 to 100 and keeps the progress of 5.
        Assert.Equal((1, 5, 100, false), (row.stars, row.currentProgress, row.finishProgress, row.pendingReward));
        Assert.Equal(antimatter + 5, alice.City.getAntimatterBank());
        // The count pushed after the reward was taken is one lower than the count on entering.
        Assert.Equal(waiting - 1, alice.Heard<AchievementRewardsCountUpdate>()[^1].count);

        server.Restart();
        var again = server.Connect().LogIn("alice");
        // The taken reward is stored, so a restart does not offer it again.
        AssertRefused(Cause.NO_PENDING_ACHIEVEMENT_REWARD, () => again.User.takeAchievementReward(Name));
    }
}
