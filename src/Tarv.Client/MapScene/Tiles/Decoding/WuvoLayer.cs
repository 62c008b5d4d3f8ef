namespace Tarv.Client.MapScene.Tiles.Decoding;

/// <summary>One layer of a decoded tile, such as its roads.</summary>
public sealed class WuvoLayer
{
    public string? Name { get; set; }

    /// <summary>Coordinates run from 0 to this across the tile.</summary>
    public int Extent { get; set; } = -1;

    public int Version { get; set; } = -1;

    public List<WuvoFeature> Features { get; set; } = [];
}

/// <summary>
/// A thing on the map. Its geometry is a list for each point, line or closed ring, with x to the east and y to the south.
/// </summary>
public record WuvoFeature(
    long Id,
    GeomType GeomType,
    List<List<Vector2>> Geometries,
    Dictionary<string, object?> Properties
)
{
    public const long NoId = -1;
}

public enum GeomType
{
    Unknown,
    Point,
    Linestring,
    Polygon,
}
