/*
 * Drives a city's troop production through the player, developer and server services and checks
 * queue order, timing, refusals, camp contents and donated units. xUnit builds a new instance for
 * each test, so the constructor supplies one barracks and one camp every time. A typical test
 * orders units, advances the city's clock with Wait, then compares QueueText and Stored with
 * expected values. Time is in milliseconds, and many checks sit one millisecond before and exactly
 * at an event, so a Wait cannot be changed without recalculating those after it.
 */
namespace Tarv.Shared.Tests.Cities;

public sealed class ProductionTests : CityTestBase
{
    private static readonly TrooperType Fighter = TrooperType.FIGHTER;
    private static readonly TrooperType Giant = TrooperType.GIANT;
    private static readonly TrooperType Shooter = TrooperType.SHOOTER;

    private readonly CityBuilding barracks;
    private readonly ArmyCamp camp;

    public ProductionTests()
    {
        // The numbers below rest on these two buildings: a fighter takes 1000 ms and a giant 3000
        // ms here, and the camp holds 10 places, of which a fighter takes 1 and a giant 3.
        barracks = Place(BType.BARRACKS);
        camp = (ArmyCamp)Place(BType.ARMY_CAMP);
    }

    private ProductionQueue<TrooperType> Queue => city.getArmyQueue();

    /// <summary>The queue from the front, by count and initial; ready units are starred.</summary>
    private string QueueText =>
        string.Join(
            " ",
            Queue.getQueue().Select(item => $"{item.count}{item.type.name()[0]}{(item.ready ? "*" : "")}")
        );

    [Fact]
    public void A_queue_that_overfills_the_camps_holds_its_ready_units_until_there_is_room()
    {
        // The orders take 8 x 1 + 4 x 3 = 20 places, and one fighter more is refused. Only the 8
        // fighters fit the camp now, so the time left for units that can move in is 8000 ms and
        // leaves out the giants.
        Order(Fighter, 8);
        Order(Giant, 4);
        AssertRefused(GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER, () => Order(Fighter));
        Assert.Equal(8000, city.calcAliveArmyProductionTimeLeftReal());

        Wait(7999);
        Assert.Equal(7, Stored(Fighter));
        Assert.Empty(environment.Notices);
        Wait(1);
        // The notice comes when the last unit that fits is done, although giants are still queued.
        Assert.Equal([GameTextKey.ARMY_PRODUCED], environment.Notices);
        // At 19,999 ms three giants are ready and the fourth lacks 1 ms. Ready and unfinished
        // units of one type are separate entries. Two free places are too few for a giant, so all
        // of them stay queued.
        Wait(11_999);
        Assert.Equal("3G* 1G", QueueText);
        Wait(1);
        Assert.Equal(("4G*", 8, 0), (QueueText, Stored(Fighter), Stored(Giant)));

        // Dropping 4 fighters leaves 4 places used, so two giants move in at once: 4 + 2 x 3 = 10.
        // The last two enter only once the camp's upgrade has given it more room.
        player.dropProduction(new() { [Fighter] = 4 }, []);
        Assert.Equal(("2G*", 10), (QueueText, camp.getUsedCapacity()));
        player.upgradeBuilding(camp.id);
        Wait(20 * Dhms.s);
        Assert.Equal(("", 4), (QueueText, Stored(Giant)));
    }

    [Fact]
    public void A_boost_speeds_what_is_left_of_the_current_unit_and_is_over_at_its_end_time()
    {
        Order(Giant, 2);
        Wait(1500);
        player.boostTroopersProduction();
        // The first giant has 1500 ms left, which the boost halves to 750. The second has not
        // begun and takes 1500 instead of 3000.
        Assert.Equal(750 + 1500, Queue.calcProductionTimeLeft());
        AssertRefused("Troops production has already boosted", player.boostTroopersProduction);

        Wait(749);
        Assert.Equal(0, Stored(Giant));
        Wait(1);
        Assert.Equal(1, Stored(Giant));
        // 749 + 1 + 59,249 = 59,999 ms have now passed since the boost began, so it still holds.
        // The next millisecond completes the minute and ends it.
        Wait(Dhms.m - 751);
        Assert.Equal(1500, city.getProductionTime(Giant));
        Wait(1);
        Assert.Equal((false, 3000), (Queue.isBoosted(), city.getProductionTime(Giant)));
    }

