using Tarv.LocalServer.Tiles;

namespace Tarv.LocalServer.Map;

/// <summary>
/// What stands at the town's crossings before any player has touched it. Nothing is stored: it all follows from the
/// tile and the time, and an entity's id tells its tile.
/// </summary>
internal sealed class Sites(MapRules rules)
{
    private const int TileBits = 20;
    private const int SlotShift = 48;

    /// <summary>Several times the tiles around one player, so that a walk finds its neighbourhood already laid out.</summary>
    private const int KeptTiles = 256;

    private static readonly MapEntityType[] TowerKinds = [.. MapEntityType.values().Where(kind => kind.isOwned())];

    /// <summary>Chance that always falls the same way for the same entity.</summary>
    public static Rnd DiceFor(UUID id) =>
        new(Town.Scramble(Town.Scramble(id.getMostSignificantBits()) ^ id.getLeastSignificantBits()));

    // Every position update asks for the same few dozen tiles again, and laying out their streets each time was most of
    // the server's garbage. The game's one thread is the only caller, so nothing here is locked.
    private readonly Dictionary<(int Zoom, int X, int Y), LatLon[]> crossings = [];
    private readonly Queue<(int Zoom, int X, int Y)> keptSince = [];

    private readonly FindRule[] finds = [.. rules.Finds.SelectMany(find => Enumerable.Repeat(find, find.Count))];

    public IEnumerable<MapEntity> Around(LatLon pos, double meters, long now) =>
        WuvoTile.tilesInRangeMeters(pos, meters).SelectMany(tile => In(tile, now));

    public MapEntity? Find(UUID id, long now) =>
        TileOf(id) is { } tile ? In(tile, now).FirstOrDefault(site => site.id == id) : null;

    /// <summary>The crossings near a position at which nothing ever stands.</summary>
    public IEnumerable<LatLon> FreeCrossings(LatLon pos, double meters) =>
        WuvoTile.tilesInRangeMeters(pos, meters).SelectMany(tile => Crossings(tile).Skip(rules.SitesPerTile));

    private static UUID IdOf(WuvoTile tile, int slot, long generation) =>
        new((long)tile.x16() << TileBits | (uint)tile.minY16(), (long)slot << SlotShift | generation);

    private static WuvoTile? TileOf(UUID id)
    {
        var (x16, y16) = Math.DivRem(id.getMostSignificantBits(), 1L << TileBits);
        return x16 is >= 0 and <= ushort.MaxValue && y16 is >= 0 and <= ushort.MaxValue
            ? WuvoTile.from16((int)x16, (int)y16)
            : null;
    }

    /// <summary>The tile's crossings in the order in which the sites take them.</summary>
    private LatLon[] Crossings(WuvoTile tile)
    {
        var key = (tile.zoom, tile.x, tile.y);
        if (crossings.TryGetValue(key, out var known))
            return known;

        if (keptSince.Count == KeptTiles)
            crossings.Remove(keptSince.Dequeue());
        var dice = DiceFor(IdOf(tile, slot: -1, generation: 0));
        keptSince.Enqueue(key);
        return crossings[key] = [.. Town.Crossings(tile).OrderBy(_ => dice.nextInt())];
    }

    private IEnumerable<MapEntity> In(WuvoTile tile, long now)
    {
        var landmarks = rules.TowersPerTile + rules.ObelisksPerTile;
        var places = Crossings(tile);
        for (var slot = 0; slot < landmarks + finds.Length; slot++)
        {
            var pos = places[slot];
            var id = IdOf(tile, slot, generation: 0);
            if (slot < rules.TowersPerTile)
                yield return new OwnedMapEntity(id, DiceFor(id).fromArray(TowerKinds), pos, owner: null, hallLevel: 0);
            else if (slot < landmarks)
                yield return new MapEntity(id, MapEntityType.OBELISK, pos);
            else
                yield return Current(finds[slot - landmarks], slot, pos, DiceFor(id));
        }

        MapEntity Current(FindRule rule, int slot, LatLon pos, Rnd siteDice)
        {
            // Each site keeps hours of its own, or the whole map would change at one stroke.
            var headStart = siteDice.nextLong(rule.Lifetime);
            var generation = (now + headStart) / rule.Lifetime;
            var (id, till) = (IdOf(tile, slot, generation), (generation + 1) * rule.Lifetime - headStart);
            var kind = DiceFor(id).fromList(rule.Kinds);
            if (kind == MapEntityType.CONTAINER_ENTITY)
                return new ContainerMapEntity(id, kind, pos, till, parentId: null);
            return SharedConfig.i().sharedMapEntities[kind] is MineMapEntitySharedConfig
                ? new MineMapEntity(id, kind, pos, till)
                : new MapEntity(id, kind, pos);
        }
    }
}
