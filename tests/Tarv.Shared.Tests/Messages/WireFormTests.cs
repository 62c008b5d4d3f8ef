/*
 * Compares the bytes that GameSerializer writes for sample messages with hex written out in the
 * table, so a changed field order, field form or class id shows up here. The shared constants and
 * sample objects at the top keep the rows short. Further tests cover the version-prefixed hello,
 * oversized argument counts, the sealed types on which inline writing depends, and the equality
 * and text of authentication records.
 */
using Tarv.Shared.Tests.Serialization;

namespace Tarv.Shared.Tests.Messages;

/// <summary>A round trip cannot see a field in the wrong form, so these bytes were worked out by hand.</summary>
public sealed class WireFormTests
{
    /// <summary>
    /// A UUID travels as two eight-byte numbers, the high half first, which is how UUID(1, 2)
    /// becomes these sixteen bytes.
    /// </summary>
    private const string Id = "0000000000000001 0000000000000002";
    /// <summary>
    /// These are the IEEE 754 doubles 1.0 and 2.0 in big-endian order, the two coordinates of the
    /// sample position.
    /// </summary>
    private const string Here = "3FF0000000000000 4000000000000000";

    private static readonly UUID AnId = new(1, 2);
    private static readonly LatLon APosition = new(1, 2);
    private static readonly UserInfo Al = new(AnId, "Al");

    /// <summary>
    /// Each row pairs a message with its hex, whose first byte is the class id; spaces only group
    /// the fields. The AuthToken row reads as B6 for the class, 02 for the enum value, 0001 78 for
    /// the inline string x, and 0D 0001 6B for the string k, which also carries its kind 0D. A null
    /// field is 00, and so is an empty count, as in the last two bytes of the CombatServiceCommand
    /// row. Inserting a class or an enum value before an existing one would shift these numbers and
    /// break peers that use the old ones.
    /// </summary>
    public static TheoryData<object, string> Messages() =>
        new()
        {
            { new LogoutMessage(), "DA" },
            { new AuthToken(AuthType.GOOGLE, "x", "k"), "B6 02 000178 0D00016B" },
            {
                new AuthResult(AnId, null, "Al", true, new UserSettings()),
                $"B5 {Id} 00 0002416C 01 FFFFFFFF 0007656E676C697368"
            },
            { new ConfigAndPropertiesMessage(null, true), "CE 00 01" },
            { new ConfigAndPropertiesMessage([7, 8], false), "CE 03 02 0708 00" },
            {
                new ClanMemberRow(new ClanMemberInfo(Al, 1, 2, 3), ClanRole.DEPUTY, 4, 5),
                $"8B {Id} 0002416C 00000001 00000002 00000003 01 00000004 00000005"
            },
            {
                new UserRatingInfo(
                    Al,
                    new ClanInfo(AnId, "C", ClanLogo.GREEN),
                    economyLevel: 4,
                    league: 5,
                    combatRating: 1,
                    attackWins: 2,
                    defenceWins: 3
                ),
                $"84 {Id} 0002416C 89 {Id} 000143 02 00000001 00000002 00000003 00000004 00000005"
            },
            {
                new ChatMessage(
                    7,
                    9,
                    new ChatUserInfo(Al, null, 3),
                    new ChatMessageGameTextKeyPayload(GameTextKey.CLAN_MEMBER_LEFT, [5])
                ),
                $"B9 00000007 0000000000000009 {Id} 0002416C 00 00000003 BD 09 01 0700000005"
            },
            {
                new ConfirmableNotificationUpdate([
                    new AnnouncerNotification(
                        new SeqGen(),
                        GameTextKey.TOWER_CAPTURED,
                        true,
                        false,
                        Scene.CITY,
                        Scene.CITY,
                        Scene.WUVO
                    ),
                ]),
                "D0 01 AF 00000001 04 02 00 01 01 00"
            },
            {
                new MapUpdate(
                    [new MapEntity(AnId, MapEntityType.OBELISK, APosition)],
                    [],
                    [new IdAndPos(AnId, APosition)],
                    9,
                    true
                ),
                $"E9 01 E8 {Id} {MapEntityType.OBELISK.ordinal():X2} {Here} 00 01 {Id} {Here} 0000000000000009 01"
            },
            {
                new WeeklyQuestInfo
                {
                    // This initializer form adds to the collections the new object already holds
                    // instead of replacing them, so the constructor must have created them. The
                    // hex also contains two ints not set here, FFFFFFFF and 00000000, because
                    // fields left at their defaults are still written.
                    openFragments = { [3] = [0xAA, 0xBB] },
                    digFragments = { 3 },
                    usedObelisks = { AnId },
                    correct = -1,
                    nextWeeklyQuestAt = 8,
                    serverTime = 9,
                },
                $"E4 01 00000003 02 AABB 01 00000003 01 {Id} FFFFFFFF 0000000000000008 FFFFFFFF 00000000 0000000000000009"
            },
            {
                new ContainerRewardMessage([
                    new GiveResourceResult(Resource.HELIUM, 300),
                    new GiveConsumableResult(new Consumable(ConsumableType.RESEARCH_TIME, 2)),
                ]),
                "D1 02 A6 01 0000012C A5 00000002 01"
            },
            { new CityAck(new StateReplicatorAck<byte[]>(2, null, 9)), "EE 00000002 00 0000000000000009" },
            {
                new CombatServiceCommand(9, new ServiceCall("C", "m", []), null),
                "CD 0000000000000009 000143 00016D 00 00"
            },
            { new UsedCombatItem(ScrollType.AOE_HEAL, 2, 3), "E3 21 01 00000002 00000003" },
        };

