/*
 * Turns the bytes of a vector tile into layers of features with properties and geometry. ParseTile
 * hands one ProtobufStream down to the nested readers, which move it forward in turn. ReadLayer
 * first collects raw features, keys and values; ProcessFeatures then resolves the tags, and Trace
 * turns the command words into points. An exception on the way abandons the tile, so no partial
 * result is returned.
 */
namespace Tarv.Client.MapScene.Tiles.Decoding;

/// <summary>Decodes a vector tile. It is strict: a field that it does not know fails the whole tile.</summary>
public static class TileFormat
{
    private enum ProtobufType : long
    {
        Varint = 0,
        Fixed64 = 1,
        Bytes = 2,
        Fixed32 = 5,
    }

    /// <summary>
    /// The members here and in the next three enums are whole tags, the field number shifted left
    /// by three plus the wire type: 3 &lt;&lt; 3 | 2 is 26. A known field with another wire type is
    /// therefore refused as unexpected.
    /// </summary>
    private enum TileType : long
    {
        Layers = 3 << 3 | ProtobufType.Bytes,
    }

    private enum LayerType : long
    {
        Name = 1 << 3 | ProtobufType.Bytes,
        Features = 2 << 3 | ProtobufType.Bytes,
        Keys = 3 << 3 | ProtobufType.Bytes,
        Values = 4 << 3 | ProtobufType.Bytes,
        Extent = 5 << 3 | ProtobufType.Varint,
        Version = 15 << 3 | ProtobufType.Varint,
    }

    private enum FeatureType : long
    {
        Id = 1 << 3 | ProtobufType.Varint,
        Tags = 2 << 3 | ProtobufType.Bytes,
        Type = 3 << 3 | ProtobufType.Varint,
        Geometry = 4 << 3 | ProtobufType.Bytes,
    }

    private enum ValueType : long
    {
        String = 1 << 3 | ProtobufType.Bytes,
        Float = 2 << 3 | ProtobufType.Fixed32,
        Double = 3 << 3 | ProtobufType.Fixed64,
        Int = 4 << 3 | ProtobufType.Varint,
        UInt = 5 << 3 | ProtobufType.Varint,
        SInt = 6 << 3 | ProtobufType.Varint,
        Bool = 7 << 3 | ProtobufType.Varint,
    }

    private enum Commands
    {
        MoveTo = 1,
        LineTo = 2,
        ClosePath = 7,
    }

    /// <summary>
    /// Needs no BeginBlock, as the stream's first stop is the end of the data. An empty array gives
    /// an empty list.
    /// </summary>
    public static List<WuvoLayer> ParseTile(byte[] data)
    {
        var stream = new ProtobufStream(data);
        List<WuvoLayer> layers = [];
        while (stream.ReadTagVariant() is var tag and not ProtobufStream.Eof)
            layers.Add(
                (TileType)tag == TileType.Layers ? ReadLayer(stream) : throw Unexpected("TileType", tag, stream)
            );
        return layers;
    }

    /// <summary>
    /// The lowest bit holds the sign: 0, 1, 2, 3 become 0, -1, 1, -2. For an odd x, the XOR with -1
    /// flips all bits of the half.
    /// </summary>
    public static int DecodeZigZag32(uint x) => (int)(x >> 1) ^ -(int)(x & 1);

    private static long DecodeZigZag64(long x) => (x >>> 1) ^ -(x & 1);

    private static WuvoLayer ReadLayer(ProtobufStream stream)
    {
        var layer = new WuvoLayer();
        List<WuvoFeatureTmp> features = [];
        List<string> keys = [];
        // Empty values are kept as null, because tags refer to values by index.
        List<object?> values = [];

        stream.BeginBlock();
        while (stream.ReadTagVariant() is var tag and not ProtobufStream.Eof)
        {
            switch ((LayerType)tag)
            {
                case LayerType.Name:
                    layer.Name = stream.ReadString();
                    break;
                case LayerType.Features:
                    features.Add(ReadFeature(stream));
                    break;
                case LayerType.Keys:
                    keys.Add(stream.ReadString());
                    break;
                case LayerType.Values:
                    values.Add(ReadValue(stream));
                    break;
                case LayerType.Extent:
                    layer.Extent = (int)stream.ReadVarint();
                    break;
                case LayerType.Version:
                    layer.Version = (int)stream.ReadVarint();
                    break;
                default:
                    throw Unexpected("Layer", tag, stream);
            }
        }
        stream.EndBlock();

        layer.Features = ProcessFeatures(features, keys, values);
        return layer;
    }

