/*
 * Encodes values into reusable buffers and passes them to the output, in the layout that
 * BigEndianBinaryReader reads back. A string is measured first and encoded second, so one that is
 * too long fails before any of it is written. The shared buffers mean that one writer must not
 * serve two threads at once.
 */
using System.Buffers.Binary;

namespace Tarv.Shared.Serialization.Streams;

/// <summary>
/// Writes big-endian numbers and modified UTF-8 strings to a byte stream that stays the caller's. Modified UTF-8
/// encodes each UTF-16 code unit on its own, surrogates included, and U+0000 in two bytes.
/// </summary>
public sealed class BigEndianBinaryWriter(Stream output)
{
    private const int CountSize = sizeof(ushort);

    private readonly byte[] buff = new byte[sizeof(long)];
    private byte[] utfBuff = [];

    public void Write(bool value) => output.WriteByte(value ? (byte)1 : (byte)0);

    public void Write(byte value) => output.WriteByte(value);

    public void Write(short value)
    {
        BinaryPrimitives.WriteInt16BigEndian(buff, value);
        output.Write(buff, 0, sizeof(short));
    }

    public void Write(int value)
    {
        BinaryPrimitives.WriteInt32BigEndian(buff, value);
        output.Write(buff, 0, sizeof(int));
    }

    public void Write(uint value) => Write((int)value);

    public void Write(long value)
    {
        BinaryPrimitives.WriteInt64BigEndian(buff, value);
        output.Write(buff, 0, sizeof(long));
    }

    public void Write(float value) => Write(BitConverter.SingleToInt32Bits(value));

    public void Write(double value) => Write(BitConverter.DoubleToInt64Bits(value));

    public void Write(byte[] buffer, int index, int count) => output.Write(buffer, index, count);

    /// <summary>
    /// Writes the length in bytes as two bytes, then the text. U+00E9 alone gives 00 02 C3 A9, and
    /// an empty string gives 00 00.
    /// </summary>
    public void Write(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // A long, since three bytes for each character of a huge string could overflow an int.
        long byteCount = 0;
        foreach (char unit in value)
            byteCount += encodedSize(unit);
        // The length field has 16 bits, so 21845 three-byte characters (65535 bytes) still fit and
        // one more does not.
        if (byteCount > ushort.MaxValue)
            throw new IOException($"encoded string too long: {byteCount} bytes");

        // Room for the length and the text together, so that a single write sends both. Doubling
        // the size spares later, slightly longer strings a new array.
        if (utfBuff.Length < byteCount + CountSize)
            utfBuff = new byte[2 * byteCount + CountSize];
        BinaryPrimitives.WriteUInt16BigEndian(utfBuff, (ushort)byteCount);
        int position = CountSize;
        foreach (char unit in value)
            encodeUnit(unit, ref position);
        output.Write(utfBuff, 0, position);
    }

    /// <summary>
    /// Closes the caller's stream itself; no other method here does.
    /// </summary>
    public void Close() => output.Close();

    /// <summary>
    /// Zero fails the first test and falls to the second, which gives it its two bytes. A surrogate
    /// takes three, so a character outside the basic plane takes six.
    /// </summary>
    private static int encodedSize(char unit) =>
        (int)unit switch
        {
            >= 1 and < 0x80 => 1,
            < 0x800 => 2,
            _ => 3,
        };

    /// <summary>
    /// Must write exactly as many bytes as encodedSize reports, because the buffer and the length
    /// field were set from it. U+20AC becomes E2 82 AC: the top 4 bits, the next 6 and the last 6.
    /// </summary>
    private void encodeUnit(char unit, ref int position)
    {
        switch (encodedSize(unit))
        {
            case 1:
                utfBuff[position++] = (byte)unit;
                break;
            case 2:
                utfBuff[position++] = (byte)(0xC0 | unit >> 6);
                utfBuff[position++] = continuation(unit);
                break;
            default:
                utfBuff[position++] = (byte)(0xE0 | unit >> 12);
                utfBuff[position++] = continuation(unit >> 6);
                utfBuff[position++] = continuation(unit);
                break;
        }
    }

    private static byte continuation(int bits) => (byte)(0x80 | bits & 0x3F);
}
