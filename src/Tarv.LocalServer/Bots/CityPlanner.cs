using Tarv.LocalServer.Cities;

namespace Tarv.LocalServer.Bots;

/// <summary>
/// Lays a city out as a careful player would: rings of walls around the hall, the guns and storages inside them,
/// the rest of the town outside, and traps in the gaps. Buildings of a kind face each other across the middle.
/// </summary>
/// <param name="isTownApart">
/// Where there is room the town stands at the edge of the guns' reach, so that raiders may take some of it without
/// much of a fight, but must meet every gun for the hall and the storages.
/// </param>
internal sealed class CityPlanner(City city, Rnd rnd, Func<BType, int> levelOf, bool isTownApart = false)
{
    /// <summary>Narrower walls need every cell that they enclose.</summary>
    private const int RoomyWidth = 22;

    private readonly int middle = city.getSize() / 2;
    private readonly Dictionary<int, List<List<BuildingPosition>>> openShellsBySize = [];
    private readonly HashSet<int> wallIds = [];
    private int walledWidth;
    private bool isCrowded;
    private bool hasLanesWithin;
    private double bearing = rnd.randomAngle();

    private enum Zone
    {
        Keep,
        Guarded,
        Camps,
        Town,
        Outskirts,
        Gaps,
    }

    public static bool CanBuild(List<int> rings, int walls)
    {
        var config = SharedConfig.i();
        return rings.Sum(width => 4 * (width + 1)) <= walls
            && rings.All(width =>
                width % 2 == 0
                && M.isInRange(config.getBuilding(BType.HALL).size, config.citySize - 2 * config.cityBorder - 2, width)
            )
            && rings.Zip(rings.Skip(1)).All(pair => pair.First < pair.Second);
    }

    /// <summary>Builds all that the hall allows around it, and moves the citadel and the first builder into the plan.</summary>
    public void LayOut(List<int> rings)
    {
        var missing = BType
            .values()
            .Where(type => type != BType.WALL)
            .SelectMany(type => Enumerable.Repeat(type, Math.Max(0, Wanted(type) - city.getBuildingsCount(type))))
            .ToList();
        hasLanesWithin = rings.LastOrDefault() >= RoomyWidth;
        LayOut(rings, missing);
    }

    /// <summary>The same with these new buildings, whatever the hall allows, packed tight within the walls.</summary>
    public void LayOut(List<int> rings, List<BType> missing)
    {
        var standing = city.getBuildings().Where(building => building != city.getHall()).ToList();
        standing.ForEach(city.removeBuilding);
        var wanted = missing.Concat(standing.Select(building => building.getType())).ToList();
        var keep = isTownApart && HoldsOnlyTheHall(rings) ? wanted.FirstOrDefault(IsGun) : null;
        var isHallLifted = keep != null;
        if (isHallLifted)
            city.getCityGrid().removeBuilding(city.getHall());
        RaiseWalls(rings);
        if (keep != null)
        {
            wanted.Remove(keep);
            Place(keep, FindPlace(SharedConfig.i().getBuilding(keep).size), standing);
        }
        // Types take turns, so that no corner has only one kind of gun.
        var inTurns = wanted
            .GroupBy(type => type)
            .SelectMany(kind =>
                kind.Chunk(2).Select((pair, number) => (pair, turn: (number + rnd.nextDouble()) / kind.Count()))
            );
        foreach (var (pair, _) in inTurns.OrderBy(entry => (ZoneOf(entry.pair[0]), entry.turn)))
        {
            if (isHallLifted && ZoneOf(pair[0]) > Zone.Guarded)
                SetDownHall();
            PlacePair(pair, standing, ZoneOf(pair[0]) is Zone.Camps or Zone.Town or Zone.Outskirts ? TownFrom() : 0);
        }
        if (isHallLifted)
            SetDownHall();

        // Among the guns that guard the keep, and before the town takes the room nearest to them.
        void SetDownHall()
        {
            var hall = city.getHall();
            hall.setPos(FindPlace(hall.getBuildingConfig().size));
            city.getCityGrid().addBuilding(hall);
            isHallLifted = false;
        }
    }