    [Fact]
    public void Every_working_barracks_of_a_high_enough_level_adds_its_speed()
    {
        var refusal = Assert.Throws<GameException>(() => Order(TrooperType.HEALER));
        Assert.Equal("NO_CAPABLE_PRODUCER_TROOPER [2]", refusal.Message);

        var better = Place(BType.BARRACKS, 2);
        player.injectArtifactIntoBuilding(
            barracks.id,
            ArtifactSlot.BUILDING_PRODUCTION,
            Give(ArtifactSlot.BUILDING_PRODUCTION)
        );
        // Speeds add up: the artifact gives the first barracks 1.25 and the second has 1, so a
        // fighter takes 1000 / 2.25 = 444 ms, rounded down. The healer needs level 2, so only the
        // second barracks counts for it.
        Assert.Equal((444, 1000), (city.getProductionTime(Fighter), city.getProductionTime(TrooperType.HEALER)));

        // A barracks under upgrade does not produce, which leaves none for the healer. Donating
        // one does not depend on a working barracks.
        player.upgradeBuilding(better.id);
        Assert.False(city.canOrderProductionType(TrooperType.HEALER));
        Assert.True(city.canDonateTrooper(TrooperType.HEALER));
    }

    /// <summary>
    /// Units are numbered from the back, starting at 0: the shooter is 0, the giants 1 and 2, the
    /// fighters 3 to 5. In the last row the giants land behind fighter 4, which splits the fighters
    /// into 2 and 1. The 400 ms of progress survive only while a fighter stays in front.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 6, "1S 3F 2G", 0)]
    [InlineData(0, 1, 3, "3F 1S 2G", 400)]
    [InlineData(3, 3, 0, "2G 1S 3F", 0)]
    [InlineData(3, 1, 1, "2F 2G 1F 1S", 400)]
    [InlineData(1, 2, 4, "2F 2G 1F 1S", 400)]
    public void A_moved_entry_lands_behind_its_target_and_a_new_front_starts_afresh(
        int from,
        int count,
        int to,
        string expected,
        long progress
    )
    {
        Order(Fighter, 3);
        Order(Giant, 2);
        Order(Shooter);
        Wait(400);
        player.moveTrooperProduction(from, count, to);
        Assert.Equal((expected, progress), (QueueText, Queue.getPassedTime()));
    }

    public static TheoryData<int, int> Drags()
    {
        var drags = new TheoryData<int, int>();
        // Gives the 12 pairs of different row and place out of 4 x 4.
        for (int row = 0; row < 4; row++)
        {
            for (int place = 0; place < 4; place++)
            {
                if (place != row)
                    drags.Add(row, place);
            }
        }
        return drags;
    }

    /// <summary>
    /// Each row dragged to each other place, with the numbers that the queue strip sends: toward the front, the row
    /// that it then stands behind, or no unit's number at all for the front itself; toward the back, the row that it
    /// was dropped on. Taking the giants out leaves two rows of fighters side by side, which become one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_row_dragged_to_any_place_of_the_queue_lands_there(int row, int place)
    {
        (TrooperType Type, int Count)[] rows = [(Fighter, 2), (Giant, 1), (Fighter, 1), (Shooter, 2)];
        foreach (var (type, count) in rows)
            Order(type, count);
        int to =
            place > row ? BackmostNo(place)
            : place > 0 ? BackmostNo(place - 1)
            : int.MaxValue;

        player.moveTrooperProduction(BackmostNo(row), rows[row].Count, to);

        // Insert counts places after the removal, so the row ends up exactly at the wanted place
        // in both directions.
        List<(TrooperType Type, int Count)> moved = [.. rows];
        moved.RemoveAt(row);
        moved.Insert(place, rows[row]);
        Assert.Equal(Merged(moved), QueueText);

        // A row's backmost unit has as its number the count of units behind the row, here 4, 3, 2
        // and 0. Dragging row 3 to place 1 therefore sends 4, the backmost of the first two
        // fighters.
        int BackmostNo(int index) => rows[(index + 1)..].Sum(behind => behind.Count);
    }

