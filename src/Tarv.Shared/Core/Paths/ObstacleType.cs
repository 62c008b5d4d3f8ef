namespace Tarv.Shared.Core.Paths;

/// <summary>What stands on a lattice point.</summary>
public sealed class ObstacleType : EnumBase<ObstacleType>
{
    public static readonly ObstacleType EMPTY = new(0, wall: false, '.');

    /// <summary>A building, or anything outside the city.</summary>
    public static readonly ObstacleType IMPASSABLE = new(1, wall: false, '#');
    public static readonly ObstacleType WALL = new(2, wall: true, 'w');

    /// <summary>A wall that attackers prefer: one that they have begun on, or a junction.</summary>
    public static readonly ObstacleType WALL_SELECTED = new(3, wall: true, 'W');

    public readonly bool wall;
    public readonly char symbol;

    private ObstacleType(int ordinal, bool wall, char symbol, [CallerMemberName] string name = "")
        : base(ordinal, name)
    {
        this.wall = wall;
        this.symbol = symbol;
    }
}
