/*
 * Pins down the bytes that the serializer writes for a city, and checks what is left of a city
 * once its private data is cleared for a visitor. A newly founded city must match its expected
 * hexadecimal text in full, while a populated one is searched for the fragments that a new city
 * leaves empty. The visitor tests call clearPrivate with the viewing city as argument, then play
 * on or read the result. Spaces in the expected text are for reading and are removed before
 * comparing. Adding, reordering or resizing a written field changes these strings.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class CityStreamTests : CityTestBase
{
    private const string Zero = "00000000";
    private const string ZeroLong = Zero + Zero;
    /// <summary>
    /// An object that was already written appears again as 01 and a two-byte number, given in order
    /// of first appearance. The city itself is number 0, the hall 1, the citadel 2 and the builder
    /// house 3.
    /// </summary>
    private const string TheCity = "01 0000";

    [Fact]
    public void A_new_city_is_written_as_these_bytes()
    {
        // This is the largest 64-bit signed value.
        const string Never = "7FFFFFFFFFFFFFFF";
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
        // The limits have to be set before the city is founded, because the new city writes the 4
        // walls of its hall level as already seen in the shop. Both cities share the same level
        // config.
        city.getHall().getLevelConfig().limits = new() { [BType.WALL] = new BLimits(4, 1) };

        // The arguments differ from one another, so each can be recognised in the bytes: 0x100 as
        // the time, 416C for the name, 0x200 as the shield, 9 in statistics and rating, and 0x300
        // at the end of the rating.
        var founded = new City(new UUID(1, 2), 0x100, "Al", 0x200, 9, 0x300, environment);
        Assert.Equal(
            string.Concat(expected).Replace(" ", ""),
            Convert.ToHexString(GameSerializer.INSTANCE.toBytes(founded))
        );
    }

    [Fact]
    public void The_parts_that_a_new_city_lacks_are_written_as_these_bytes()
    {
        LiveInCity();
        // Ordinals are read from the enums here, so these fragments follow along if an entry is
        // moved.
        var (fighter, giant) = ($"{TrooperType.FIGHTER.ordinal():X2}", $"{TrooperType.GIANT.ordinal():X2}");
        var hp = $"{BonusType.HP.ordinal():X2}";
        // The amounts follow from the 1500 ms that LiveInCity lets pass. Work is counted in
        // thousandths of a millisecond, so 18 500 000 is what remains of the storage's 20 s, and
        // the research has done 1 500 000 of 10 000 000. The giant stands at 500 of 3000 ms
        // because the fighter before it took the first 1000. Reference 0004 is the storage: as the
        // builder's job it is written ahead of the barracks, despite its higher id.
        string[] expected =
        [
            $"7A {Building(7, x: 8)} 00 00 {1000:X8}" // the storage, first met as the builder's job,
                + $"{18_500_000:X16} {TheCity}", // and the work left on it
            $"79 {Building(4, x: 2)} 00 07", // barracks
            $"71 {Building(5, x: 4)} 00 01 {fighter} 00000001 {TheCity}", // camp
            $"78 {Building(6, x: 6)} 01 00 {Zero} 00 {hp}" // mine: its artifact,
                + $"{TheCity} 01 {1500 * 7200:X16} {Start + 10 * Dhms.m:X16} 01 0004", // its store and boost; the storage
            $"76 {Building(8, x: 10)} 00 00 5E 01 0008 00 00" // outpost and hero,
                + $"00000001 00000007 {1000:X8} {1000 * Dhms.h:X16}", // his level, experience and health
            $"00 01 {giant} 00000002 00000001 00000005 00000006", // the citadel's troopers and bank
            $"01 000A 01 01 0003 01 01 0007 22 {fighter} {10_000_000:X16} {1_500_000:X16} {TheCity}" // indexes, research,
                + $"01 00 01 0008 01 6E {Zero} 06 {hp} 00000001 01 7B 00000001 00 00000002", // outposts, inventories
            $"6D {TheCity} 01 22 {giant} 00 00000001 22 {giant} {3000:X16} {500:X16} {ZeroLong}", // army queue
            $"04 00 01 22 {giant} 00000002 0000 0000 0000 0000000A {Zero}" // presets, capacities,
                + $"60 {7:X16} {8:X16} 0001 43 {ClanLogo.RED.ordinal():X2} 01", // clan
            $"01 00000004 3FE0000000000000 01 00000009 01 {3010:X8} {3020:X8}" // damage, traps, tombs,
                + $"{TheCity} 01 {hp} {Start + Dhms.d:X16} {Start + Dhms.d:X16}" // map bonuses,
                + $"01 0004 67696674 {Start + Dhms.h:X16}", // cooldowns
        ];

        var written = Convert.ToHexString(GameSerializer.INSTANCE.toBytes(city));
        // Each fragment may be found anywhere in the text, so this checks the layout within a
        // fragment but not the order between them.
        Assert.All(expected, part => Assert.Contains(part.Replace(" ", ""), written));

        // The y of 2 and the level of 1 are the same for all five buildings, since FreeSpot fills
        // the top row first.
        static string Building(int id, int x) => $"{id:X8} {x:X8} 00000002 00000001";
    }

    [Fact]
    public void A_visited_city_plays_on_when_its_queue_began_with_a_waiting_unit_of_another_type()
    {
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        // A giant takes 3 s and 3 places, so three of them fill 9 of the camp's 10. The fourth is
        // complete at 12 000 ms, finds no room and waits at the head of the queue, with the
        // fighter behind it.
        Order(TrooperType.GIANT, 4);
        Order(TrooperType.FIGHTER);
        Wait(12_500);

        // The city under test is the one being stripped; the copy serves just as the visitor.
        // Playing on afterwards must work with the shortened queue.
        city.clearPrivate(CopyOf(city));
        Wait(3000);
        Assert.Equal(new(TrooperType.GIANT, 1, ready: true), Assert.Single(city.getArmyQueue().getQueue()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_visitor_sees_no_secrets_and_only_a_clanmate_sees_traps_and_donated_troopers(bool clanmate)
    {
        var clan = new ClanMembership(new(new UUID(7, 7), "Clan", ClanLogo.RED), ClanRole.LEADER);
        var visitor = new City(new UUID(3, 4), Start, "Bob", 0, 0, Dhms.infinity, environment);
        visitor.changeClanMembership(clanmate ? clan : null);
        // Without a clan both memberships are null, and two players without a clan must not pass
        // for clanmates.
        city.changeClanMembership(clanmate ? clan : null);
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        // The tower counts as a trap as well, so a clanmate sees two: this one and the bomb.
        Place(BType.TESLA_TOWER);
        StartBuilding(BType.BOMB_TRAP);
        Order(TrooperType.GIANT, 3);
        Give(ArtifactSlot.HERO1);
        server.addClanCitadelTrooper(TrooperType.GIANT, 1);
        player.buyShield("day");

        var seen = CopyOf(city);
        seen.clearPrivate(visitor);
        // A second trip through the serializer shows that the stripped city can still be written
        // and read, with no reference left to something that was removed.
        seen = CopyOf(seen);

        Assert.Equal(clanmate ? 2 : 0, seen.getBuildings().Count(building => building.getType().isTrap()));
        Assert.Equal(clanmate ? 3 : 0, seen.getClanCitadel().getDonatedArmy().getTotalSpace());
        // Of the three giants ordered, a single unit stays visible, while the antimatter and the
        // shield's end read as 0 for a clanmate too.
        Assert.Equal((0, 0, 1), (seen.getAntimatterBank(), seen.getShieldTill(), seen.getArmyQueue().getUnitCount()));
        Assert.Empty(seen.getArtifactsInventory().getItems());
    }

    /// <summary>Puts something into every part of the city, then lets a second and a half pass.</summary>
    private void LiveInCity()
    {
        // Ids 4 to 8 and the x positions 2 to 10 follow from the order of the Place calls here,
        // and the expected fragments rely on them. A building added in between would shift both.
        Place(BType.BARRACKS);
        Place(BType.ARMY_CAMP);
        var mine = Place(BType.HELIUM_MINE);
        player.injectArtifactIntoBuilding(mine.id, ArtifactSlot.BUILDING_HP, Give(ArtifactSlot.BUILDING_HP));
        player.startBoost(mine.id);
        player.upgradeBuilding(Place(BType.TITAN_STORAGE).id);
        ((HeroOutpost)Place(BType.HERO_OUTPOST_MELEE)).getHero()!.incExp(7);
        player.startResearch(Place(BType.LABORATORY).id, TrooperType.FIGHTER);
        Order(TrooperType.FIGHTER);
        Order(TrooperType.GIANT);
        player.setFastTrainItems(0, [new(TrooperType.GIANT, 2)]);
        Give(ArtifactSlot.TROOPER_HP);
        developer.giveConsumable(new(ConsumableType.BUILD_TIME, 1), 2);
        server.changeClanMembership(new(new(new UUID(7, 8), "C", ClanLogo.RED), ClanRole.DEPUTY), null);
        server.addClanCitadelTrooper(TrooperType.GIANT, 2);
        city.getClanCitadel().setBank(5, 6);
        city.getBuildingIdToDamagedFraction()[4] = 0.5;
        city.dischargeTraps([9]);
        city.updateTombs([new(3010, 3020)]);
        server.updateMapEntityBonuses([new(BonusType.HP, Start + Dhms.d)]);
        server.buyProductLot("gift", Start);
        // Waiting comes last, so that all timers have run for the same 1500 ms. It is long enough
        // to complete the fighter and short enough to leave the upgrade, the research and the
        // boost running.
        Wait(1500);
    }
}