    /// <summary>Neighbours of one kind are one entry.</summary>
    private static string Merged(List<(TrooperType Type, int Count)> rows)
    {
        // Going from the back keeps the indexes still to be visited valid after a removal, and
        // adds each count to the entry in front, so a longer run also ends as one entry.
        for (int i = rows.Count - 1; i > 0; i--)
        {
            if (rows[i].Type != rows[i - 1].Type)
                continue;
            rows[i - 1] = (rows[i].Type, rows[i - 1].Count + rows[i].Count);
            rows.RemoveAt(i);
        }
        return string.Join(" ", rows.Select(row => $"{row.Count}{row.Type.name()[0]}"));
    }

    [Fact]
    public void A_number_beyond_the_queue_cannot_be_moved_and_cancels_nothing()
    {
        Order(Fighter);
        Order(Giant);
        Order(Fighter);
        // Three units have the numbers 0 to 2, so 3 is the first one outside. Moving it throws,
        // while cancelling it is silently ignored.
        AssertRefused("Wrong productionNoFrom: 3", () => player.moveTrooperProduction(3, 1, 0));
        player.cancelTrooperProduction(3);
        Assert.Equal("1F 1G 1F", QueueText);

        // Number 1 is the giant between the fighters; without it they become neighbours and merge.
        player.cancelTrooperProduction(1);
        Assert.Equal(("2F", 4980), (QueueText, city.getHeliumBank()));
    }

    [Fact]
    public void Finishing_now_pays_for_and_makes_only_what_fits()
    {
        Order(Giant, 4);
        Order(Fighter, 2);
        // Three giants take 9 of the 10 places, so the fourth is split off as not fitting. The
        // fighters behind it are also marked so, although one place is free: units do not overtake
        // a blocked one. Each part carries the number of its backmost unit.
        Assert.Equal(
            [new(3, Giant, 3, false, true), new(2, Giant, 1, false, false), new(0, Fighter, 2, false, false)],
            Queue.splitToSubItems(city.getArmyAliveQueueSpace())
        );

        // Of the 9000 ms for the three fitting giants 8000 are left, which costs 8. The second
        // call finds nothing that fits and charges nothing.
        Wait(1000);
        player.finishTroopersProductionNow();
        player.finishTroopersProductionNow();
        Assert.Equal(("1G 2F", 3), (QueueText, Stored(Giant)));
        Assert.Equal([-8], environment.AntimatterSpent);
    }

    [Fact]
    public void Troopers_go_to_the_nearest_camp_and_leave_the_latest_first()
    {
        var far = (ArmyCamp)Place(BType.ARMY_CAMP);
        developer.setProduction(new() { [Fighter] = 14 });
        Assert.Equal((10, 4), (camp.getUsedCapacity(), far.getUsedCapacity()));

        AssertRefused(
            "Cannot drop - FIGHTER : to drop: 15 available: 14",
            () => player.dropProduction(new() { [Fighter] = 15 }, [])
        );
        // A count of zero is accepted even though there are no giants. The 3 fighters come from
        // the camp that was filled last.
        player.dropProduction(new() { [Giant] = 0, [Fighter] = 3 }, []);
        Assert.Equal((10, 1), (camp.getUsedCapacity(), far.getUsedCapacity()));
    }

    [Fact]
    public void Troopers_in_a_camp_whose_construction_is_cancelled_move_to_another()
    {
        // Moving the finished camp away makes the new site the nearer one. The site takes troopers
        // while it is still being built.
        player.moveBuildings(new() { [camp.id] = new(30, 30) });
        var site = (ArmyCamp)StartBuilding(BType.ARMY_CAMP);
        Order(Fighter, 3);
        Wait(3000);
        Assert.Equal(3, site.getUsedCapacity());

        player.cancelUpgradingBuilding(site.id);
        // Dropping one after the move checks that the moved fighters can still be found and
        // removed in their new camp.
        player.dropProduction(new() { [Fighter] = 1 }, []);
        Assert.Equal((2, 2), (Stored(Fighter), camp.getUsedCapacity()));
    }

