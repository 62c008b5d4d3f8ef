/*
 * Tests the world map through a real server on a manual clock: what a player sees while walking,
 * what can be collected or taken, raids, and the weekly quest. Each test moves a Walker, which
 * reports positions, lets the clock run and keeps its own table of the entities shown, built from
 * the server's pushed updates. Sees applies the pending updates and checks their order at the same
 * time, so a wrong update fails whichever test reads it. Where a rule depends on the player's
 * means, the test first sets up the city through server.With or a template.
 */
using Tarv.LocalServer.Tests.Battles;
using Tarv.LocalServer.Tests.Harness;
using static Tarv.Testing.Net.Answers;

namespace Tarv.LocalServer.Tests.Map;

public sealed class MapTests : IDisposable
{
    private static readonly LatLon Start = new(48.2, 16.37);

    private readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_walk_meets_every_kind_of_entity_and_each_is_created_once_before_it_goes()
    {
        var alice = new Walker(server, server.NewPlayer());
        server.Wait(5 * Dhms.s);
        alice.Peer.Listen();
        // Entering the map alone brings no updates, however long the player waits; they start once
        // a position has been sent.
        Assert.Empty(alice.Peer.Pushes.OfType<MapUpdate>());

        HashSet<MapEntityType> met = [];
        // Thirty stops in a straight line, from 0 to 2900. The kinds are gathered over the whole
        // walk, since an entity may be gone again by the next stop.
        for (var walked = 0; walked < 3000; walked += 100)
        {
            alice.GoTo(MapUtils.atDistance(Start, walked, angle: 2));
            met.UnionWith(alice.Sees.Select(entity => entity.type));
        }

        Assert.Equal(MapEntityType.values().ToHashSet(), met);
    }

    [Fact]
    public void A_resource_is_picked_up_once_and_only_on_foot_and_from_near_by()
    {
        var alice = new Walker(server, server.NewPlayer()).GoTo(Start);
        // Leaves exactly 400 titan in the bank, which makes room for the find and gives the final
        // sum a known start.
        server.With(
            alice.Peer,
            player => player.Command(city => city.pay(new(Resource.TITAN, player.City.getTitanBank() - 400), "test"))
        );
        // The farthest one in sight, so that it is out of reach from Start.
        var titan = alice
            .Sees.Where(entity => entity.type == MapEntityType.TITAN)
            .MaxBy(entity => entity.pos.distanceTo(Start))!;
        AssertRefused(GameException.Cause.TOO_FAR, () => alice.Map.collectResource(titan.id));

        // Two seconds are too few for the way, so the refusal changes from distance to speed.
        // After three more seconds at the same place the pick-up is allowed.
        alice.GoTo(titan.pos, takingMs: 2 * Dhms.s);
        AssertRefused(GameException.Cause.TOO_FAST, () => alice.Map.collectResource(titan.id));

        server.Wait(3 * Dhms.s);
        var amount = alice.Map.collectResource(titan.id).Value();
        AssertRefused(GameException.Cause.MAP_ENTITY_NOT_FOUND, () => alice.Map.collectResource(titan.id));

        Assert.DoesNotContain(titan, alice.Sees);
        // Entering the city again fetches the server's state. The pair also rules out an amount of
        // 0, with which the sum alone would hold.
        Assert.Equal((true, 400 + amount), (amount > 0, alice.Peer.EnterCity().City.getTitanBank()));
    }

    [Fact]
    public void A_taken_mine_fills_across_a_restart_and_keeps_what_the_storages_cannot_take()
    {
        var alice = new Walker(server, server.NewPlayer()).GoTo(Start);
        // More than a day must be left to the mine, or it could vanish during the five hours of
        // waiting.
        var mine = alice.Visit<MineMapEntity>(mine => mine.tillTime > server.Now + Dhms.d);
        var resource = mine.getConfig()!.resource;
        alice.Map.takeMineEntity(mine.id, mine.pos);
        server.Wait(5 * Dhms.h);
        server.Restart();

        // The restart closed the old connection, so the player logs in anew, with the nickname as
        // device id, and the Walker starts with an empty table.
        alice = new Walker(server, server.Connect().LogIn("alice")).GoTo(mine.pos);
        // Fills the storage to the brim; paying 100 then leaves room for exactly 100, whatever the
        // capacity is.
        server.With(
            alice.Peer,
            player => player.EditCity(city => city.addResource(resource, city.getCapacity(resource), "test"))
        );
        server.With(alice.Peer, player => player.Command(city => city.pay(new(resource, 100), "test")));
        var left = alice.Map.collectMineEntity(mine.id).Value().mine!.getResource(server.Now);

        // The mine was full after five hours, and only the 100 that fitted were taken from it.
        Assert.Equal(mine.getLevelConfig(1)!.storage - 100, left);
    }

