/*
 * Supplies a small serializer, one object that fills its many field forms, and helpers that write
 * expected streams as hex text. Bytes turns such text into a stream, Read passes it through
 * Dialect without a protocol version, and AssertBytes compares a result with it. The classes below
 * differ in being sealed, abstract, generic or marked non-inlinable, and EveryForm combines them
 * with plain, optional and collection fields.
 */
using Tarv.Shared.Core;
using Tarv.Shared.Core.Containers;
using Tarv.Shared.Serialization;

namespace Tarv.Shared.Tests.Serialization;

/// <summary>A small dialect that uses every field form, so that the stream is tested apart from the game's classes.</summary>
internal static class Samples
{
    /// <summary>
    /// All eight bytes differ, so their order in a stream can be seen.
    /// </summary>
    public const long ProtocolVersion = 0x0102030405060708;

    /// <summary>
    /// A class's place in the list sets its id, counted in hex from 13, which is 19 in decimal.
    /// Inserting or moving an entry shifts the ids after it.
    /// </summary>
    public static readonly Serializer Dialect = new(
        ProtocolVersion,
        [
            typeof(EnterStatus), // 13
            typeof(Label), // 14
            typeof(Link), // 15
            typeof(NamedLink), // 16
            typeof(EveryForm), // 17
            typeof(Box<>), // 18
            typeof(Tag), // 19
            typeof(Post), // 1A
            typeof(Tower), // 1B
            typeof(Garrison), // 1C
        ]
    );

    /// <summary>
    /// Only hex digits are kept, so spaces may part the bytes: "13 07" gives two. An odd number of
    /// digits throws.
    /// </summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(string.Concat(hex.Where(char.IsAsciiHexDigit)));

    public static void AssertBytes(string hex, byte[] actual) =>
        Assert.Equal(Convert.ToHexString(Bytes(hex)), Convert.ToHexString(actual));

    public static object? Read(string hex) => Read(Bytes(hex));

    public static object? Read(byte[] bytes) =>
        Dialect.deserialize<object?>(bytes, dynamic: true, withProtocolVersion: false);

    public static EveryForm Everything()
    {
        // One label fills five places, the link points to itself and one array stands in two
        // fields, so the sample holds shared and cyclic references.
        var label = new Label(7);
        var link = new NamedLink { name = "n" };
        link.next = link;
        byte[] bytes = [1, 2];
        return new EveryForm
        {
            inline = label,
            forced = label,
            optional = label,
            link = link,
            bytes = bytes,
            sameBytes = bytes,
            sharedList = [label],
            dynamicList = [label],
            sharedArray = ["s"],
            sharedMap = new() { [1] = true },
            nested = new() { [EnterStatus.IN_CITY] = [3, 4] },
            set = [5],
            anything = [null, 6L],
        };
    }
}

[TextForm]
internal sealed partial class Label : FExternalizable
{
    public readonly byte code;
}

internal abstract partial class Link : FExternalizable
{
    public Link? next;
}

internal sealed partial class NamedLink : Link
{
    public required string name;
}

internal sealed partial class Box<T> : FExternalizable
{
    public readonly T content;
}

[SerializerNonInlinable]
internal sealed partial class Tag : FExternalizable;

[SerializerNonInlinable]
internal partial class Post : FExternalizable;

internal sealed partial class Tower : Post;

internal sealed partial class Garrison : FExternalizable
{
    /// <summary>
    /// Tower has no attribute of its own; its base Post carries SerializerNonInlinable.
    /// </summary>
    public required Tower tower;
    public required Tower again;
}

internal sealed partial class EveryForm : FExternalizable
{
    public bool flag = true;
    public short small = -2;
    public char letter = 'A';
    public float ratio = 1;
    public double precise = -2.5;
    public string text = "t";
    public string? noText = null;
    public UUID id = new(1, 2);
    public EnterStatus status = EnterStatus.IN_CITY;
    public EnterStatus? optionalStatus = EnterStatus.DISCONNECTED;
    public required Label inline;

    [DynamicField]
    public required Label forced;
    public Label? optional;
    public required Link link;
    public Tag tag = new();
    public Box<int> box = new(9);
    /// <summary>
    /// Plain is not in Dialect's list, so it has no id there; the field's sealed type is what tells
    /// its class.
    /// </summary>
    public Plain plain = new();

    [NotStreamed]
    public Action? callback = null;
    public required byte[] bytes;
    public byte[]? sameBytes;
    public List<Label>? sharedList;

    [DynamicElements]
    public required List<Label> dynamicList;
    public string[]? sharedArray;
    public LinkedHashMap<byte, bool>? sharedMap;
    public required LinkedHashMap<EnterStatus, List<byte>> nested;
    public required HashSet<byte> set;
    /// <summary>
    /// The declared element type does not tell what an element is, so a null and a long can stand
    /// side by side.
    /// </summary>
    public required object?[] anything;

    internal sealed partial class Plain : FExternalizable
    {
        public byte mark = 0xEE;
    }
}
