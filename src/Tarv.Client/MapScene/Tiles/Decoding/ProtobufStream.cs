/*
 * Walks a byte array with one position, _pos, that the reads move forward. BeginBlock narrows
 * _stop to the end of a nested message, and ReadTagVariant reports Eof there. Callers read tags
 * until Eof and then call EndBlock, which restores the outer stop but does not move the position.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tarv.Client.MapScene.Tiles.Decoding;

/// <summary>Reads the protocol-buffer wire encoding in place: a nested message is only an end position on a stack.</summary>
public sealed class ProtobufStream(byte[] data)
{
    public const long Eof = -1;

    private readonly byte[] _data = data;
    private readonly Stack<int> _stops = [];
    private int _pos;
    private int _stop = data.Length;

    /// <summary>A whole tag, field number and wire type together, or <see cref="Eof"/> at the end of the block.</summary>
    public long ReadTagVariant() => _pos >= _stop ? Eof : ReadVarint();

    /// <summary>
    /// Each byte carries seven bits, lowest first, and its high bit says that more follow: 0xC8
    /// 0x01 gives 72 + 128 = 200. Ten bytes without an end are refused.
    /// </summary>
    public long ReadVarint()
    {
        long value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var group = _data[_pos++];
            value |= (long)(group & 0x7F) << shift;
            if (group < 0x80)
                return value;
        }
        throw new IOException($"Invalid varint {this}");
    }

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public string ReadString() => Encoding.UTF8.GetString(Take((int)ReadVarint()));

    /// <summary>
    /// The prefix counts bytes, not values, so the number of values is known only at the end.
    /// </summary>
    public List<long> ReadPacked()
    {
        var length = ReadVarint();
        var end = _pos + length;
        List<long> values = [];
        while (_pos < end)
            values.Add(ReadVarint());
        return values;
    }

    public void BeginBlock()
    {
        var length = ReadVarint();
        if (length < 0 || length > _data.Length - _pos)
            throw new IOException($"Wrong block size:{length} {this}");
        _stops.Push(_stop);
        _stop = _pos + (int)length;
    }

    public void EndBlock()
    {
        if (!_stops.TryPop(out var outerStop))
            throw new IOException($"Nothing to pop {this}");
        _stop = outerStop;
    }

    public override string ToString() => $"pos: {_pos} of {_data.Length} depth: {_stops.Count}";

    /// <summary>
    /// AsSpan throws on a negative or too long length before _pos moves.
    /// </summary>
    private ReadOnlySpan<byte> Take(int length)
    {
        var bytes = _data.AsSpan(_pos, length);
        _pos += length;
        return bytes;
    }
}