    [Fact]
    public void A_tower_helps_its_holders_city_until_a_while_after_it_is_lost()
    {
        var alice = new Walker(server, server.NewPlayer()).GoTo(Start);
        // Needs a tower that nobody holds and whose type gives a bonus, as the bonus is what is
        // compared below.
        var tower = alice.Visit<OwnedMapEntity>(tower => tower is { owner: null, type.bonusType: not null });
        alice.Map.takeNeutralEntity(tower.id, tower.pos);
        Assert.Equal(alice.Peer.Id, alice.Sees.OfType<OwnedMapEntity>().Single(tower.Equals).owner?.user.id);

        var bob = Veteran("bobby").GoTo(tower.pos);
        AssertRefused(
            GameException.Cause.MAP_ENTITY_OWNER_CHANGED,
            () => bob.Map.takeNeutralEntity(tower.id, tower.pos)
        );
        // The attack is declared on the map first, and Storm then fights the battle that it
        // opened.
        bob.Map.attackEntity(tower.id, tower.pos);
        Assert.Equal(3, new Attack(server, bob.Peer).Storm().stars);

        Assert.Equal(
            bob.Peer.Id,
            Assert.Single(alice.Map.getOwnedMapEntities().Value().entities).entity.owner?.user.id
        );
        var bonus = SharedConfig.i().getMapEntityBonus(tower.type);
        // Right after the loss both players have the bonus; two hours later only the new holder
        // does.
        Assert.Equal((bonus, bonus), (Bonus(alice), Bonus(bob)));
        server.Wait(2 * Dhms.h);
        Assert.Equal((0, bonus), (Bonus(alice), Bonus(bob)));

        // Enters the city each time, because the bonus has to come from the server's present state
        // and not from an older copy.
        double Bonus(Walker walker) =>
            walker.Peer.EnterCity().City.getMapEntityBonuses().getBonusValue(tower.type.bonusType!);
    }

    [Fact]
    public void A_towers_holder_is_told_once_each_time_that_its_antimatter_is_ready()
    {
        var alice = new Walker(server, server.NewPlayer()).GoTo(Start);
        Func<OwnedMapEntity, bool> suits = tower => tower.owner == null && tower.type == MapEntityType.ANTIMATTER_ARENA;
        // Goes 500 farther at each step until a free tower of this type is in sight.
        for (var walked = 0; !alice.Sees.OfType<OwnedMapEntity>().Any(suits); walked += 500)
            alice.GoTo(MapUtils.atDistance(Start, walked, angle: 2));
        var tower = alice.Visit(suits);
        alice.Map.takeNeutralEntity(tower.id, tower.pos);

        // The counts are running totals: one reminder after a minute and still one after a day.
        // Collecting starts the next round, so an hour later the total is unchanged and after
        // another day it is two.
        Assert.Equal([1, 1], [RemindersAfter(Dhms.m), RemindersAfter(Dhms.d)]);
        alice.Map.collectArenaAntimatter();
        Assert.Equal([1, 2], [RemindersAfter(Dhms.h), RemindersAfter(Dhms.d)]);

        int RemindersAfter(long ms)
        {
            server.Wait(ms);
            return alice
                .Peer.EnterCity()
                .Entry!.notificationUpdate.notifications.OfType<AnnouncerNotification>()
                .Count(news => news.key == GameTextKey.COLLECT_ANTIMATTER);
        }
    }

    [Fact]
    public void The_abandoned_base_is_raided_once_and_another_comes_later()
    {
        var alice = Veteran("alice").GoTo(Start);
        var first = alice.Visit<AbandonedBaseMapEntity>(_ => true);

        alice.Map.attackAbandonedBase();
        // The loot must be at least 1 and can't exceed what the base showed on the map before the
        // raid.
        Assert.InRange(new Attack(server, alice.Peer).Storm().lootedResources.titan, 1, first.bank.titan);

        // The new Walker enters the map again with an empty table, so a base that it sees must
        // have been sent after the raid.
        alice = new Walker(server, alice.Peer).GoTo(first.pos);
        Assert.Empty(alice.Sees.OfType<AbandonedBaseMapEntity>());
        server.Wait(5 * Dhms.h);
        Assert.Single(alice.Sees.OfType<AbandonedBaseMapEntity>());
    }

    [Fact]
    public void At_the_last_latitude_of_the_map_no_tile_is_near_and_no_abandoned_base_is_made()
    {
        // Web Mercator tiles end at about 85.051 degrees, so this point lies just beyond the last
        // row.
        var alice = Veteran("alice").GoTo(new LatLon(85.06, Start.longitude));

        Assert.Empty(alice.Sees);
    }

