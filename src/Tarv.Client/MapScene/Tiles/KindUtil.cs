/*
 * Splits the text of a feature's "kind" property into a name, a level and a bridge flag, then
 * matches the name, case and all, to a member of the enum.
 */
namespace Tarv.Client.MapScene.Tiles;

public enum WUVOFeatureKind
{
    /// <summary>
    /// Names that match no member come out as this one, because it is the enum's zero value; it
    /// must stay first.
    /// </summary>
    unknown,
    water,
    canal,
    drain,
    river,
    stream,
    pedestrian,
    pier,
    rail,
    rail_bridge,
    highway,
    major_road,
    minor_road,
    path,
}

/// <summary>Reads a feature's kind, which may end in a level: "highway2" is a bridge, "highway_2" a tunnel.</summary>
public static class KindUtil
{
    private static readonly Dictionary<string, WUVOFeatureKind> Kinds = EnumMap<WUVOFeatureKind>();

    public static string KindText(WuvoFeature feature) => feature.Properties.GetValueOrDefault("kind") as string ?? "";

    public static WUVOFeatureKind ParseKind(WuvoFeature feature) => Kinds.GetValueOrDefault(Split(feature).Name);

    public static bool IsBridge(WuvoFeature feature) => Split(feature).IsBridge;

    public static int GetLayer(WuvoFeature feature) => Split(feature).Level;

    private static Dictionary<string, T> EnumMap<T>()
        where T : struct, Enum => Enum.GetValues<T>().ToDictionary(value => value.ToString());

    /// <summary>
    /// Only one digit is cut off: "rail_2" gives rail at level -2, "rail2" gives rail at 2, and
    /// "rail_bridge" stays whole at 0.
    /// </summary>
    private static (string Name, int Level, bool IsBridge) Split(WuvoFeature feature) =>
        KindText(feature) switch
        {
            [_, .., '_', >= '0' and <= '9' and var digit] text => (text[..^2], '0' - digit, false),
            [_, .., _, >= '0' and <= '9' and var digit] text => (text[..^1], digit - '0', true),
            var text => (text, 0, false),
        };
}