    [Fact]
    public void A_preset_is_ordered_into_both_queues_for_its_whole_price()
    {
        Place(BType.SCROLL_FACTORY);
        // An item with count 0 is allowed in a preset and makes no queue entry.
        player.setFastTrainItems(3, [new(Giant, 2), new(ScrollType.AOE_HEAL, 1), new(Shooter, 0), new(Fighter, 3)]);
        player.fastTrain(3);
        Assert.Equal(("2G 3F", 4950, 4950), (QueueText, city.getTitanBank(), city.getHeliumBank()));

        // The troopers need 2 x 3000 + 3 x 1000 = 9000 ms. The scroll is made in its own queue
        // meanwhile.
        Wait(9000);
        Assert.Equal((2, 3, 0, 1), (Stored(Giant), Stored(Fighter), Stored(Shooter), Stored(ScrollType.AOE_HEAL)));
        // 9 places are stored and this call queues 9 more, 18 of 20. A third preset would need 27.
        player.fastTrain(3);
        AssertRefused(GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER, () => player.fastTrain(3));
    }

    [Fact]
    public void A_preset_with_a_negative_or_overflowing_count_or_no_slot_is_refused()
    {
        AssertRefused(
            "Wrong army item SHOOTER : -5",
            () => player.setFastTrainItems(1, [new(Fighter, 5), new(Shooter, -5)])
        );
        // At 3 places each this count needs 4,294,967,298 places, which would wrap to 2 in 32 bits
        // and seem to fit.
        AssertRefused(
            GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER,
            () => player.setFastTrainItems(1, [new(Giant, 1_431_655_766)])
        );
        AssertRefused("No fastArmy with index:4", () => player.setFastTrainItems(4, []));
    }

    [Fact]
    public void Donated_troopers_are_dropped_only_as_far_as_they_exist_even_from_a_group_listed_twice()
    {
        for (var i = 0; i < 3; i++)
            server.addClanCitadelTrooper(Giant, 1);
        var before = HashOf(city);

        AssertRefused("Wrong count DonatedGroup{type=GIANT, level=1, count=0}", () => Drop(Giants(1, 0)));
        AssertRefused("No (type=GIANT, level=2) DonatedGroup for removing", () => Drop(Giants(2, 1)));
        AssertRefused(
            "Cannot remove 4 donated units (more than exist DonatedGroup{type=GIANT, level=1, count=3})",
            () => Drop(Giants(1, 2), Giants(1, 2))
        );
        // The counts of one group are summed before anything is removed, and in more than 32 bits:
        // 3 + 2,147,483,647 does not turn negative. The unchanged hash below shows that no refused
        // call took a part.
        AssertRefused(
            "Cannot remove 2147483650 donated units (more than exist DonatedGroup{type=GIANT, level=1, count=3})",
            () => Drop(Giants(1, 3), Giants(1, int.MaxValue))
        );
        Assert.Equal(before, HashOf(city));

        Drop(Giants(1, 1), Giants(1, 2));
        Assert.Empty(city.getClanCitadel().getDonatedArmy().getGroups());

        void Drop(params DonatedGroup[] groups) => player.dropProduction(new(), [.. groups]);
        static DonatedGroup Giants(int level, int count) => new(Giant, level, count);
    }

    [Fact]
    public void A_reverted_donation_restores_the_trooper_and_the_standing()
    {
        developer.setProduction(new() { [Giant] = 2 });
        var before = HashOf(city);
        // One giant counts as 3 in the donated space. Comparing hashes afterwards covers the whole
        // city state, not just these two numbers.
        server.donateTrooper(Giant, null);
        Assert.Equal((1, 3), (Stored(Giant), city.getStatistics().getDonatedArmySpace()));
        server.revertDonatedTrooper(Giant, null);
        Assert.Equal(before, HashOf(city));
    }
}
