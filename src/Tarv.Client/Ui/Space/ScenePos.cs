namespace Tarv.Client.Ui.Space;

/// <summary>From the city grid to the world: a cell is one unit, and the grid's y is the world's z.</summary>
public static class ScenePos
{
    private const float MilliCellsPerUnit = MilliCellXY.COORDINATE_PRECISION;

    public static Vector3 MilliCell(int milliCellX, int milliCellY) =>
        new(milliCellX / MilliCellsPerUnit, 0, milliCellY / MilliCellsPerUnit);

    public static Vector3 MilliCell(MilliCellXY xy) => MilliCell(xy.x, xy.y);

    public static Vector3 MilliCell(PathPoint xy) => MilliCell(xy.x, xy.y);

    /// <summary>The centre of a building whose corner is at this cell.</summary>
    public static Vector3 BuildingCell(BType type, int cellX, int cellY)
    {
        var half = SharedConfig.i().buildings[type].size / 2f;
        return new(cellX + half, 0, cellY + half);
    }

    /// <summary>The scale that gives a model of unit diameter this radius.</summary>
    public static float ScaleByRadius(int radiusMilli) => radiusMilli * 2f / MilliCellsPerUnit;

    public static Vector3 ScaleByRadiusVector(int radiusMilli) => new(ScaleByRadius(radiusMilli));
}
