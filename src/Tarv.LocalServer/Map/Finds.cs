/*
 * Hands out what stands on the map and remembers, player by player, what has been used. Resources
 * and containers are used up through Take, which puts their id in Taken, and the survey handler
 * then drops them from that player's view. Mines work otherwise: taking one adds an entry to
 * Mines, collecting draws on that entry, and the mine stays in view. All writes to the hauls go
 * through Change.
 */
using Tarv.LocalServer.Shop;

namespace Tarv.LocalServer.Map;

/// <summary>The resources, containers and mines on the map. Every player has their own turn at each.</summary>
internal sealed class Finds
{
    private const string Reason = "map";

    private readonly Game game;
    private readonly MapGate gate;
    private readonly Table<Haul> hauls;
    private readonly RewardTable containerContents;

    public Finds(Game game)
    {
        this.game = game;
        gate = game.Get<MapGate>();
        hauls = game.Store.Table<Haul>("map_hauls");
        containerContents = game.Get<Rewards>().Table("MAP_CONTAINER");
        game.Routes.Serve<MapService>(this);
        gate.Surveying += (player, _, entities) =>
        {
            var taken = HaulOf(player).Taken;
            entities.RemoveAll(entity => taken.Contains(entity.id));
        };
    }

    public int collectResource(Player player, UUID mapEntityId)
    {
        if (
            Take<MapEntity>(player, mapEntityId).getConfig()
            is not ResourceMapEntityConfig { resourceType: var resource }
        )
            throw GameException.Cause.MAP_ENTITY_NOT_FOUND.die();

        // The dice hang on the entity's id, so the share is the same whoever asks and whenever.
        // With a capacity of 20,000 and 50 permille the find holds 1,000.
        var permille = Sites.DiceFor(mapEntityId).fromRange(gate.Rules.PickUpPermille);
        return Store(player, resource, (int)((long)player.City.getCapacity(resource) * permille / 1000));
    }

    public ContainerRewardMessage openContainerEntity(Player player, UUID mapEntityId, LatLon pos)
    {
        Take<ContainerMapEntity>(player, mapEntityId);
        return containerContents.Grant(player, game.Rnd, Reason);
    }

    public MineEntityMessage getMineEntity(Player player, UUID mapEntityId)
    {
        var site = gate.Find<MineMapEntity>(mapEntityId);
        // Null until the player takes the mine; the level shown is then the one that taking it now
        // would give.
        var mine = HaulOf(player).Mines.GetValueOrDefault(mapEntityId);
        return new MineEntityMessage(mine, mine?.level ?? LevelFor(player, site), game.Now);
    }

    public MineEntityMessage takeMineEntity(Player player, UUID mapEntityId, LatLon pos)
    {
        var site = gate.Reach<MineMapEntity>(player, mapEntityId);
        // TryAdd leaves a mine already taken as it is, so taking it twice resets neither its level
        // nor its time.
        Change(player, haul => haul.Mines.TryAdd(site.id, new(site, LevelFor(player, site), atoms: 0, game.Now)));
        return getMineEntity(player, mapEntityId);
    }

    public MineEntityMessage collectMineEntity(Player player, UUID mapEntityId)
    {
        var (site, now) = (gate.Reach<MineMapEntity>(player, mapEntityId), game.Now);
        Change(
            player,
            haul =>
            {
                var mine = haul.Mines.GetValueOrDefault(site.id) ?? throw new AssertException("The mine is not taken");
                // Store comes first: if it throws on full storages, the mine is not charged and
                // the haul is not put back. The mine is charged only for what was stored.
                mine.take(Store(player, site.getConfig()!.resource, mine.getResource(now)), now);
            }
        );
        return getMineEntity(player, mapEntityId);
    }

    private static int LevelFor(Player player, MineMapEntity mine) =>
        Math.Min(player.City.getHall().getLevel(), mine.getConfig()!.levels.Count);

    /// <summary>Gives how much the storages took. When they are full, the find stays where it is.</summary>
    private static int Store(Player player, Resource resource, int amount)
    {
        var room = player.City.getCapacity(resource) - player.City.getResource(resource);
        if (room <= 0)
            throw GameException.Cause.RESOURCES_STORAGE_OVERFLOW.die();

        // With 900 of 1,000 held, an amount of 300 stores 100, and 100 is returned.
        var stored = Math.Min(amount, room);
        player.Command(city => city.addResource(resource, stored, Reason));
        return stored;
    }

    private T Take<T>(Player player, UUID id)
        where T : MapEntity
    {
        var find = gate.Reach<T>(player, id);
        if (HaulOf(player).Taken.Contains(id))
            throw GameException.Cause.MAP_ENTITY_NOT_FOUND.die();
        Change(player, haul => haul.Taken.Add(id));
        return find;
    }

    private Haul HaulOf(Player player) => hauls.Find(player.Id) ?? new Haul([], []);

    /// <summary>
    /// Reads the haul, changes it and writes it back whole. Ids that no longer stand on the map are
    /// dropped on the way, so the haul does not grow with finds that have expired.
    /// </summary>
    private void Change(Player player, Action<Haul> change)
    {
        var haul = HaulOf(player);
        change(haul);
        hauls.Put(
            player.Id,
            new Haul([.. haul.Taken.Where(IsThere)], new(haul.Mines.Where(mine => IsThere(mine.Key))))
        );

        bool IsThere(UUID id) => gate.Sites.Find(id, game.Now) != null;
    }

    private sealed record Haul(HashSet<UUID> Taken, Dictionary<UUID, MineMapEntityUserData> Mines);
}