    /// <summary>
    /// A ring that only the hall fits in keeps raiders from nothing that shoots back, so a young rival walls in a gun
    /// instead, which the raiders must break through to while it fires.
    /// </summary>
    private static bool HoldsOnlyTheHall(List<int> rings) =>
        rings is [var inner, ..] && inner < SharedConfig.i().getBuilding(BType.HALL).size + 2;

    private static bool IsGun(BType type) => SharedConfig.i().getBuilding(type).bClass == BClass.DEFENCES;

    /// <summary>The spread beyond which the town lies: half the longest reach of a gun past the edge of the core.</summary>
    private int TownFrom()
    {
        if (!isTownApart)
            return 0;
        var guarded = city.getBuildings().Where(building => ZoneOf(building.getType()) <= Zone.Guarded).ToList();
        var core = guarded
            .Select(building => Spread(building.getPos(), SizeOf(building)) + SizeOf(building))
            .DefaultIfEmpty(0)
            .Max();
        var reach = guarded
            .Select(building => building.getLevelConfig())
            .OfType<DefenceBuildingLevelConfig>()
            .Select(level => level.attack.range)
            .DefaultIfEmpty(0)
            .Max();
        return core + reach / MilliCellXY.COORDINATE_PRECISION;

        static int SizeOf(CityBuilding building) => building.getBuildingConfig().size;
    }

    /// <summary>Builders cost antimatter, which a young city has little of.</summary>
    private int Wanted(BType type)
    {
        var allowed = city.getHall().getBLimits(type).quantity;
        return type == BType.BUILDER_HOUSE ? Math.Min(allowed, 2 + city.getHall().getLevel() / 3) : allowed;
    }

    private static Zone ZoneOf(BType type)
    {
        if (type == BType.CLAN_CITADEL || type == BType.SHIELD_GENERATOR)
            return Zone.Keep;
        if (type.isTrap() && type != BType.TESLA_TOWER)
            return Zone.Gaps;
        if (
            type.isStorage()
            || type == BType.HERO_OUTPOST_MELEE
            || SharedConfig.i().getBuilding(type).bClass == BClass.DEFENCES
        )
            return Zone.Guarded;
        if (type == BType.ARMY_CAMP)
            return Zone.Camps;
        return type == BType.BUILDER_HOUSE ? Zone.Outskirts : Zone.Town;
    }

    private void RaiseWalls(List<int> rings)
    {
        var level = levelOf(BType.WALL);
        foreach (var reach in rings.Select(width => width / 2))
            RaiseOnAllSides(Enumerable.Range(-reach - 1, 2 * reach + 1).Select(along => (along, reach)), level);
        walledWidth = rings.LastOrDefault() + 2;

        // Spare walls carry the inner ring's sides on to the outer ring, which cuts the yard between into cells.
        if (rings is not [.., var inner, var outer])
            return;
        foreach (var along in new[] { inner / 2, -inner / 2 - 1 })
        {
            var spoke = Enumerable
                .Range(inner / 2 + 1, (outer - inner) / 2 - 1)
                .Select(outward => (along, outward))
                .ToList();
            if (city.getBuildingsCount(BType.WALL) + 4 * spoke.Count <= city.getHall().getBLimits(BType.WALL).quantity)
                RaiseOnAllSides(spoke, level);
        }
    }

    /// <summary>Builds the cells, given from the middle of the city, and their three quarter turns.</summary>
    private void RaiseOnAllSides(IEnumerable<(int X, int Y)> cells, int level)
    {
        foreach (var (x, y) in cells)
        {
            foreach (var (dx, dy) in new[] { (x, y), (-1 - y, x), (-1 - x, -1 - y), (y, -1 - x) })
                wallIds.Add(city.Build(BType.WALL, new BuildingPosition(middle + dx, middle + dy), level).id);
        }
    }

