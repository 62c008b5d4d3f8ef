namespace Tarv.Shared.Cities;

// The buildings and tombs, and the grid and indexes that must stay in step with them.
public sealed partial class City
{
    public int getSize() => size;

    public int getBorder() => border;

    public Hall getHall() => hall;

    public ClanCitadel getClanCitadel() => clanCitadel;

    /// <summary>The live list, in the order the buildings were added.</summary>
    public List<CityBuilding> getBuildings() => buildings;

    public List<CityBuilding> getBuildings(BType type) => buildings.FindAll(building => building.getType() == type);

    public CityBuilding? getBuilding(int id) => buildings.Find(building => building.id == id);

    public CityBuilding getBuildingOrDie(int id) =>
        getBuilding(id) ?? throw BadException.die("No building with id: {0}", id);

    public CityGrid getCityGrid() => _cityGrid ??= buildGrid(buildings);

    /// <summary>The cells of the building with the given id count as free. Pass -1 for one that has no id yet.</summary>
    public bool canPlaceBuilding(int buildingId, BType bType, BuildingPosition pos) =>
        canPlaceBuilding(buildingId, bType, pos.x, pos.y);

    public bool canPlaceBuilding(int buildingId, BType bType, int x, int y) =>
        getCityGrid().canPutBuilding(bType, x, y, buildingId);

    /// <summary>Whether the buildings, given by id, can all stand at their new places at once.</summary>
    public bool canMoveBuildings(LinkedHashMap<int, BuildingPosition> moveMap)
    {
        if (moveMap.Count == 1)
        {
            var (id, pos) = moveMap.First();
            return canPlaceBuilding(id, getBuildingOrDie(id).getType(), pos);
        }

        var trial = buildGrid(buildings.Where(building => !moveMap.ContainsKey(building.id)));
        foreach (var (id, pos) in moveMap)
        {
            var building = getBuildingOrDie(id);
            if (!trial.canPutBuilding(building.getType(), pos.x, pos.y, CityGrid.EMPTY))
                return false;
            trial.addBuilding(building, pos);
        }
        return true;
    }

    /// <summary>Follow with <see cref="onBuildingsChanged"/> where capacities or speeds are affected.</summary>
    public void addBuilding(CityBuilding building)
    {
        getCityGrid().addBuilding(building);
        buildings.Add(building);
        if (building is BuilderHouse house)
            builderHouses.Add(house);
        else if (building is PlayableBuilding playable)
            playableBuildings.Add(playable);
        else if (building is HeroOutpost outpost)
            heroOutposts[outpost.getHeroType()] = outpost;
        else if (building.getType() == BType.LABORATORY)
            laboratory = building;
    }

    public void removeBuilding(CityBuilding building)
    {
        getCityGrid().removeBuilding(building);
        buildings.Remove(building);
        if (building is BuilderHouse house)
            builderHouses.Remove(house);
        else if (building is PlayableBuilding playable)
            playableBuildings.Remove(playable);
        else if (building is HeroOutpost outpost)
            heroOutposts.Remove(outpost.getHeroType());
        else if (building.getType() == BType.LABORATORY)
            laboratory = null;
    }

    public List<MilliCellXY> getTombs() => tombs;

    /// <summary>Replaces the tombs. One whose cell is taken or off the grid is dropped.</summary>
    public void updateTombs(IEnumerable<MilliCellXY> newTombs)
    {
        var grid = getCityGrid();
        tombs.ForEach(grid.removeTomb);
        tombs.Clear();
        foreach (var tomb in newTombs)
        {
            if (!grid.canPutTomb(tomb))
                continue;
            grid.addTomb(tomb);
            tombs.Add(tomb);
        }
    }

    public void collectTombs()
    {
        var reward = SharedConfig.i().tombCost;
        addResource(reward.resource, reward.amount * tombs.Count, "tomb");
        updateTombs([]);
    }

    private CityGrid buildGrid(IEnumerable<CityBuilding> standing)
    {
        var grid = new CityGrid(size, border);
        foreach (var building in standing)
            grid.addBuilding(building);
        tombs.ForEach(grid.addTomb);
        return grid;
    }
}
