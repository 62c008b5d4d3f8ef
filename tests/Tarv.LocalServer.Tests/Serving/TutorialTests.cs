using Tarv.LocalServer.Cities;
using Tarv.LocalServer.Map;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Serving;

public sealed class TutorialTests
{
    [Fact]
    public void A_step_cannot_be_claimed_out_of_turn()
    {
        using var server = new TestServer();
        var peer = server.Connect().Register("alice", tutorial: true);

        peer.User.confirmTutorialStep("FAREWELL");
        Assert.Equal("WELCOME", peer.EnterCity().Entry!.tutorialStep);

        peer.User.confirmTutorialStep("WELCOME");
        peer.User.confirmTutorialStep("BUILD_BARRACKS");
        peer.User.skipWuvoTutorialStep("BUILD_BARRACKS");
        AssertRefused(GameException.Cause.MAP_ENTITY_NOT_FOUND, () => peer.User.collectTutorialResource());
        Assert.Equal("BUILD_BARRACKS", peer.EnterCity().Entry!.tutorialStep);
    }

    /// <summary>The farewell sends the player on to mines, storages, a cannon, the next hall and a full camp.</summary>
    [Fact]
    public void After_the_tutorial_the_hall_has_room_for_a_raids_loot_and_the_bank_pays_for_the_farewells_advice()
    {
        using var server = new TestServer();
        server.Host.Run(game =>
        {
            var config = game.Config;
            var city = NewCity.Load().Found(Game.NewId(), "alice", game.Now, new Rnd(1));
            var lesson = config.tutorialSteps.OfType<OrderedTroopsTutorialStepConfig>().Single();
            var mission = config.tutorialSteps.OfType<MissionCompletedTutorialStepConfig>().Single().mission;
            var pay = config.missionStorageResources[mission];
            var troops = city.getProductionPrice(lesson.type);

            city.payBank(PriceOf(BType.BARRACKS, level: 1), "tutorial");
            city.payBank(new Bank(troops.resource, troops.amount * lesson.count), "tutorial");
            city.addResource(Resource.TITAN, pay.titan, "tutorial");
            city.addResource(Resource.HELIUM, pay.helium, "tutorial");
            var pickUp = city.getHeliumCapacity() * game.Get<MapGate>().Rules.PickUpPermille.Max() / 1000;
            city.addResource(Resource.HELIUM, pickUp, "tutorial");

            var room = (city.getTitanCapacity() - city.getTitanBank(), city.getHeliumCapacity() - city.getHeliumBank());
            Assert.True(
                room.Item1 >= pay.titan && room.Item2 >= pay.helium,
                $"room for only {room} after the tutorial"
            );
            var advice = new Bank();
            foreach (
                var type in new[] { BType.TITAN_MINE, BType.HELIUM_MINE, BType.TITAN_STORAGE, BType.HELIUM_STORAGE }
            )
                advice.add(PriceOf(type, level: 1));
            advice.add(PriceOf(BType.GAUSS_CANNON, level: 1));
            advice.add(PriceOf(BType.HALL, level: 2));
            advice.add(troops.resource, troops.amount * city.getArmyAliveQueueSpace());
            Assert.True(city.canPayBank(advice), $"{city.getTitanBank()} titan and {city.getHeliumBank()} helium");

            Bank PriceOf(BType type, int level) => new(config.getBuilding(type).levels[level].upgradePrice);
        });
    }
}
