/*
 * Gives a player a raidable site of their own, kept in one table by player id. Surveying makes or
 * renews the site, so the two routed methods only find what an earlier survey put there. An attack
 * builds a bot city from the site's level and seed and starts a battle, and the battle's end comes
 * back through Ended to mark the site finished. A finished site stays in the table until its next
 * generation time, which is what holds back a new one.
 */
using Tarv.LocalServer.Battles;
using Tarv.LocalServer.Bots;

namespace Tarv.LocalServer.Map;

/// <summary>Each player has one abandoned base at a time, a short walk away. It can be raided once.</summary>
internal sealed class AbandonedBases
{
    /// <summary>A name that starts with $ is a text key.</summary>
    private const string Nickname = "$AbandonedBase.name";

    private const double DistanceMeters = 220;

    private readonly Game game;
    private readonly MapGate gate;
    private readonly Table<AbandonedBaseMapEntity> bases;

    public AbandonedBases(Game game)
    {
        this.game = game;
        gate = game.Get<MapGate>();
        bases = game.Store.Table<AbandonedBaseMapEntity>("abandoned_bases");
        game.Routes.Serve<MapService>(this);
        game.Get<Battlefront>().Ended += FinishIfRaided;
        gate.Surveying += (player, pos, entities) =>
        {
            if (CurrentOrNew(player, pos) is { } site && !site.isFinished())
                entities.Add(site);
        };
    }

    public AbandonedBaseMessage getAbandonedBaseEntity(Player player) => new(Standing(player), game.Now);

    public void attackAbandonedBase(Player player)
    {
        var site = gate.Reach(player, Standing(player));
        var city = game.Get<BotPopulation>().BuildCity(UserInfo.FAKER_UUID, Nickname, site.level, new Rnd(site.seed));
        var defender = Muster.Defender(city);
        (defender.abandonedBase, defender.mapEntityId) = (true, site.id);
        Muster.Spread(defender, site.bank);
        game.Get<Battlefront>().StartAndTell(player, defender);
    }

    private AbandonedBaseMapEntity Standing(Player player) =>
        bases.Find(player.Id) is { } site && !site.isFinished() && game.Now < site.tillTime
            ? site
            : throw GameException.Cause.MAP_ENTITY_NOT_FOUND.die();

    /// <summary>Null where no crossing near by is free, as at the last latitude, past which the map has no tiles.</summary>
    private AbandonedBaseMapEntity? CurrentOrNew(Player player, LatLon pos)
    {
        // A raided site counts as current too: the survey hides it, and no other is rolled before
        // nextGenerationAt.
        if (bases.Find(player.Id) is { } current && game.Now < current.nextGenerationAt)
            return current;

        var (city, rule) = (player.City, gate.Rules.AbandonedBase);
        // The wish is a point 220 metres off in a random direction. The site takes the free
        // crossing nearest to it, so its real distance varies.
        var wish = MapUtils.atDistance(pos, DistanceMeters, game.Rnd.randomAngle());
        if (gate.Sites.FreeCrossings(pos, DistanceMeters).MinBy(wish.distanceTo) is not { } place)
            return null;
        var loot = new Bank();
        // Widened to long because capacity times percent can pass the int range. A capacity of
        // 50,000 and a roll of 30 give 15,000.
        foreach (var resource in Resource.LOOTED_RESOURCES)
            loot.set(resource, (int)((long)city.getCapacity(resource) * game.Rnd.fromRange(rule.LootPercent) / 100));

        var (level, till) = (city.getHall().getLevel(), game.Now + rule.Lifetime);
        var site = new AbandonedBaseMapEntity(
            Game.NewId(),
            MapEntityType.ABANDONED_BASE,
            place,
            till,
            level,
            template: "",
            nextGenerationAt: till,
            game.Rnd.nextLong(),
            loot
        );
        bases.Put(player.Id, site);
        return site;
    }

    private void FinishIfRaided(Battle battle)
    {
        // The id check keeps a fight for a tower, or for a site since replaced, from finishing the
        // current one. Any result counts, whatever its stars.
        if (
            battle.Result == null
            || bases.Find(battle.Attacker.Id) is not { } site
            || site.id != battle.Data.defender.mapEntityId
        )
            return;
        site.markFinished();
        bases.Put(battle.Attacker.Id, site);
    }
}
