/*
 * Adding a line or an area only files its paths under a key of layer, kind, shape and id; nothing
 * is encoded until Encode walks those keys. It then builds messages from the inside out, geometry
 * into feature, feature into layer, layer into tile, because a nested message is copied in behind
 * its length and must be complete by then.
 */
using System.Numerics;
using System.Text;

namespace Tarv.LocalServer.Tiles;

/// <summary>
/// Collects shapes and encodes them as a vector tile. Points are in tile widths from the north-west corner. Shapes of
/// one kind that have no id share a feature, which the client draws at one stroke.
/// </summary>
public sealed class VectorTile
{
    private const int Extent = 4096;
    private const int FormatVersion = 2;

    private readonly OrderedDictionary<FeatureKey, List<Vector2[]>> features = [];

    private enum Shape
    {
        Line = 2,
        Area = 3,
    }

    private enum Pen
    {
        MoveTo = 1,
        LineTo = 2,
        ClosePath = 7,
    }

    public void AddLine(string layer, string kind, Vector2[] points) =>
        Add(new(layer, kind, Shape.Line, null), [points]);

    /// <summary>An outer ring runs clockwise as seen on the map, and its holes, which follow it, the other way.</summary>
    public void AddArea(string layer, string kind, Vector2[][] rings, long? id = null) =>
        Add(new(layer, kind, Shape.Area, id), rings);

    public IEnumerable<Vector2[]> PathsOf(string kind) =>
        features.Where(feature => feature.Key.Kind == kind).SelectMany(feature => feature.Value);

    public byte[] Encode()
    {
        var tile = new Message();
        foreach (var layer in features.Keys.GroupBy(key => key.Layer))
            tile.Nested(3, EncodeLayer(layer.Key, [.. layer]));
        return [.. tile.Bytes];
    }

    private static Message EncodeGeometry(List<Vector2[]> paths, Shape shape)
    {
        var geometry = new Message();
        // Points are written as steps from the one before, so the pen carries over from path to
        // path and starts at zero for each feature.
        var (penX, penY) = (0, 0);
        foreach (var path in paths)
        {
            // A path needs at least one point, as this slice throws on an empty array.
            Command(Pen.MoveTo, path[..1]);
            Command(Pen.LineTo, path[1..]);
            if (shape == Shape.Area)
                geometry.Varint(1 << 3 | (int)Pen.ClosePath);
        }
        return geometry;

        void Command(Pen pen, Vector2[] points)
        {
            // The count sits above the command's three bits: a LineTo with three points gives 3 <<
            // 3 | 2 = 26.
            geometry.Varint(points.Length << 3 | (int)pen);
            foreach (var point in points)
            {
                // Rounding the position rather than the step keeps errors from adding up along a
                // path. An x of 0.5 becomes 2048.
                var (x, y) = ((int)MathF.Round(point.X * Extent), (int)MathF.Round(point.Y * Extent));
                geometry.Varint(ZigZag(x - penX)).Varint(ZigZag(y - penY));
                (penX, penY) = (x, y);
            }
        }
    }

    /// <summary>
    /// Moves the sign to the lowest bit, so that small negative steps stay short as varints: 3
    /// becomes 6 and -3 becomes 5.
    /// </summary>
    private static int ZigZag(int value) => value << 1 ^ value >> 31;

    private void Add(FeatureKey key, Vector2[][] paths)
    {
        // Keeps a list that is already there, so paths with equal keys, null ids included, join
        // one feature.
        features.TryAdd(key, []);
        features[key].AddRange(paths);
    }

    private Message EncodeLayer(string name, List<FeatureKey> keys)
    {
        var kinds = keys.Select(key => key.Kind).Distinct().ToList();
        var layer = new Message().Number(15, FormatVersion).Text(1, name).Number(5, Extent).Text(3, "kind");
        kinds.ForEach(kind => layer.Nested(4, new Message().Text(1, kind)));
        foreach (var key in keys)
        {
            var feature = key.Id is { } id ? new Message().Number(1, id) : new Message();
            // A pair of indexes: 0 for the layer's one key, "kind", then the place of the value,
            // which must match the order written above.
            feature.Nested(2, new Message().Varint(0).Varint(kinds.IndexOf(key.Kind)));
            feature.Number(3, (int)key.Shape).Nested(4, EncodeGeometry(features[key], key.Shape));
            layer.Nested(2, feature);
        }
        return layer;
    }

    private readonly record struct FeatureKey(string Layer, string Kind, Shape Shape, long? Id);

    /// <summary>A protocol-buffer message, written field by field.</summary>
    private sealed class Message
    {
        private const int LengthDelimited = 2;

        public List<byte> Bytes { get; } = [];

        public Message Varint(long value)
        {
            // Being unsigned, the shift brings in zeros, so the loop also ends for a negative
            // value. 300 is written as 0xAC, 0x02.
            var rest = (ulong)value;
            for (; rest >= 0x80; rest >>= 7)
                Bytes.Add((byte)(rest | 0x80));
            Bytes.Add((byte)rest);
            return this;
        }

        public Message Number(int field, long value) => Varint(field << 3).Varint(value);

        public Message Text(int field, string text) => Block(field, Encoding.UTF8.GetBytes(text));

        public Message Nested(int field, Message message) => Block(field, message.Bytes);

        private Message Block(int field, ICollection<byte> content)
        {
            Varint(field << 3 | LengthDelimited).Varint(content.Count).Bytes.AddRange(content);
            return this;
        }
    }
}
