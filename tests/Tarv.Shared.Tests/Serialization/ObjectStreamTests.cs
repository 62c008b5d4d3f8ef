/*
 * Fixes the object layer of the serializer: kinds, class ids, back-references, inline records and
 * the refusals for values or bytes that do not fit. Samples supplies the dialect, the sample
 * classes and the helpers for hex. Tests write a value and compare bytes, then often read those
 * bytes and write them again, so both directions are covered by one hex string. The later tests
 * cut or alter sound bytes and demand either a value or a SerializerException that tells what was
 * being read.
 */
using Tarv.Shared.Core;
using Tarv.Shared.Core.Containers;
using Tarv.Shared.Serialization;
using static Tarv.Shared.Tests.Serialization.Samples;

namespace Tarv.Shared.Tests.Serialization;

public class ObjectStreamTests
{
    /// <summary>
    /// The expected bytes of Everything(), also used as the sound input for truncation and
    /// mutation. It starts with class id 17, and fields of a fixed type follow without a kind, such
    /// as 3F800000 for 1.0 and C004000000000000 for -2.5.
    /// </summary>
    private const string EverythingInHex = """
        17  01 FFFE 0041 3F800000 C004000000000000  000174 00
        0000000000000001 0000000000000002  02 1301
        07  1407  010001  16 010002 00016E  19  0700000009  EE
        03020102 010004  0F0107  01010001  0201000173  11010101
        01 02 020304  0105  02 00 080000000000000006
        """;

    /// <summary>
    /// In the string array the second element is the same object as the first and becomes 01 0001,
    /// a reference to object 1, the array being object 0. The third has equal text but is a
    /// separate object, so it is written in full. Enum values are repeated, not referenced. The
    /// decimal is its four 32-bit parts, low to high and then sign and scale: 15 with one decimal
    /// place, negative.
    /// </summary>
    [Fact]
    public void Dynamic_objects_carry_their_kind()
    {
        (object? Value, string Hex)[] cases =
        [
            (null, "00"),
            (5, "07 00000005"),
            (true, "05 01"),
            (-1.5m, "12 0000000F 00000000 00000000 80010000"),
            ("A", "0D 0001 41"),
            (new UUID(1, -1), "0E 0000000000000001 FFFFFFFFFFFFFFFF"),
            (new List<int?> { 1, null }, "0F 02 0700000001 00"),
            (new HashSet<byte> { 9, 8 }, "10 02 0609 0608"),
            (new LinkedHashMap<string, int> { ["k"] = 1 }, "11 01 0D00016B 0700000001"),
            (new byte[] { 1, 2 }, "03 06 02 0102"),
            (new short[] { -2 }, "03 09 01 FFFE"),
            (new[] { "s", "s", new string('s', 1) }, "02 0D 03 0D000173 010001 0D000173"),
            (new object[] { EnterStatus.IN_CITY, EnterStatus.IN_CITY }, "02 04 02 1302 1302"),
        ];

        foreach (var (value, hex) in cases)
        {
            AssertBytes(hex, Dialect.toBytes(value));
            // Reading and writing again must give the same bytes, which checks the reader without
            // needing equality on every sample type.
            AssertBytes(hex, Dialect.toBytes(Read(hex)));
        }
    }

    [Fact]
    public void A_field_takes_the_form_that_its_declaration_implies()
    {
        AssertBytes(EverythingInHex, Dialect.toBytes(Everything()));
        AssertBytes(EverythingInHex, Dialect.toBytes(Read(EverythingInHex)));
    }

    [Fact]
    public void A_copy_keeps_sharing_and_cycles_except_where_a_record_is_inline()
    {
        var copy = Dialect.deepCopy(Everything());

        // The link points to itself, so an object has to be registered before its fields are read;
        // otherwise the reference back to it could not be resolved.
        Assert.Same(copy.link, copy.link.next);
        Assert.Same(copy.forced, copy.optional);
        Assert.Same(copy.forced, copy.dynamicList[0]);
        Assert.Same(copy.bytes, copy.sameBytes);
        // An inline record carries no back-reference, so the copy gets a separate object there.
        Assert.NotSame(copy.forced, copy.inline);
    }

    [Fact]
    public void A_subclass_of_a_shared_class_is_shared_by_its_holders()
    {
        var tower = new Tower();
        var garrison = new Garrison { tower = tower, again = tower };

        // 1C is the garrison, object 0, and 1B the tower, object 1. The second field is then only
        // the marker 01 and the index 0001.
        AssertBytes("1C 1B 01 0001", Dialect.toBytes(garrison));
        var copy = Dialect.deepCopy(garrison);
        Assert.Same(copy.tower, copy.again);
    }