    private void PlacePair(BType[] pair, List<CityBuilding> lifted, int from)
    {
        var size = SharedConfig.i().getBuilding(pair[0]).size;
        var corner = FindPlace(size, from);
        Place(pair[0], corner, lifted);
        if (pair is not [_, var twin])
            return;
        var opposite = new BuildingPosition(2 * middle - size - corner.x, 2 * middle - size - corner.y);
        Place(twin, IsFree(opposite, size) ? opposite : FindPlace(size, from), lifted);
    }

    private void Place(BType type, BuildingPosition corner, List<CityBuilding> lifted)
    {
        if (lifted.Find(building => building.getType() == type) is not { } building)
        {
            city.Build(type, corner, levelOf(type));
            return;
        }
        lifted.Remove(building);
        building.setPos(corner);
        building.setLevel(levelOf(type));
        city.addBuilding(building);
    }

    /// <summary>
    /// The free place nearest to the hall, at least so far out if there is room, and among equals the one nearest to
    /// the next bearing.
    /// </summary>
    private BuildingPosition FindPlace(int size, int from = 0)
    {
        bearing += GoldenAngle.Radians;
        if (!openShellsBySize.TryGetValue(size, out var shells))
            openShellsBySize[size] = shells = Shells(size);
        for (var i = 0; i < shells.Count; i++)
        {
            shells[i].RemoveAll(corner => !IsFree(corner, size));
            if (shells[i].Count == 0)
                shells.RemoveAt(i--);
            else if (Spread(shells[i][0], size) >= from)
                return shells[i].MaxBy(corner => Facing(corner, size))!;
        }
        if (from > 0)
            return FindPlace(size);
        if (isCrowded)
            throw new ConfigException(
                $"A city of hall level {city.getHall().getLevel()} has no room for all that it allows"
            );

        // What is left goes without lanes, so the places that were passed over count again.
        isCrowded = true;
        openShellsBySize.Clear();
        return FindPlace(size);
    }

    /// <summary>Every corner for a building of the size, grouped into squares around the middle, the innermost first.</summary>
    private List<List<BuildingPosition>> Shells(int size)
    {
        var cells = Enumerable.Range(city.getBorder(), city.getSize() - 2 * city.getBorder() - size + 1);
        var corners = cells.SelectMany(_ => cells, (x, y) => new BuildingPosition(x, y));
        return
        [
            .. corners
                .GroupBy(corner => Spread(corner, size))
                .OrderBy(shell => shell.Key)
                .Select(shell => shell.ToList()),
        ];
    }

    private bool IsFree(BuildingPosition corner, int size) =>
        city.getCityGrid().canPut(corner.x, corner.y, corner.x + size, corner.y + size, CityGrid.EMPTY)
        && (!WantsLane(corner, size) || HasLane(corner, size));

    private bool WantsLane(BuildingPosition corner, int size) =>
        size > 1 && !isCrowded && (IsOutside(corner, size) || hasLanesWithin);

    private bool IsOutside(BuildingPosition corner, int size) => Spread(corner, size) > walledWidth;

    /// <summary>Whether a cell stays open all around. Within the walls, a building may lean on them and on the hall.</summary>
    private bool HasLane(BuildingPosition corner, int size)
    {
        var mayLean = !IsOutside(corner, size);
        for (var x = corner.x - 1; x <= corner.x + size; x++)
        {
            for (var y = corner.y - 1; y <= corner.y + size; y++)
            {
                var id = city.getCityGrid().getBuildingId(x, y);
                if (id != CityGrid.EMPTY && !(mayLean && (wallIds.Contains(id) || id == city.getHall().id)))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Twice the distance of a building's centre from the middle, along the farther axis.</summary>
    private int Spread(BuildingPosition corner, int size) =>
        Math.Max(Math.Abs(Offset(corner.x, size)), Math.Abs(Offset(corner.y, size)));

    private double Facing(BuildingPosition corner, int size) =>
        Math.Cos(Math.Atan2(Offset(corner.y, size), Offset(corner.x, size)) - bearing);

    private int Offset(int cell, int size) => 2 * (cell - middle) + size;
}
