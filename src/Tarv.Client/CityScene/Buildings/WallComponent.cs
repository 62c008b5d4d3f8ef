namespace Tarv.Client.CityScene.Buildings;

/// <summary>Joins a wall to its neighbours at +x and +z. Walls that are being moved join only each other.</summary>
public sealed class WallComponent : BuildingComponent, BuildingUpdateAware
{
    public static CityBuilding? GetWallAt(City city, int x, int y)
    {
        int id = city.getCityGrid().getBuildingId(x, y);
        return id >= 0 && city.getBuilding(id) is { } building && building.getType() == BType.WALL ? building : null;
    }

    /// <summary>Whether a wall stands on one of the four cells beside this one, whatever this cell holds.</summary>
    public static bool HasAdjacentWall(City city, BuildingPosition p) =>
        GetWallAt(city, p.x + 1, p.y) is not null
        || GetWallAt(city, p.x, p.y + 1) is not null
        || GetWallAt(city, p.x - 1, p.y) is not null
        || GetWallAt(city, p.x, p.y - 1) is not null;

    /// <summary>The ids of the longer straight row through the wall at this cell, which comes first.</summary>
    public static List<int> SelectWallRow(City city, BuildingPosition p)
    {
        List<int> horizontal = [.. Run(p.x, p.y, 1, 0), .. Run(p.x - 1, p.y, -1, 0)];
        List<int> vertical = [.. Run(p.x, p.y, 0, 1), .. Run(p.x, p.y - 1, 0, -1)];
        return vertical.Count > horizontal.Count ? vertical : horizontal;

        IEnumerable<int> Run(int x, int y, int stepX, int stepY)
        {
            for (; GetWallAt(city, x, y) is { } wall; x += stepX, y += stepY)
                yield return wall.id;
        }
    }

    public bool HasRealWallAt(BuildingMoverEditing? mover, int x, int y) =>
        GetWallAt(buildingController.city, x, y) is { } wall && mover?.buildingIds.Contains(wall.id) != true;

    public void OnUpdateBuilding(City city, CityBuilding building)
    {
        var mover = buildingController.cityController.buildingMover as BuildingMoverEditing;
        var carrier = buildingController.IsMoving ? mover : null;
        var p = carrier?.GetMovingPos(building.id) ?? building.getPos();
        Side("side_up").SetActive(Joins(p.x, p.y + 1));
        Side("side_right").SetActive(Joins(p.x + 1, p.y));

        bool Joins(int x, int y) => carrier?.HasBuildingAtPos(x, y) ?? HasRealWallAt(mover, x, y);

        SceneObject Side(string name) =>
            buildingController.levelModel.Find(name)
            ?? throw new BadException($"Wrong wall model, type:{building.getType()} level:{building.getLevel()}");
    }
}
