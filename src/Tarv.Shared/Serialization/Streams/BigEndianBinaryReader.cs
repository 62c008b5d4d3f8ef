/*
 * Decodes numbers and strings by pulling exactly the bytes they need from the input, so nothing
 * beyond the value is consumed. Multi-byte numbers go through take and one small buffer, and
 * strings through two buffers that grow and are reused. Because of these buffers, one reader must
 * not serve two threads at once.
 */
using System.Buffers.Binary;

namespace Tarv.Shared.Serialization.Streams;

/// <summary>
/// Reads big-endian numbers and modified UTF-8 strings from a byte stream that stays the caller's.
/// Every failure is an <see cref="IOException"/>.
/// </summary>
public sealed class BigEndianBinaryReader(Stream input)
{
    private readonly byte[] buff = new byte[sizeof(long)];
    private byte[] utfByteBuff = [];
    private char[] utfCharBuff = [];

    /// <summary>How many bytes are still to come, or null when the input cannot tell.</summary>
    public long? BytesLeft => input.CanSeek ? input.Length - input.Position : null;

    /// <summary>Where the next byte is, or null when the input cannot tell.</summary>
    public long? Position => input.CanSeek ? input.Position : null;

    /// <summary>
    /// Stream.ReadByte signals the end with -1, which is turned into an exception here;
    /// EndOfStreamException is an IOException.
    /// </summary>
    public byte ReadByte()
    {
        int value = input.ReadByte();
        return value >= 0 ? (byte)value : throw new EndOfStreamException();
    }

    /// <summary>
    /// Any byte but zero counts as true.
    /// </summary>
    public bool ReadBoolean() => ReadByte() != 0;

    public short ReadInt16() => BinaryPrimitives.ReadInt16BigEndian(take(sizeof(short)));

    public int ReadInt32() => BinaryPrimitives.ReadInt32BigEndian(take(sizeof(int)));

    public uint ReadUInt32() => (uint)ReadInt32();

    public long ReadInt64() => BinaryPrimitives.ReadInt64BigEndian(take(sizeof(long)));

    public float ReadSingle() => BitConverter.Int32BitsToSingle(ReadInt32());

    public double ReadDouble() => BitConverter.Int64BitsToDouble(ReadInt64());

    /// <summary>
    /// Takes a two-byte length in bytes, not characters, and then the encoded text. A length of
    /// zero gives an empty string.
    /// </summary>
    public string ReadString()
    {
        // Read as unsigned, or lengths from 32768 to 65535 would come out negative.
        int byteCount = (ushort)ReadInt16();
        if (utfByteBuff.Length < byteCount)
        {
            utfByteBuff = new byte[2 * byteCount];
            // As long as the byte buffer, which is enough because a character takes at least one
            // byte.
            utfCharBuff = new char[2 * byteCount];
        }

        input.ReadExactly(utfByteBuff, 0, byteCount);
        var bytes = utfByteBuff.AsSpan(0, byteCount);
        // Converts the leading ASCII run in one go and stops at the first other byte. One byte
        // made one character so far, so unitCount is also the byte position where the loop goes
        // on.
        System.Text.Ascii.ToUtf16(bytes, utfCharBuff, out int unitCount);
        for (int position = unitCount; position < byteCount; )
            utfCharBuff[unitCount++] = decodeUnit(bytes, ref position);
        return new string(utfCharBuff, 0, unitCount);
    }

    /// <summary>
    /// The span covers the whole buffer, of which only the first count bytes are fresh, and the
    /// next call overwrites it.
    /// </summary>
    private ReadOnlySpan<byte> take(int count)
    {
        input.ReadExactly(buff, 0, count);
        return buff;
    }

    /// <summary>
    /// Decodes one UTF-16 unit and moves position past it. For C3 A9, C is 12, so two bytes are
    /// taken: 03 &lt;&lt; 6 | 29 gives U+00E9.
    /// </summary>
    private static char decodeUnit(ReadOnlySpan<byte> bytes, ref int position)
    {
        int start = position;
        int lead = bytes[start];
        // The high four bits of the first byte tell the length. 8 to 11 mark a continuation byte,
        // which cannot come first, and 15 would open a four-byte form, which modified UTF-8 does
        // not have.
        position += (lead >> 4) switch
        {
            <= 7 => 1,
            12 or 13 => 2,
            14 => 3,
            _ => throw malformedAround(start),
        };
        // Must precede the slice below, which would otherwise throw an
        // ArgumentOutOfRangeException, not an IOException.
        if (position > bytes.Length)
            throw new IOException("malformed input: partial character at end");

        return bytes[start..position] switch
        {
            [_] => (char)lead,
            [_, var low] when isContinuation(low) => (char)((lead & 0x1F) << 6 | low & 0x3F),
            [_, var middle, var low] when isContinuation(middle) && isContinuation(low) => (char)(
                (lead & 0x0F) << 12 | (middle & 0x3F) << 6 | low & 0x3F
            ),
            _ => throw malformedAround(start + 2),
        };
    }

    private static bool isContinuation(byte value) => (value & 0xC0) == 0x80;

    private static IOException malformedAround(int position) => new($"malformed input around byte {position}");
}
