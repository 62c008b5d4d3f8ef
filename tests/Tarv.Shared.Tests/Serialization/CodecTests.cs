/*
 * Fixes the lowest layer of the stream format: strings in modified UTF-8 behind a two-byte count,
 * ids in one or two bytes, and lengths in one to four. Written and Reading put a fresh stream of
 * the sample dialect over memory, so each value is checked in both directions against hex, while
 * Refusal returns the message of a failed write. The limits tested here bound class ids and
 * collection sizes in the layers above.
 */
using Tarv.Shared.Serialization;
using Tarv.Shared.Serialization.Streams;
using static Tarv.Shared.Tests.Serialization.Samples;

namespace Tarv.Shared.Tests.Serialization;

public class CodecTests
{
    /// <summary>
    /// Modified UTF-8 differs from the standard in two of these rows: the zero character takes two
    /// bytes, C080, and an emoji is written as its two surrogates of three bytes each, 6 in all
    /// instead of 4.
    /// </summary>
    [Theory]
    [InlineData("", "0000")]
    [InlineData("A", "0001 41")]
    [InlineData("\0", "0002 C080")]
    [InlineData("Aé€B", "0007 41 C3A9 E282AC 42")]
    [InlineData("😀", "0006 EDA0BD EDB880")]
    public void Strings_travel_in_modified_utf8(string text, string hex)
    {
        AssertBytes(hex, Written(stream => stream.writeUtfString(text)));
        Assert.Equal(text, Reading(hex).readUtfString());
    }

    /// <summary>
    /// The position counts from the start of the text, after the two-byte count. For a broken
    /// two-byte sequence it is the place after the sequence, so C341 reports 2; for a three-byte
    /// one it is the last byte, so E28241 reports 2 as well.
    /// </summary>
    [Theory]
    [InlineData("0001 C3", "malformed input: partial character at end")]
    [InlineData("0002 C341", "malformed input around byte 2")]
    [InlineData("0003 E28241", "malformed input around byte 2")]
    [InlineData("0003 4141F0", "malformed input around byte 2")]
    [InlineData("0001 80", "malformed input around byte 0")]
    public void A_malformed_string_says_where(string hex, string message)
    {
        var failure = Assert.Throws<SerializerException>(() => Reading(hex).readUtfString());
        Assert.Equal(message, failure.Message);
        Assert.IsType<IOException>(failure.InnerException);
    }

    [Fact]
    public void A_string_may_fill_its_two_byte_count_and_no_more()
    {
        // U+0800 is the first character that needs three bytes: 21,845 × 3 = 65,535 just fits the
        // count, and one more makes 65,538.
        Assert.Equal(2 + 65535, Written(stream => stream.writeUtfString(new string('\u0800', 21845))).Length);
        Assert.Equal(
            "encoded string too long: 65538 bytes",
            Refusal(stream => stream.writeUtfString(new string('\u0800', 21846)))
        );
    }

    /// <summary>
    /// Ids from 0 to 250 are one byte, and FF is kept for -1. Above that, id - 251 is split into a
    /// high part added to FB and a low byte: 507 - 251 = 256 gives FC00, and 1274 gives FEFF, the
    /// last pair before FF.
    /// </summary>
    [Theory]
    [InlineData(-1, "FF")]
    [InlineData(0, "00")]
    [InlineData(250, "FA")]
    [InlineData(251, "FB00")]
    [InlineData(506, "FBFF")]
    [InlineData(507, "FC00")]
    [InlineData(1274, "FEFF")]
    public void Ids_take_one_or_two_bytes(int id, string hex)
    {
        AssertBytes(hex, Written(stream => stream.writeId(id)));
        Assert.Equal(id, Reading(hex).readId());
    }

    /// <summary>
    /// Each of the first three bytes holds seven bits, lowest first, and its top bit says that more
    /// follow: 300 is 44 + 2 × 128, hence AC02. The fourth byte has no such flag and uses all eight
    /// bits, so 29 bits fit and the maximum is 536,870,911.
    /// </summary>
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(300, "AC02")]
    [InlineData(16_383, "FF7F")]
    [InlineData(16_384, "808001")]
    [InlineData(2_097_152, "80808001")]
    [InlineData(268_435_456, "80808080")]
    [InlineData(536_870_911, "FFFFFFFF")]
    public void Lengths_take_one_to_four_bytes(int length, string hex)
    {
        AssertBytes(hex, Written(stream => stream.writeLength(length)));
        Assert.Equal(length, Reading(hex).readLength());
    }

    [Fact]
    public void Ids_and_lengths_out_of_range_are_refused()
    {
        Assert.Equal("VarInt250 out of range [-1, 1274]: 1275", Refusal(stream => stream.writeId(1275)));
        Assert.Equal("VarInt250 out of range [-1, 1274]: -2", Refusal(stream => stream.writeId(-2)));
        Assert.Equal("UVarInt28 can not be negative: -1", Refusal(stream => stream.writeLength(-1)));
        // 1 << 29 is the first length too large, although the name in the message speaks of 28
        // bits.
        Assert.Equal("UVarInt28 is too big: 536870912", Refusal(stream => stream.writeLength(1 << 29)));
    }

    private static byte[] Written(Action<FOutputStream> write)
    {
        var bytes = new MemoryStream();
        write(Dialect.createOutputStream(new BigEndianBinaryWriter(bytes)));
        return bytes.ToArray();
    }

    private static string Refusal(Action<FOutputStream> write) =>
        Assert.Throws<SerializerException>(() => Written(write)).Message;

    private static FInputStream Reading(string hex) =>
        Dialect.createInputStream(new BigEndianBinaryReader(new MemoryStream(Bytes(hex))));
}
