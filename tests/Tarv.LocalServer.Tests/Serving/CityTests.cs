/*
 * Plays a city from both ends, by commands from a peer and by changes made on the server, and
 * checks that the two copies stay alike or that the peer's is put right. A test starts its own
 * server, moves the clock with server.Wait and uses Listen or a sync to bring the peer up to date.
 * Agreement is read from the host's counts of hash comparisons and mismatches, and lasting effects
 * from a restart followed by a new login.
 */
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;
using Cause = Tarv.Shared.Cities.Commands.GameException.Cause;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class CityTests
{
    /// <summary>
    /// Has to be empty in a new player's city, since the tests put the barracks there as their
    /// first building.
    /// </summary>
    private static readonly BuildingPosition FreeCell = new(22, 16);

    [Fact]
    public void A_stretch_of_play_with_changes_from_the_server_keeps_every_hash()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        Assert.NotEqual(0, peer.City.countJunk());

        peer.Commands.constructBuilding(BType.BARRACKS, FreeCell);
        server.Wait(Dhms.m);
        peer.Commands.constructBuilding(BType.TITAN_MINE, new BuildingPosition(27, 17));
        for (var i = 0; i < 10; i++)
        {
            peer.Commands.orderTrooperProduction(TrooperType.FIGHTER);
            // The extra i milliseconds shift the steps off whole seconds: the ten waits run from
            // 7,000 to 7,009 ms, 70,045 ms in all.
            server.Wait(7 * Dhms.s + i);
            // A change that starts on the server between two commands of the peer; Listen then
            // lets the peer take it in before the next order.
            server.With(peer, player => player.Command(city => city.addReward(5, 1, "test")));
            peer.Listen();
        }
        server.With(peer, player => player.EditCity(city => city.setShieldTill(0)));
        peer.Listen();
        server.Wait(Dhms.h);
        peer.Commands.collectMinedByType(BType.TITAN_MINE);

        Assert.Equal(10, peer.City.getProductionStorage()[TrooperType.FIGHTER]);
        // The 250 of a new player plus ten rewards of 1.
        Assert.Equal(260, peer.User.getAntimatterBank().Value());
        // No mismatches would also be the result if nothing had been compared, so the number of
        // comparisons is checked first.
        Assert.True(server.Host.HashComparisons >= 26);
        Assert.Equal(0, server.Host.HashMismatches);
    }

    [Fact]
    public void Forbidden_and_broken_commands_are_acknowledged_and_change_nothing()
    {
        // Errors are part of what this test provokes, and the test server has to be told so.
        using var server = new TestServer { ExpectsErrors = true };
        var peer = server.NewPlayer();
        var before = Hasher.compute(peer.City).stateHash;
        // In order: a call of the internal service, one of the debug service on a server not
        // started for developers, an id no building has, a missing position, a purchase, a method
        // that does not exist, and no command at all.
        ServiceCall?[] commands =
        [
            new(nameof(CityInternalService), nameof(CityInternalService.addReward), [0, 999, "gift"]),
            new(nameof(DebugCityService), nameof(DebugCityService.fillBank), []),
            new(nameof(CityService), nameof(CityService.upgradeBuilding), [-5]),
            new(nameof(CityService), nameof(CityService.constructBuilding), [BType.BARRACKS, null]),
            new(nameof(CityService), nameof(CityService.buyResource), [Resource.FRAGMENT, 1000]),
            new(nameof(CityService), "noSuchCommand", []),
            null,
        ];
        foreach (var command in commands)
        {
            var update = new StateReplicatorClientUpdate<ServiceCall> { command = command!, time = server.Now };
            // Even a command that could not be read is acknowledged with the time it was sent for,
            // so the answer alone does not show that it was refused.
            Assert.Equal(server.Now, peer.User.workCityCommand(new CityClientUpdate(update)).Value().ack.actualTime);
        }
        // EnterCity fetches the server's city afresh; the peer's own copy would say nothing about
        // what the server had let through. The clock has stood still, so an untouched city has the
        // same hash.
        Assert.Equal(before, Hasher.compute(peer.EnterCity().City).stateHash);
    }

    [Fact]
    public void A_client_whose_city_has_parted_gets_the_true_one()
    {
        using var server = new TestServer { ExpectsErrors = true };
        var peer = server.NewPlayer();
        // Alters the peer's copy alone, which makes its next command arrive with a hash that
        // differs from the server's.
        peer.City.getBank().antimatter = 9999;
        peer.Commands.constructBuilding(BType.BARRACKS, FreeCell);
        peer.Listen();
        // Sent from the corrected city, so it must not add a second mismatch to the one counted
        // below.
        peer.Commands.sync();

        Assert.Equal(1, server.Host.HashMismatches);
        // The invented 9999 is gone, while the barracks ordered in the same stretch are still
        // there: the command counted, the false bank did not.
        Assert.Equal(250, peer.City.getAntimatterBank());
        Assert.Equal(1, peer.City.getBuildingsCount(BType.BARRACKS));
    }

    [Fact]
    public void A_change_to_two_players_that_fails_halfway_reaches_neither()
    {
        using var server = new TestServer();
        var (alice, bob) = (server.NewPlayer("alice"), server.NewPlayer("bob"));
        Assert.Throws<BadException>(() =>
            server.Host.Run(game =>
            {
                // Alice's gift goes through first and would leave her 750. Bob's payment of 500
                // out of 250 then throws, and her change has to be undone with his.
                game.Players.Get(alice.Id).Command(city => city.addResource(Resource.ANTIMATTER, 500, "gift"));
                game.Players.Get(bob.Id)
                    .Command(city => city.pay(new ResourceAmount(Resource.ANTIMATTER, 500), "gift"));
            })
        );
        foreach (var peer in new[] { alice, bob })
        {
            Assert.Equal(250, peer.User.getAntimatterBank().Value());
            // Pushing alice's change as soon as it was made would have told her client of a gift
            // that was afterwards taken back.
            Assert.Empty(peer.Pushes.OfType<CityInternalUpdate>());
            peer.Commands.sync();
        }
        Assert.Equal(4, server.Host.HashComparisons);
    }

    [Fact]
    public void Developers_can_load_a_city_and_skip_time_for_good()
    {
        using var server = new TestServer(dev: true);
        var peer = server.NewPlayer();
        var debug = peer.Debug;
        // The last template is taken, and the check after the restart expects its hall to be of
        // level 10.
        debug.loadCityFromTemplate(debug.getCityTemplates().Value()[^1]);
        peer.Cheats.fillBank();
        debug.timeJump(Dhms.h);

        server.Restart();
        var city = server.Connect().LogIn("alice").EnterCity().City;
        Assert.Equal(10, city.getHall().getLevel());
        Assert.Equal(0, city.getBankFree(Resource.TITAN));
        // The city's clock stays an hour ahead of the server's, so the jump is kept with the city.
        Assert.Equal(server.Now + Dhms.h, city.now());
    }

    [Fact]
    public void A_template_keeps_the_players_record_and_the_unfinished_one_leaves_every_defence_an_upgrade()
    {
        using var server = new TestServer(dev: true);
        var peer = server.NewPlayer();
        server.With(
            peer,
            player =>
                player.EditCity(city =>
                {
                    // The counts all differ, so a value that ended up in the wrong field would
                    // show. The rating lies far above any in the game and the league at the
                    // bottom.
                    var record = city.getStatistics();
                    record.incAttackWins();
                    record.incAttackWins();
                    record.incDefenceWins();
                    record.incDonatedArmy(7);
                    record.incReceivedDonatedArmy(11);
                    record.updateBestCombatRating(1_000_000);
                    record.updateBestLeague(1);
                })
        );
        Assert.Contains("hall10-unfinished", peer.Debug.getCityTemplates().Value());
        peer.Debug.loadCityFromTemplate("hall10-unfinished");
        // One with no record of its own shows the template's.
        server.NewPlayer("bob").Debug.loadCityFromTemplate("hall10-unfinished");

        server.Restart();
        var city = server.Connect().LogIn("alice").EnterCity().City;
        var template = RecordOf(server.Connect().LogIn("bob").EnterCity().City);
        // The template's league must exceed the player's 1, or the next check could not tell whose
        // was kept.
        Assert.InRange(template.BestLeague, 2, int.MaxValue);
        // Counts stay the player's own, while a best value is the higher of the two: the rating is
        // the player's 1,000,000, the league the template's.
        Assert.Equal((2, 1, 7, 11, 1_000_000, template.BestLeague), RecordOf(city));
        var defences = city.getBuildings().FindAll(it => it.getBuildingConfig().bClass == BClass.DEFENCES);
        Assert.NotEmpty(defences);
        Assert.All(
            defences,
            it => Assert.True(it.getLevel() < city.getHall().getBLimits(it.getType()).level, $"{it.getType()}")
        );
    }

    [Fact]
    public void Trained_troops_are_announced_with_how_much_of_the_camps_they_fill()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        peer.Commands.constructBuilding(BType.BARRACKS, FreeCell);
        server.Wait(Dhms.m);
        peer.Commands.orderTrooperProduction(TrooperType.FIGHTER);
        peer.Commands.orderTrooperProduction(TrooperType.FIGHTER);
        server.Wait(Dhms.h);
        peer.Commands.sync();

        var news = Assert.Single(
            peer.Pushes.OfType<AnnouncerMessage>(),
            news => news.text == GameTextKey.ARMY_PRODUCED
        );
        int used = peer.City.usedProductionCapacity<TrooperType>();
        // Two fighters fill at least 2 places but not the whole camp, so the two numbers differ
        // and swapping them in the message would fail.
        Assert.InRange(used, 2, peer.City.getArmyCapacity() - 1);
        Assert.Equal([used, peer.City.getArmyCapacity()], news.args);
    }

    [Fact]
    public void A_finished_hall_is_announced()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        server.With(
            peer,
            player => player.EditCity(city => city.addResource(Resource.TITAN, city.getTitanCapacity(), "test"))
        );
        // Entering again loads the bank that the server has just filled, so the peer's copy can
        // pay for the upgrade too.
        peer.Commands.upgradeBuilding(peer.EnterCity().City.getHall().id);
        server.Wait(Dhms.h);
        peer.Commands.sync();
        Assert.Equal(GameTextKey.FINISH_UPGRADE_HALL, Assert.Single(peer.Pushes.OfType<AnnouncerMessage>()).text);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_developers_are_shown_a_failure_of_background_work(bool dev, int shown)
    {
        using var server = new TestServer(dev) { ExpectsErrors = true };
        var peer = server.NewPlayer();
        // Afterwards puts the failure outside the run that asked for it, so Run itself does not
        // throw and the push is the only sign a client gets.
        server.Host.Run(game => game.Afterwards(() => throw new InvalidOperationException("Broken")));
        peer.Listen();
        Assert.Equal(shown, peer.Pushes.OfType<DebugServerSideErrorMessage>().Count());
    }

    [Fact]
    public void The_workshop_assembles_only_what_can_be_crafted()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        var artifact = new Artifact(ArtifactSlot.TROOPER_HP, BonusType.HP, 0);
        AssertRefused(
            Cause.ASSERTION,
            () => peer.User.assembleArtifact(new(ArtifactSlot.TROOPER_HP, BonusType.HP, 99))
        );
        // The level is fine here; it is the production bonus that does not belong in a slot for
        // troopers' hit points.
        AssertRefused(
            Cause.ASSERTION,
            () => peer.User.assembleArtifact(new(ArtifactSlot.TROOPER_HP, BonusType.PRODUCTION, 0))
        );
        peer.User.assembleArtifact(artifact);
        // The one artifact in the inventory also shows that the two refused calls left nothing
        // behind.
        Assert.Equal([artifact], peer.User.getArtifactsInventory().Value().artifactsInventory.getItems().Keys);
    }

    [Fact]
    public void The_free_container_pays_out_before_its_answer_and_then_cools_down()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        var rewards = peer.User.buyProductLot("freeModule1").Value().rewards;
        Assert.NotEmpty(rewards.OfType<GiveArtifactResult>());
        // The city is read with no Listen or sync after the purchase, so the artifacts must have
        // reached the peer before the answer did.
        Assert.Equal(
            rewards.OfType<GiveArtifactResult>().Count(),
            peer.City.getArtifactsInventory().getItems().Values.Sum()
        );

        // One millisecond short of four hours is still refused, and the next one is enough.
        server.Wait(4 * Dhms.h - 1);
        AssertRefused(Cause.PRODUCT_LOT_COOLDOWN, () => peer.User.buyProductLot("freeModule1"));
        server.Wait(1);
        peer.User.buyProductLot("freeModule1");
        peer.Commands.sync();
        Assert.NotEqual(0, server.Host.HashComparisons);
    }

    [Fact]
    public void A_bought_pack_waits_in_the_inventory_and_opens_once()
    {
        using var server = new TestServer();
        var peer = server.NewPlayer();
        AssertRefused(Cause.NOT_ENOUGH_RESOURCE, () => peer.User.buyProductLot("module25"));
        peer.User.buyProductLot("module1");
        peer.User.buyProductLot("scanner1");
        // Both packs came out of the 250 of a new player, and the refused one cost nothing.
        Assert.Equal(200, peer.City.getAntimatterBank());

        server.Restart();
        peer = server.Connect().LogIn("alice").EnterCity();
        Assert.NotEmpty(peer.User.useInventoryItem(InventoryItemType.ARTIFACTS_PACK).Value().rewards);
        AssertRefused(Cause.ASSERTION, () => peer.User.useInventoryItem(InventoryItemType.ARTIFACTS_PACK));
        // A scanner cannot be opened like a pack, and the attempt must not use it up: it is what
        // remains at the end.
        AssertRefused(Cause.ASSERTION, () => peer.User.useInventoryItem(InventoryItemType.SCANNER));
        Assert.Equal([InventoryItemType.SCANNER], peer.User.getInventory().Value().getItems().Keys);
    }

    /// <summary>
    /// Gathers the record in one tuple, so a single assertion compares it whole; the last item has
    /// a name because it is also read alone.
    /// </summary>
    private static (int, int, int, int, int, int BestLeague) RecordOf(City city)
    {
        var record = city.getStatistics();
        return (
            record.getSeasonAttackWins(),
            record.getSeasonDefenceWins(),
            record.getDonatedArmySpace(),
            record.getReceivedArmySpace(),
            record.getBestCombatRating(),
            record.getBestLeague()
        );
    }
}
