/*
 * Holds a cell as two whole numbers compared by value, so separately built positions with equal
 * coordinates count as the same.
 */
namespace Tarv.Shared.Core.Space;

/// <summary>The corner cell of a building.</summary>
[GameSerializable, ValueConstructor, TextForm]
public sealed partial class BuildingPosition : FExternalizable
{
    public readonly int x;
    public readonly int y;

    /// <summary>
    /// Integer division drops the remainder, so points within one cell share a position.
    /// </summary>
    public BuildingPosition(MilliCellXY point)
        : this(point.x / MilliCellXY.COORDINATE_PRECISION, point.y / MilliCellXY.COORDINATE_PRECISION) { }

    public override bool Equals(object? obj) => obj is BuildingPosition other && x == other.x && y == other.y;

    public override int GetHashCode() => 31 * x + y;
}