    [Fact]
    public void Nine_obelisks_give_the_whole_chart_and_one_of_its_squares_the_treasure()
    {
        var alice = new Walker(server, server.NewPlayer()).GoTo(Start);
        // One scanner for each of the nine squares, enough even if the treasure is in the last.
        server.With(alice.Peer, player => player.Edit().Inventory.add(InventoryItemType.SCANNER, 9));
        List<MapEntity> visited = [];
        while (visited.Count < 9)
        {
            var obelisk = alice.Visit<MapEntity>(entity =>
                entity.type == MapEntityType.OBELISK && !visited.Contains(entity)
            );
            // While the chart is incomplete the right square is given as -1, and asking the same
            // obelisk twice is refused.
            Assert.Equal(-1, alice.Map.getObeliskFragment(obelisk.id, obelisk.pos).Value().correct);
            AssertRefused(GameException.Cause.ASSERTION, () => alice.Map.getObeliskFragment(obelisk.id, obelisk.pos));
            visited.Add(obelisk);
        }

        var (centre, fragment) = (visited[0].pos, -1);
        QuestScanResult scan;
        do
        {
            // Numbers the squares row by row in steps of a third of a tile at zoom 16, around the
            // first obelisk. Fragment 0 is row 0, column 0, a third back on both axes; fragment 5
            // is row 1, column 2, a third forward in x and level in y.
            var (row, column) = Math.DivRem(++fragment, 3);
            var place = new LatLon(centre.tileX(16) + (column - 1) / 3.0, centre.tileY(16) + (row - 1) / 3.0, 16);
            scan = alice.GoTo(place).Map.scanWeeklyQuestFragment(place).Value();
            Assert.Equal(fragment, scan.fragment);
        } while (scan.reward == null);

        var quest = alice.Map.getWeeklyQuest(centre).Value();
        // Asked from the centre, the current square is row 1, column 1, which is 1 * 3 + 1 = 4.
        // The right square is now told, as all nine are open.
        Assert.Equal((fragment, 4, 9), (quest.correct, quest.currentFragment, quest.openFragments.Count));
        server.Wait(7 * Dhms.d);
        Assert.Empty(alice.Map.getWeeklyQuest(centre).Value().openFragments);
    }

    private Walker Veteran(string nickname)
    {
        var peer = server.NewPlayer(nickname);
        // Gives the new player a developed city, for the tests that fight a battle.
        peer.Debug.loadCityFromTemplate("hall05");
        return new Walker(server, peer);
    }

    /// <summary>A client on the map, which holds the server to the rules of its updates.</summary>
    private sealed class Walker
    {
        private readonly TestServer server;
        private readonly Dictionary<IdAndPos, MapEntity> shown = [];

        public Walker(TestServer server, Peer peer)
        {
            (this.server, Peer) = (server, peer);
            Map.enter(SharedConfig.currentSharedConfigId, "english", null);
            // Drops what was pushed before, so that the table is built only from what this Walker
            // is sent from here on.
            peer.Pushes.Clear();
        }

        public Peer Peer { get; }

        public MapService Map => Peer.Map;

        public List<MapEntity> Sees
        {
            get
            {
                // Fetches what the server has pushed since the last call. Each update is then
                // applied as created, updated, deleted: Add throws if an entity is created twice,
                // and changing or deleting one that isn't shown fails the test.
                Peer.Listen();
                foreach (var update in Peer.Pushes.OfType<MapUpdate>())
                {
                    update.created.ForEach(entity => shown.Add(entity.getIdAndPos(), entity));
                    Assert.All(update.updated, entity => Assert.Contains(entity.getIdAndPos(), shown));
                    update.updated.ForEach(entity => shown[entity.getIdAndPos()] = entity);
                    Assert.All(update.deleted, key => Assert.True(shown.Remove(key)));
                }
                // Without this the next read would apply the same updates again, and Add would
                // throw.
                Peer.Pushes.Clear();
                return [.. shown.Values];
            }
        }

        public Walker GoTo(LatLon pos, long takingMs = Dhms.m)
        {
            // The position is reported with the time before the wait, so takingMs passes after the
            // report and counts as the time for the way.
            Map.update(pos.latitude, pos.longitude, server.Now);
            server.Wait(takingMs);
            return this;
        }

        public T Visit<T>(Func<T, bool> suits)
            where T : MapEntity
        {
            // Throws if nothing suitable is in sight. The entity returned is as it was seen before
            // the walk, not as it is on arrival.
            var entity = Sees.OfType<T>().First(suits);
            GoTo(entity.pos);
            return entity;
        }
    }
}