    private static WuvoFeatureTmp ReadFeature(ProtobufStream stream)
    {
        var feature = new WuvoFeatureTmp(WuvoFeature.NoId, GeomType.Unknown, Geoms: [], Tags: []);
        stream.BeginBlock();
        while (stream.ReadTagVariant() is var tag and not ProtobufStream.Eof)
        {
            feature = (FeatureType)tag switch
            {
                FeatureType.Id => feature with { Id = stream.ReadVarint() },
                FeatureType.Tags => feature with { Tags = stream.ReadPacked() },
                FeatureType.Type => feature with { GeomType = (GeomType)stream.ReadVarint() },
                FeatureType.Geometry => feature with { Geoms = stream.ReadPacked() },
                _ => throw Unexpected("WuvoFeature", tag, stream),
            };
        }
        stream.EndBlock();
        return feature;
    }

    /// <summary>
    /// Returns null for an empty message, which has no tag to read; otherwise it reads one tag and
    /// its value. The result is boxed as string, float, double, long or bool, with all three
    /// integer kinds as long.
    /// </summary>
    private static object? ReadValue(ProtobufStream stream)
    {
        var length = stream.ReadVarint();
        if (length == 0)
            return null;

        var tag = stream.ReadVarint();
        return (ValueType)tag switch
        {
            ValueType.String => stream.ReadString(),
            ValueType.Float => stream.ReadFloat(),
            ValueType.Double => stream.ReadDouble(),
            ValueType.Int or ValueType.UInt => stream.ReadVarint(),
            ValueType.SInt => DecodeZigZag64(stream.ReadVarint()),
            ValueType.Bool => stream.ReadVarint() == 1,
            _ => throw Unexpected("Values", tag, stream),
        };
    }

    /// <summary>Waits for the layer's end, since its keys and values may follow the features that name them.</summary>
    private static List<WuvoFeature> ProcessFeatures(
        List<WuvoFeatureTmp> features,
        List<string> keys,
        List<object?> values
    )
    {
        return
        [
            .. features.Select(
                (raw, index) => new WuvoFeature(raw.Id, raw.GeomType, Trace(raw, index), Resolve(raw.Tags))
            ),
        ];

        // Tags come in pairs of key index and value index: [0, 2, 1, 0] sets keys[0] to values[2]
        // and keys[1] to values[0]. A repeated key keeps the later value; an odd count or an index
        // out of range throws.
        Dictionary<string, object?> Resolve(List<long> tags)
        {
            Dictionary<string, object?> properties = [];
            for (var i = 0; i < tags.Count; i += 2)
                properties[keys[(int)tags[i]]] = values[(int)tags[i + 1]];
            return properties;
        }
    }

    /// <summary>Follows the pen commands, each of whose steps is relative to the one before.</summary>
    private static List<List<Vector2>> Trace(WuvoFeatureTmp feature, int index)
    {
        List<List<Vector2>> geometries = [];
        // The pen position carries over from one geometry to the next. The words 9, 6, 2, 18, 8,
        // 0, 0, 10, 15 move to (3, 1), draw lines to (7, 1) and (7, 6), and close the ring with a
        // second (3, 1): 9 is command 1 once, 18 is command 2 twice, 15 is command 7.
        var (x, y, read, newGeometry) = (0, 0, 0, true);
        while (read < feature.Geoms.Count)
        {
            var word = feature.Geoms[read++];
            var (command, count) = ((Commands)(word & 7), word >> 3);
            if (command == Commands.ClosePath)
            {
                // Rings of one or two points stay open, and one that already ends at its start
                // gets no extra point.
                if (geometries is [.., { Count: > 2 } ring] && ring[0] != ring[^1])
                    ring.Add(ring[0]);
                newGeometry = true;
                continue;
            }
            if (command is not (Commands.MoveTo or Commands.LineTo))
                throw new IOException(
                    $"unexpected Command type:{command} feature:{feature.Id} type:{feature.GeomType} idx:{index}"
                );

            for (; count > 0; count--)
            {
                x += DecodeZigZag32((uint)feature.Geoms[read++]);
                y += DecodeZigZag32((uint)feature.Geoms[read++]);
                // A MoveTo starts a geometry for each of its points, so a count of 3 gives three.
                // The flag covers a LineTo that comes first or follows ClosePath, which would
                // otherwise find no list or extend the closed ring.
                if (newGeometry || command == Commands.MoveTo)
                    geometries.Add([]);
                geometries[^1].Add(new Vector2(x, y));
                newGeometry = false;
            }
        }
        return geometries;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static IOException Unexpected(string message, long tag, ProtobufStream stream) =>
        new($"Unexpected {message} tag:{tag} {stream}");

    private readonly record struct WuvoFeatureTmp(long Id, GeomType GeomType, List<long> Geoms, List<long> Tags);
}