    [Fact]
    public void A_table_sends_its_keys_twice()
    {
        var table = Interpolator.from(new Dictionary<int, bool> { [2] = false, [1] = true });

        // The input lists key 2 first, but the table is written in key order: two pairs of key and
        // value, then the count and both keys again.
        AssertBytes(
            "02 0700000001 0501 0700000002 0500  02 0700000001 0700000002",
            Dialect.toBytes(table, dynamic: false)
        );
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_place_and_its_last_value()
    {
        // Key 1 arrives as true, then key 2 as null, then key 1 again as false. Two entries
        // remain, with key 1 still in front and now false.
        AssertBytes("11 02 0601 0500 0602 00", Dialect.toBytes(Read("11 03 0601 0501 0602 00 0601 0500")));
    }

    /// <summary>
    /// Messages are compared by their beginning, since some go on with a type name. In the last row
    /// the list is itself an object, so its 32,768 tags bring the total to one more than a stream
    /// may hold.
    /// </summary>
    [Fact]
    public void What_the_format_cannot_hold_is_refused()
    {
        (object? Value, bool Dynamic, string Message)[] cases =
        [
            (null, false, "null not supported for static write"),
            (new NamedLink { name = null! }, true, "null not supported for inline String"),
            (new int[1][], true, "Multidimensional arrays are not supported: "),
            (new decimal[1], true, "shouldNeverReachHere!"),
            (new Box<int>(1), true, "unknown class: "),
            (new object(), true, "System.Object is not FExternalizable"),
            (Enumerable.Range(0, 32768).Select(_ => new Tag()).ToList(), true, "A stream holds at most 32768"),
        ];

        foreach (var (value, dynamic, message) in cases)
            Assert.StartsWith(
                message,
                Assert.Throws<SerializerException>(() => Dialect.toBytes(value, dynamic)).Message
            );
    }

    /// <summary>
    /// In the row 0F 06 0F04 the inner list claims 4 elements and 4 bytes do follow, yet it is
    /// refused: the outer list still owes 5 elements of at least one byte each. In the first row
    /// only the list exists, as object 0, so reference 1 is wrong. Where a position is given, it is
    /// the start of the value being read, not the place where the bytes ran out.
    /// </summary>
    [Theory]
    [InlineData("0F 01 010001", "Wrong refId: 1")]
    [InlineData("01 FFFF", "Wrong refId: -1")]
    [InlineData("03 0D 00", "Wrong id: 13")]
    [InlineData("FF", "unknown classId: -1")]
    [InlineData("04", "System.Object is not FExternalizable")]
    [InlineData("15 00", "No constructor for ")]
    [InlineData("18 00", "No constructor for ")]
    [InlineData("02 12 00", "Unknown arrayType: ")]
    [InlineData("02 18 00", "Unknown arrayType: ")]
    [InlineData("11 01 00 00", "null not supported as a map key")]
    [InlineData("03 08 FFFFFFFF", "Length 536870911 exceeds the bytes left")]
    [InlineData("0F 06 0F04 00000000", "Length 4 exceeds the bytes left")]
    [InlineData("13 FF", "EnterStatus has no value 255 at byte 1")]
    [InlineData("13", "The input ends inside an enumeration value at byte 1")]
    [InlineData("07 000000", "The input ends inside an int at byte 1")]
    [InlineData("0D 0003 4142", "The input ends inside a string at byte 1")]
    [InlineData("01", "The input ends inside a back-reference at byte 1")]
    [InlineData("FB", "The input ends inside an id at byte 1")]
    [InlineData("0F 80", "The input ends inside a length at byte 2")]
    [InlineData("02 14 01 0D000141", "String is not a Label at byte 3")]
    [InlineData("16 0D000141", "String is not a Link at byte 1")]
    [InlineData("1C 1A 1B", "Post is not a Tower at byte 1")]
    public void Bytes_that_make_no_sense_are_refused(string hex, string message) =>
        Assert.StartsWith(message, Assert.Throws<SerializerException>(() => Read(hex)).Message);

    [Fact]
    public void Endless_nesting_fails_before_the_stack_does()
    {
        // Each 0F01 opens a list with one element, the next list. A stack overflow would end the
        // whole test process and cannot be caught, so the reader has to limit the depth itself.
        var failure = Assert.Throws<SerializerException>(() => Read(string.Concat(Enumerable.Repeat("0F01", 100_000))));
        Assert.Contains("nested", failure.Message);
    }

    [Fact]
    public void Every_truncation_fails_as_a_stream_failure()
    {
        byte[] whole = Bytes(EverythingInHex);
        // Tries each proper prefix, including the empty one; the full length is left out because
        // it reads well.
        for (int length = 0; length < whole.Length; length++)
            AssertSaysWhatEnded(Assert.Throws<SerializerException>(() => Read(whole[..length])));
    }

    [Fact]
    public void A_mutated_stream_gives_a_value_or_a_read_failure_in_little_memory() =>
        AssertSurvivesMutation(Dialect, Bytes(EverythingInHex), rounds: 20_000);

    [Fact]
    public void No_record_of_the_game_or_the_configuration_crashes_on_mutated_bytes()
    {
        // Takes the concrete record types of both registries, so a newly registered one is covered
        // without a change here. SampleFiller must be able to fill it, because the mutations start
        // from sound bytes.
        foreach (var registry in new[] { GameSerializer.INSTANCE, ConfigSerializer.INSTANCE })
        {
            var records = registry
                .getId2classIndex()
                .Values.Where(type => type.IsAssignableTo(typeof(FExternalizable)));
            foreach (var type in records.Where(SampleFiller.IsConcrete))
                AssertSurvivesMutation(registry, registry.toBytes(new SampleFiller(registry).Fill(type)), rounds: 100);
        }
    }

    [Fact]
    public void The_protocol_version_guards_a_stream()
    {
        static Label Load(string hex) => Dialect.deserialize<Label>(Bytes(hex), false, withProtocolVersion: true);

        AssertBytes("0102030405060708 07", Dialect.toBytes(new Label(7), dynamic: false, withProtocolVersion: true));
        // Bytes after the value, here FFFF, are ignored.
        Assert.Equal("Label{code=7}", Load("0102030405060708 07 FFFF").ToString());
        // An input too short for the eight version bytes counts as a wrong version, not as a
        // truncated stream.
        Assert.Throws<WrongProtocolVersionException>(() => Load("0102"));
        Assert.Equal(
            $"Wrong protocol version, received: 9 expected: {ProtocolVersion}",
            Assert.Throws<WrongProtocolVersionException>(() => Load("0000000000000009 07")).Message
        );
    }

    [Fact]
    public void A_registry_ends_where_the_ids_do()
    {
        static Serializer WithClasses(int count) => new(0, [.. Enumerable.Repeat<ClassItem>(typeof(Tag), count)]);

        // The built-in kinds end at 18, so 1256 classes take the ids 19 to 1274, and the repeated
        // type is found under its last id. One more class would need 1275, which the two-byte id
        // cannot express.
        Assert.Equal(1274, WithClasses(1256).getClassId(typeof(Tag)));
        Assert.Equal(
            "Protocol supports only 1274 classes",
            Assert.Throws<SerializerException>(() => WithClasses(1257)).Message
        );
    }

    /// <summary>A refusal tells what was being read and where, so that a damaged frame can be found in a dump.</summary>
    private static void AssertSaysWhatEnded(SerializerException refusal)
    {
        // The framework's own wording must not leak through, and a failure caused by the end of
        // the input has to name the kind of value and its byte position.
        Assert.DoesNotContain("end of the stream", refusal.Message);
        if (refusal.InnerException is EndOfStreamException)
            Assert.Matches(@"^The input ends inside [a-z -]+ at byte \d+$", refusal.Message);
    }

    private static void AssertSurvivesMutation(Serializer registry, byte[] sound, int rounds)
    {
        // The fixed seed makes the sequence of mutations the same on every run, so a failure can
        // be repeated.
        var random = new Random(20);
        for (int round = 0; round < rounds; round++)
        {
            byte[] bytes = [.. sound];
            // Changes one to four bytes. About half of the new values lie below 0x1A, where the
            // kinds and lowest class ids are, so that many inputs get past the first check and
            // reach deeper code.
            for (int mutations = random.Next(1, 5); mutations > 0; mutations--)
                bytes[random.Next(bytes.Length)] = (byte)random.Next(random.Next(2) == 0 ? 0x1A : 0x100);

            long before = GC.GetAllocatedBytesForCurrentThread();
            var failure = Record.Exception(() =>
                registry.deserialize<object>(bytes, dynamic: true, withProtocolVersion: false)
            );
            // Counting this thread's allocations shows whether a forged length made the reader
            // reserve memory before checking it; the limit below is 1 MiB.
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // No failure at all is fine too, since a changed byte can still form a valid stream.
            // The bytes are printed so that the case can be replayed.
            if (failure is not (null or SerializerException))
                Assert.Fail($"{failure}\n{Convert.ToHexString(bytes)}");
            if (failure is SerializerException refusal)
                AssertSaysWhatEnded(refusal);
            Assert.InRange(allocated, 0, 1 << 20);
        }
    }
}
