namespace Tarv.Shared.Cities;

/// <summary>Which building or tomb covers each cell of a city.</summary>
public sealed class CityGrid
{
    public const int TOMB = -2;
    public const int EMPTY = -1;

    private readonly int[] grid;
    private readonly int gridSize;
    private readonly int buildableStart;
    private readonly int buildableEnd;

    public CityGrid(int gridSize, int gridBorder)
    {
        grid = new int[gridSize * gridSize];
        Array.Fill(grid, EMPTY);
        this.gridSize = gridSize;
        buildableStart = gridBorder;
        buildableEnd = gridSize - gridBorder;
    }

    public void addBuilding(CityBuilding building) => addBuilding(building, building.getPos());

    public void addBuilding(CityBuilding building, BuildingPosition pos) =>
        changeSquare(pos, building.getBuildingConfig().size, EMPTY, building.id);

    public void removeBuilding(CityBuilding building) =>
        changeSquare(building.getPos(), building.getBuildingConfig().size, building.id, EMPTY);

    public bool canPutTomb(MilliCellXY position)
    {
        var cell = new BuildingPosition(position);
        return canPut(cell.x, cell.y, cell.x + 1, cell.y + 1, EMPTY);
    }

    public void addTomb(MilliCellXY position) => changeSquare(new BuildingPosition(position), 1, EMPTY, TOMB);

    public void removeTomb(MilliCellXY position) => changeSquare(new BuildingPosition(position), 1, TOMB, EMPTY);

    /// <summary>The id of the building on a cell, <see cref="TOMB"/>, or <see cref="EMPTY"/> (also off the grid).</summary>
    public int getBuildingId(int x, int y) => contains(x, y) ? grid[x + y * gridSize] : EMPTY;

    /// <summary>Whether the type fits with its corner on the cell. Only junk may lie in the border strip.</summary>
    public bool canPutBuilding(BType bType, int startX, int startY, int ignoreBuildingId)
    {
        var size = SharedConfig.i().getBuilding(bType).size;
        var (start, end) = bType.isJunk() ? (0, gridSize) : (buildableStart, buildableEnd);
        // The size comes off the bound: added to a coordinate from the wire, it could overflow.
        return M.isInRange(start, end - size, startX)
            && M.isInRange(start, end - size, startY)
            && canPut(startX, startY, startX + size, startY + size, ignoreBuildingId);
    }

    /// <summary>Whether the half-open rectangle lies on the grid and holds nothing but the ignored building.</summary>
    public bool canPut(int startX, int startY, int endX, int endY, int ignoreId)
    {
        for (var y = startY; y < endY; y++)
        {
            for (var x = startX; x < endX; x++)
            {
                var value = getBuildingId(x, y);
                if (!contains(x, y) || (value != EMPTY && value != ignoreId))
                    return false;
            }
        }
        return true;
    }

    public void changeGrid(int startX, int startY, int endX, int endY, int fromValue, int toValue)
    {
        for (var y = startY; y < endY; y++)
        {
            for (var x = startX; x < endX; x++)
            {
                var value = getBuildingId(x, y);
                if (!contains(x, y) || value != fromValue)
                    throw BadException.die(
                        "changeGrid error xy: ({0}, {1}) expected: {2} actual: {3} setting: {4}",
                        x,
                        y,
                        fromValue,
                        value,
                        toValue
                    );
                grid[x + y * gridSize] = toValue;
            }
        }
    }

    private void changeSquare(BuildingPosition corner, int size, int fromValue, int toValue) =>
        changeGrid(corner.x, corner.y, corner.x + size, corner.y + size, fromValue, toValue);

    private bool contains(int x, int y) => x >= 0 && y >= 0 && x < gridSize && y < gridSize;
}
