/*
 * Plays whole battles against an in-process server and checks what they leave behind: bank,
 * trophies, army, mail, replays, damage marks and shields. A test usually gives a peer a built-up
 * city, starts a match, raid, revenge or mission through the peer's calls, and wraps the running
 * combat in an Attack that deploys and plays it to its end. It then enters the city again, because
 * the results are read from the state the server hands out on entry. Time passes only as far as a
 * test waits or fights, and a player who is to be raided must leave first.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;
using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Shared.Cities.Commands.GameException;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Battles;

/// <summary>
/// xUnit makes a new instance for each test case, so each has a server of its own, and names such
/// as "alice" can be used again without meeting earlier state.
/// </summary>
public sealed class BattleTests : IDisposable
{
    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_won_match_pays_loot_and_trophies_for_the_army_and_can_be_watched_again()
    {
        // Hall 4 fixes the numbers below: a search costs 80 titan, and the opponent's hall must
        // lie within one of the raider's.
        var alice = Veteran("alice", hall: 4);
        server.With(alice, player => player.EditCity(city => city.setBank(500, 0, 0, 0, "test")));
        var rating = alice.EnterCity().City.getCombatRating().getRating();

        alice.User.matchStart();
        alice.Listen();
        Assert.Single(alice.Pushes.OfType<AttackCombatStartedMessage>());
        var attack = new Attack(server, alice);
        var result = attack.Storm();

        // The city is entered again so that the figures include the battle. The bank must be 500,
        // less 80 for the search, plus loot and league bonus; the rating read before the match
        // must have moved by exactly the reported change.
        var city = alice.EnterCity().City;
        Assert.InRange(attack.Data.defender.getHallLevel(), 3, 5);
        Assert.Equal(500 - 80 + result.lootedResources.titan + result.leagueBonus.titan, city.getTitanBank());
        Assert.Equal(rating + result.combatRatingChange, city.getCombatRating().getRating());
        Assert.False(city.hasArmyToAttack());
        // The troops used become the first quick-training army, in the same order, since the two
        // sequences of counts are compared position by position.
        Assert.Equal(result.usedProduction.Values, city.getFastArmy(0).items.Select(item => item.count));
        var mail = Assert.Single(alice.User.getMailbox(attacks: true).Value().mails);
        Assert.Equal((attack.Data.combatId, result.stars), (mail.replayId, mail.stars));
        // Playing the stored replay again must give the same destruction as the live fight, which
        // holds only if the recorded commands and data are enough to repeat it.
        var again = Attack.Watch(alice.User.getReplay(mail.replayId).Value());
        Assert.Equal(result.destroyedFraction, again.destroyedFraction);
        AssertRefused(Cause.NO_ARMY, () => alice.User.matchStart());

        // The mail was readable before the wait, so the refusal afterwards comes from the replay's
        // lifetime having run out.
        server.Wait(SharedConfig.i().replayTTL);
        AssertRefused(Cause.REPLAY_NOT_FOUND, () => alice.User.getReplay(mail.replayId));
    }

    [Fact]
    public void A_player_without_trophies_mostly_meets_lower_halls_and_never_a_higher_one()
    {
        var alice = Veteran("alice", hall: 4);
        List<int> halls = [];
        // The change is relative, so taking away the city's own rating brings it to exactly zero.
        server.With(
            alice,
            player =>
                player.EditCity(city =>
                    city.getCombatRating().changeCombatRating(-city.getCombatRating().getRating(), byAttack: true)
                )
        );
        server.Host.Run(game =>
        {
            var player = game.Players.FindByNickname("alice")!;
            for (var i = 0; i < 60; i++)
                halls.Add(
                    game.Get<Matchmaker>().PickOpponent(player, game.Players.Bots)!.Record.City.getHall().getLevel()
                );
        });
        // With 60 picks this is index 30 of the sorted halls, the upper median. A value of 3 means
        // that at least 31 picks were of hall 3 or lower, one below the player's own.
        Assert.Equal(3, halls.Order().ElementAt(halls.Count / 2));
        Assert.DoesNotContain(5, halls);
    }

    [Fact]
    public void Passing_an_opponent_over_costs_only_the_search_and_what_is_lacking_can_be_bought()
    {
        var alice = Veteran("alice", hall: 4);
        // The first argument is titan and the third antimatter. The first search leaves 100 - 80 =
        // 20 titan, so the next one is short by 60.
        server.With(alice, player => player.EditCity(city => city.setBank(100, 0, 50, 0, "test")));
        alice.User.matchStart();
        // The fight is ended after one second, before any troops are used up. That is why the army
        // is still there at the end and no attack mail is written.
        var first = new Attack(server, alice).Fight(Dhms.s);
        first.Orders.end();

        AssertRefused(Cause.NOT_ENOUGH_RESOURCE, () => alice.User.matchNext(null));
        // The amount passed is 1 titan, yet the antimatter charged below is the price of 60. The
        // server works out the shortage itself and doesn't take the caller's figure.
        alice.User.matchNext(new ResourceAmount(Resource.TITAN, 1));
        var second = new Attack(server, alice).Fight(Dhms.s);
        second.Orders.end();

        var city = alice.EnterCity().City;
        Assert.NotEqual(first.Data.defender.userId, second.Data.defender.userId);
        Assert.Equal((0, 50 - SharedConfig.i().calcResourcePrice(60)), (city.getTitanBank(), city.getAntimatterBank()));
        Assert.True(city.hasArmyToAttack());
        Assert.Empty(alice.User.getMailbox(attacks: true).Value().mails);
    }

    [Fact]
    public void An_attack_outlasts_a_refused_command_and_a_restart()
    {
        var alice = Veteran("alice", hall: 3);
        alice.User.matchStart();
        var before = new Attack(server, alice).Fight(5 * Dhms.s);
        // The call is built by hand so that it can be sent with times the normal client path would
        // not give it.
        ServiceCall blocked = new(
            nameof(CombatService),
            "spawnTrooper",
            [TrooperType.FIGHTER, new MilliCellXY(2400, 2400)]
        );
        var now = before.Combat.now();
        // Three refusals with different times: a blocked landing place 9 seconds ahead, a time 100
        // ms behind the combat's clock, and one a whole day into the combat. None may disturb the
        // battle, which goes on from the client's unchanged clock right after.
        AssertRefused(Cause.SPAWN_BLOCKED, () => alice.User.workAttackCombatCommand(new(now + 9000, blocked, null)));
        AssertRefused(Cause.ASSERTION, () => alice.User.workAttackCombatCommand(new(now - 100, blocked, null)));
        AssertRefused(Cause.ASSERTION, () => alice.User.workAttackCombatCommand(new(Dhms.d, blocked, null)));
        before.Fight(Dhms.s);

        // The old connection does not outlive the restart, so alice logs in again. The running
        // attack keeps her out of her city, and a new Attack picks up the same combat and finishes
        // it.
        server.Restart();
        alice = server.Connect().LogIn("alice");
        AssertRefused(Cause.IN_ATTACK, () => alice.EnterCity());
        var result = new Attack(server, alice).Storm();

        Assert.Equal(result.stars, Assert.Single(alice.User.getMailbox(attacks: true).Value().mails).stars);
        AssertRefused(Cause.COMBAT_GONE, () => new Attack(server, alice));
    }

    /// <summary>
    /// The first value is how long the raider fights before going silent, the second the attack
    /// mails expected. At 0 ms nothing has been deployed and no mail appears; after 5000 ms troops
    /// are down and the attack counts.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5000, 1)]
    public void An_abandoned_attack_expires_and_counts_if_anything_was_deployed(long foughtMs, int mails)
    {
        var alice = Veteran("alice", hall: 3);
        alice.User.matchStart();
        new Attack(server, alice).Fight(foughtMs);

        server.Wait(5 * Dhms.m);

        AssertRefused(Cause.COMBAT_GONE, () => new Attack(server, alice));
        Assert.Equal(mails, alice.EnterCity().User.getMailbox(attacks: true).Value().mails.Count);
    }

    [Fact]
    public void A_defender_watches_the_attack_live_finds_its_marks_and_takes_revenge_once()
    {
        var (alice, bob) = (Veteran("alice", hall: 5), Veteran("bob", hall: 4));
        // Read before the raid, to measure the defender's loss later.
        var titan = bob.City.getTitanBank();
        // While bob is still in his city the raid finds no combat. The same command works once he
        // has left.
        alice.Debug.attack("bob");
        alice.Listen();
        Assert.Single(alice.Pushes.OfType<AttackCombatNotFoundMessage>());
        Leave(bob);
        alice.Debug.attack("bob");
        var attack = new Attack(server, alice).Fight(4 * Dhms.s);

        bob = server.Connect().LogIn("bob");
        AssertRefused(Cause.CITY_UNDER_ATTACK, () => bob.EnterCity());
        // Only the raid's own defender is let in here; for eve, who has no part in it, the combat
        // is reported as gone.
        AssertRefused(Cause.COMBAT_GONE, () => server.NewPlayer("eve").User.enterLiveCombat(alice.Id, null));
        // Bob's view starts with the commands logged so far. After the fight he asks for those
        // past that count, and the two lists joined make the full log. A wrong starting count
        // would drop or repeat commands and change the loot seen.
        var live = bob.User.enterDefenceCombat(SharedConfig.currentSharedConfigId).Value().replay;
        var result = attack.Storm();
        var rest = bob.User.fetchCombatLogSince(alice.Id, live.getCombatId(), live.commandLog.Count, false).Value();
        var seen = Attack.Watch(new(live.data, [.. live.commandLog, .. rest.logDelta], 0, attack.Combat.now()));
        Assert.Equal(result.lootedResources.titan, seen.lootedResources.titan);

        var city = bob.EnterCity().City;
        var report = bob.Entry!.notificationUpdate.notifications.OfType<CityWasAttackedNotification>().Single();
        Assert.Equal(("alice", -result.combatRatingChange), (report.attacks.Single().name, report.combatRating));
        Assert.Equal(1, bob.Entry.unseenDefenceCount);
        // The loss has the loot as its upper bound and need not equal it, but something must have
        // been taken.
        Assert.InRange(titan - city.getTitanBank(), 1, result.lootedResources.titan);
        Assert.NotEmpty(city.getTombs());
        Assert.NotEmpty(city.getBuildingIdToDamagedFraction());
        Assert.Equal(result.usedRecharged.Count, city.dischargedTrapsCount());
        Assert.True(city.getShieldTill() > server.Now);

        var mail = Assert.Single(bob.User.getMailbox(attacks: false).Value().mails);
        // The flag reads against its name: false while the revenge is still open, true once it is
        // spent, as the checks after the revenge show.
        Assert.False(mail.canBeRevenged);
        // Revenge follows the same rule as a raid: alice has to leave her city before bob can
        // start it.
        AssertRefused(Cause.DEFENDER_IN_CITY, () => bob.User.startRevenge(mail.replayId));
        Leave(alice);
        bob.User.markSeenDefences();
        bob.User.startRevenge(mail.replayId);
        Assert.Equal(0, new Attack(server, bob).Storm().leagueBonus.titan);
        Assert.Equal(0, bob.EnterCity().Entry!.unseenDefenceCount);
        AssertRefused(Cause.REPLAY_NOT_FOUND, () => bob.User.startRevenge(mail.replayId));
        Assert.True(bob.User.getMailbox(attacks: false).Value().mails.Single().canBeRevenged);
        // The raid alice suffered was itself a revenge, so her mail is marked as spent from the
        // start and the two can't avenge each other without end.
        Assert.True(server.Connect().LogIn("alice").User.getMailbox(false).Value().mails.Single().canBeRevenged);
    }

    [Fact]
    public void A_revenge_spent_under_the_old_meaning_of_the_flag_stays_spent()
    {
        var (alice, bob) = (Veteran("alice", hall: 5), Veteran("bob", hall: 4));
        Leave(bob);
        alice.Debug.attack("bob");
        new Attack(server, alice).Storm();
        Leave(alice);
        // Removing this field makes the mailbox look like a record from before the flag changed
        // its meaning. Bob has taken no revenge, so his mail would otherwise show false; without
        // the field it must come out as true and the revenge must be refused.
        server.Host.Run(game =>
            game.Store.Execute(
                "UPDATE mailboxes SET record = json_remove(record, '$.RevengeSpentFlags') WHERE key = ?1",
                bob.Id.ToString()
            )
        );

        bob = server.Connect().LogIn("bob");
        bob.EnterCity();
        var mail = Assert.Single(bob.User.getMailbox(attacks: false).Value().mails);
        Assert.True(mail.canBeRevenged);
        AssertRefused(Cause.REPLAY_NOT_FOUND, () => bob.User.startRevenge(mail.replayId));
    }

    [Fact]
    public void A_visitor_sees_the_marks_of_a_raid_mend_while_the_owner_stays_away()
    {
        var (alice, bob, eve) = (Veteran("alice", hall: 5), Veteran("bob", hall: 4), server.NewPlayer("eve"));
        Leave(bob);
        alice.Debug.attack("bob");
        new Attack(server, alice).Storm();
        var repairMs = SharedConfig.i().buildingRepairTime;

        var marks = 0;
        // Counts the marks in the server's own record, to compare with what a visitor sees and
        // with what bob finds on his return.
        server.Host.Run(game => marks = game.Players.Get(bob.Id).City.getBuildingIdToDamagedFraction().Count);
        Assert.NotEqual(0, marks);
        var seen = eve.User.observe(bob.Id).Value().getBuildingIdToDamagedFraction();
        Assert.Equal(marks, seen.Count);
        server.Wait(repairMs / 2);
        var halfway = eve.User.observe(bob.Id).Value().getBuildingIdToDamagedFraction();
        // Each mark still present has risen by about half of a full repair, whatever its start:
        // one seen at 0.2 would now be near 0.7. Marks already gone are not looked at here.
        Assert.All(halfway, mark => Assert.InRange(mark.Value - seen[mark.Key], 0.49, 0.51));
        server.Wait(repairMs / 2);
        Assert.Empty(eve.User.observe(bob.Id).Value().getBuildingIdToDamagedFraction());

        // A full repair time has passed, yet bob still finds all his marks. Mending is therefore
        // worked out for the visitor's view and leaves the stored city as it was.
        var city = server.Connect().LogIn("bob").EnterCity().City;
        Assert.Equal(marks, city.getBuildingIdToDamagedFraction().Count);
    }

    /// <summary>The attack's screen shows this figure before the fight, so it must be what a defeat would take.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, -3)]
    [InlineData(5000, -30)]
    public void A_raid_puts_at_stake_no_more_trophies_than_the_raider_has(int trophies, int atStake)
    {
        var alice = Veteran("alice", hall: 4);
        server.With(
            alice,
            player =>
                player.EditCity(city =>
                {
                    var rating = city.getCombatRating();
                    // Only a relative change is offered, so the difference to the present rating
                    // is applied to land on exactly the wanted number.
                    rating.changeCombatRating(trophies - rating.getRating(), byAttack: true);
                })
        );
        alice.EnterCity();

        alice.User.matchStart();
        alice.Listen();
        Assert.Single(alice.Pushes.OfType<AttackCombatStartedMessage>());
        var stake = new Attack(server, alice).Data.combatRatingWinLose;
        Assert.Equal(atStake, stake.forLose);
        Assert.True(stake.forWin > 0);
    }

    [Fact]
    public void A_defender_without_trophies_is_told_that_the_raid_took_none()
    {
        var (alice, bob) = (Veteran("alice", hall: 5), Veteran("bob", hall: 4));
        // Far more is taken than the city can have, and the rating stops at zero.
        server.With(bob, player => player.EditCity(city => city.getCombatRating().changeCombatRating(-99_999, false)));
        Leave(bob);
        alice.Debug.attack("bob");
        var result = new Attack(server, alice).Storm();
        Assert.True(result.combatRatingChange > 0);

        bob = server.Connect().LogIn("bob").EnterCity();
        var report = bob.Entry!.notificationUpdate.notifications.OfType<CityWasAttackedNotification>().Single();
        var defence = Assert.Single(bob.User.getMailbox(attacks: false).Value().mails);
        var attack = Assert.Single(alice.User.getMailbox(attacks: true).Value().mails);
        // The two sides need not mirror each other: the raider gains trophies while the defender's
        // rating, report and mail all show zero.
        Assert.Equal(
            (0, 0, 0),
            (bob.City.getCombatRating().getRating(), report.combatRating, defence.playerRatingChange)
        );
        Assert.Equal(result.combatRatingChange, attack.playerRatingChange);
    }

    /// <summary>
    /// One hour away is too short for a raid and three hours are enough. With a shield for the
    /// first two of three hours, only one is unprotected, so no raid comes although the shield has
    /// lapsed by the return.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(3, 2, 0)]
    public void A_bot_raids_whoever_was_long_away_without_a_shield(int hoursAway, int shieldHours, int raids)
    {
        var alice = Veteran("alice", hall: 3);
        server.With(alice, player => player.EditCity(city => city.setShieldTill(server.Now + shieldHours * Dhms.h)));
        Leave(alice);
        server.Wait(hoursAway * Dhms.h);

        alice = server.Connect().LogIn("alice").EnterCity();

        var mails = alice.User.getMailbox(attacks: false).Value().mails;
        Assert.Equal(raids, mails.Count);
        // Runs only in the case with a raid. The bot's raid must leave a replay like a player's,
        // opening with the ready command and giving the mailed loot when played, and it can be
        // avenged on that same bot.
        foreach (var mail in mails)
        {
            var replay = alice.User.getReplay(mail.replayId).Value();
            Assert.Equal(nameof(CombatService.ready), replay.commandLog[0].call.method);
            Assert.Equal(mail.titanLoot, Attack.Watch(replay).lootedResources.titan);
            alice.User.startRevenge(mail.replayId);
            Assert.Equal(mail.opponentId, new Attack(server, alice).Data.defender.userId);
        }
    }

    [Fact]
    public void A_won_mission_opens_the_next_and_gives_its_loot_once_as_far_as_there_is_room()
    {
        var alice = server.NewPlayer();
        server.With(alice, player => player.EditCity(city => city.Build(BType.BARRACKS, new(29, 18), level: 1)));
        AssertRefused(Cause.ASSERTION, () => alice.User.startMission("mission2"));
        var titan = alice.EnterCity().City.getTitanBank();

        // The mission is won twice. The first win pays 600 titan and the second nothing, so the
        // bank stands at the same total after both rounds. Fighters are added in each round
        // because the battle before uses them up.
        foreach (var loot in new[] { 600, 0 })
        {
            server.With(alice, player => player.EditCity(city => city.addProduction(TrooperType.FIGHTER, 10)));
            alice.User.startMission("mission1");
            Assert.Equal(loot, new Attack(server, alice).Storm().lootedResources.titan);
            Assert.Equal(titan + 600, alice.EnterCity().City.getTitanBank());
        }

        var missions = alice.User.getMissions().Value().missions;
        Assert.Equal(3, missions["mission1"].stars);
        Assert.True(Mission.isEnabled("mission2", missions));
        Assert.Equal(0, alice.City.getCombatRating().getRating());
    }

    /// <summary>
    /// Gives the player a complete city from the bots' builder. The seed is the hall number, so the
    /// same hall draws the same dice each time. The city is entered only after the replacement, so
    /// the returned peer holds the new one.
    /// </summary>
    private Peer Veteran(string name, int hall)
    {
        var peer = server.NewPlayer(name);
        server.Host.Run(game =>
            game.Players.Get(peer.Id)
                .ReplaceCity(game.Get<BotPopulation>().BuildCity(peer.Id, name, hall, new Rnd(hall), isComplete: true))
        );
        return peer.EnterCity();
    }

    /// <summary>
    /// Takes the player offline on the server first and then closes the client's side. The peer
    /// can't be used afterwards; a test that needs the player again logs in anew.
    /// </summary>
    private void Leave(Peer peer)
    {
        server.With(peer, player => player.Disconnect());
        peer.Dispose();
    }
}
