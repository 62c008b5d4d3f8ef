namespace Tarv.Shared.Tests.Cities;

public sealed class CityStreamTests : CityTestBase
{
    [Fact]
    public void A_new_city_is_written_as_these_bytes()
    {
        const string Zero = "00000000";
        const string ZeroLong = Zero + Zero;
        const string Never = "7FFFFFFFFFFFFFFF";
        const string TheCity = "01 0000";
        const string IdleQueue = $"{TheCity} 00 00 {Never} {ZeroLong} {ZeroLong}";
        string[] expected =
        [
            "5D 0000000000000001 0000000000000002", // class, owner
            "00000003 00000028 00000002 0000000000000100", // last id, size, border, time
            $"03 75 00000001 00000012 00000012 00000001 00 {Zero} {Zero}", // three buildings: the hall,
            $"74 00000002 00000012 00000017 {Zero} 00 00 {Zero} {Zero}", // the citadel
            $"72 00000003 00000017 00000012 00000001 00 00 {ZeroLong} {TheCity}", // and the builder house
            "01 0D 00000004 0002 416C", // walls seen in the shop, nickname
            $"{ZeroLong} {ZeroLong} 00002710 00002710 7FFFFFFF 7FFFFFFF", // bank and capacity
            "01 0001 01 0002 00 01 01 0003 00", // hall, citadel, no laboratory, builders, no mines
            $"00 {ZeroLong} {ZeroLong} {TheCity} 00 00 00", // research, outposts, inventories
            $"{ZeroLong} {ZeroLong} 00000009 {Zero}", // statistics
            $"00000001 {ZeroLong} {TheCity}", // experience
            $"{TheCity} 00000009 {Zero} 0000000000000300", // rating
            $"00 00 6D {IdleQueue} 6A {IdleQueue} 00 00", // buffs, speeds, queues, research levels, storage
            "0E 220000 220100 220200 220300 220400 220500 220600 220700 220800 220900 220A00", // artifacts of troopers
            "210000 210100 210200", // and of scrolls
            $"00 {Zero} {Zero} 00", // presets, capacities, no clan
            $"0000000000000200 {ZeroLong} {Zero} 00 {ZeroLong}", // shield, session, attacks, purchases, donation
            $"00 00 00 {TheCity} 00 {Never} 00", // damage, traps, tombs, map bonuses, cooldowns
        ];
        city.getHall().getLevelConfig().limits = new() { [BType.WALL] = new BLimits(4, 1) };

        var founded = new City(new UUID(1, 2), 0x100, "Al", 0x200, 9, 0x300, environment);
        Assert.Equal(
            string.Concat(expected).Replace(" ", ""),
            Convert.ToHexString(GameSerializer.INSTANCE.toBytes(founded))
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_sees_no_secrets_and_only_a_clanmate_sees_traps_and_donated_troopers(bool clanmate)
    {
        var clan = new ClanMembership(new(new UUID(7, 7), "Clan", ClanLogo.RED), ClanRole.LEADER);
        var visitor = new City(new UUID(3, 4), Start, "Bob", 0, 0, Dhms.infinity, environment);
        visitor.changeClanMembership(clanmate ? clan : null);
        city.changeClanMembership(clanmate ? clan : null);
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        Place(BType.TESLA_TOWER);
        StartBuilding(BType.BOMB_TRAP);
        Order(TrooperType.GIANT, 3);
        Give(ArtifactSlot.HERO1);
        server.addClanCitadelTrooper(TrooperType.GIANT, 1);
        player.buyShield("day");

        var seen = CopyOf(city);
        seen.clearPrivate(visitor);
        seen = CopyOf(seen);

        Assert.Equal(clanmate ? 2 : 0, seen.getBuildings().Count(building => building.getType().isTrap()));
        Assert.Equal(clanmate ? 3 : 0, seen.getClanCitadel().getDonatedArmy().getTotalSpace());
        Assert.Equal((0, 0, 1), (seen.getAntimatterBank(), seen.getShieldTill(), seen.getArmyQueue().getUnitCount()));
        Assert.Empty(seen.getArtifactsInventory().getItems());
    }
}