    /// <summary>
    /// With discovery enumeration disabled, the rows are created when the test runs instead of
    /// being listed one by one beforehand. The spaces are stripped because Convert.ToHexString
    /// returns none.
    /// </summary>
    [Theory]
    [MemberData(nameof(Messages), DisableDiscoveryEnumeration = true)]
    public void A_message_has_the_bytes_that_peers_expect(object message, string hex) =>
        Assert.Equal(hex.Replace(" ", ""), Convert.ToHexString(GameSerializer.INSTANCE.toBytes(message)));

    /// <summary>
    /// With dynamic set to false the reader must know the type in advance. After the eight version
    /// bytes come the int 4 in four bytes and the text 1.0 behind its two-byte count.
    /// </summary>
    [Fact]
    public void The_hello_is_the_protocol_version_and_its_fields_without_a_class_id() =>
        Samples.AssertBytes(
            "01EBC3A8624115E2 00000004 0003 312E30",
            GameSerializer.INSTANCE.toBytes(new HelloMessage(4, "1.0"), dynamic: false, withProtocolVersion: true)
        );

    /// <summary>
    /// FFFFFFFF is the largest length the format can express, 536,870,911. It ends each input, so
    /// no byte is left for even one argument and the count has to be refused.
    /// </summary>
    [Theory]
    [InlineData("DF 000153 00016D FFFFFFFF")]
    [InlineData("AE 00 FFFFFFFF")]
    [InlineData("BD 00 FFFFFFFF")]
    public void A_count_of_arguments_beyond_the_frame_is_refused(string hex)
    {
        var bytes = Convert.FromHexString(hex.Replace(" ", ""));
        var failure = Assert.Throws<SerializerException>(() =>
            GameSerializer.INSTANCE.deserialize<object>(bytes, dynamic: true, withProtocolVersion: false)
        );
        // Only this part of the message is compared, since the number in front of it is the count
        // that was read.
        Assert.Contains("exceeds the bytes left", failure.Message);
    }

    // Whether a record is written inline follows from its being sealed, which is easy to undo from afar.
    [Theory]
    [InlineData(typeof(Bank))]
    [InlineData(typeof(Artifact))]
    [InlineData(typeof(ArtifactsInventory))]
    [InlineData(typeof(CityStatistics))]
    [InlineData(typeof(DonatedArmy))]
    [InlineData(typeof(CombatReplay))]
    public void What_messages_hold_inline_stays_sealed(Type type) => Assert.True(type.IsSealed);

    [Fact]
    public void Principals_without_an_id_are_equal_and_hash_alike()
    {
        // Equals and GetHashCode both have to cope with a null id. Null and the empty string stay
        // different, so one must not be turned into the other when comparing.
        var (first, second) = (new AuthPrincipal(AuthType.DEVICE, null!), new AuthPrincipal(AuthType.DEVICE, null!));

        Assert.Equal(first, second);
        Assert.Equal(first.GetHashCode(), second.GetHashCode());
        Assert.NotEqual(first, new AuthPrincipal(AuthType.DEVICE, ""));
    }

    /// <summary>
    /// The whole text is compared, so adding the credential to ToString in any form would fail
    /// here.
    /// </summary>
    [Fact]
    public void The_text_of_a_token_keeps_its_credential_out() =>
        Assert.Equal(
            "AuthToken{principal=AuthPrincipal{type=DEVICE, id='pad'}}",
            new AuthToken(AuthType.DEVICE, "pad", "secret").ToString()
        );
}
