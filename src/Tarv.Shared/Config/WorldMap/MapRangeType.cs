namespace Tarv.Shared.Config.WorldMap;

/// <summary>The distance classes of the world map. The configuration gives each its length in metres.</summary>
[ConfigSerializable, GameSerializable]
public sealed class MapRangeType : EnumBase<MapRangeType>
{
    public static readonly MapRangeType INTERACT = new(0);
    public static readonly MapRangeType DETECT = new(1);
    public static readonly MapRangeType VIEW = new(2);

    private MapRangeType(int ordinal, [CallerMemberName] string name = "")
        : base(ordinal, name) { }
}
