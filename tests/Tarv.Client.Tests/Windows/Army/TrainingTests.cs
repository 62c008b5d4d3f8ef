/*
 * Tests the troopers and scrolls tabs: ordering by click and by hold, reordering by drag, captions
 * for free and exceeded room, and finishing or boosting a queue. Most tests first fill the store
 * to within a few places of capacity, which decides where the queue passes the limit. They then
 * order units and compare the rows on screen with the city's queue. Drags are made of Hold and
 * Release, so that a test can change the city between the two.
 */
using static Tarv.Shared.Config.Units.TrooperType;

namespace Tarv.Client.Tests.Windows.Army;

public sealed class TrainingTests : ArmyTest
{
    /// <summary>
    /// Searches the stage on every read, so rows must be read again after a change. Row 0 is the
    /// head of the queue, and units of one type split by the capacity limit take two rows.
    /// </summary>
    private static List<ProductionQueueItemRenderer> Rows => Shown<ProductionQueueItemRenderer>();

    [IsolatedFact]
    public void A_queue_filled_past_capacity_and_reordered_by_dragging_matches_the_servers()
    {
        Store((FIGHTER, City.getArmyCapacity() - 22));
        Open("troopers");
        Order(HEALER, GIANT, GIANT, GIANT, BOMBER);
        // What the healer leaves of the 22 free places. A healer of 14, for example, would leave
        // 8, enough for one giant of 5. The range makes sure that one or two of the three giants
        // fit, so that their row is split.
        int alive = 22 - SharedConfig.i().getProduction(HEALER).size;
        Assert.InRange(alive / 5, 1, 2);
        // Healer, giants that fit, giants that do not, bomber. The splitter stands between the two
        // rows of giants.
        Assert.Equal(4, Rows.Count);
        Assert.InRange(Game.Find<QueueItemSplitter>().Widget.ScreenRect.Center.X, Middle(1).X, Middle(2).X);
        Assert.False(Game.Shows("ArmyWindow.queue.remaining"));

        Drag(3, 0);
        Assert.Equal("BOMBER×1 HEALER×1 GIANT×3", Queue());
        Drag(0, Rows.Count - 1);
        Assert.Equal("HEALER×1 GIANT×3 BOMBER×1", Queue());
        // The rows are healer, giants, giants, bomber again, so this takes one giant from those
        // past the limit and leaves two in all.
        TapIn(Rows[2], "Minus");
        Drag(Rows.Count - 1, 1);
        Assert.Equal("HEALER×1 BOMBER×1 GIANT×2", Queue());

        // Loads the city afresh, so the order is now compared with what was saved and not with
        // what the client worked out by itself.
        Game.Restart();
        Assert.Equal("HEALER×1 BOMBER×1 GIANT×2", Queue());
    }

    [IsolatedFact]
    public void A_drag_outlives_a_city_update_and_is_called_off_outside_the_strip()
    {
        Open("troopers");
        Order(CRUISER, GIANT, BOMBER);

        // A third of the screen below the row. The drag passes over row 0 first, so a drop there
        // would have changed the order.
        Vector2 away = Middle(0) - new Vector2(0, Screen.Size.Y / 3);
        Hold(2, Middle(0));
        Game.MoveMouse(away);
        Release(away);
        Assert.Equal("CRUISER×1 GIANT×1 BOMBER×1", Queue());
        // Rows are numbered from the tail: the head has the highest productionNo and the last row
        // has 0.
        Assert.Equal([2, 1, 0], Rows.Select(row => row.productionNo));

        Vector2 second = Middle(1);
        Hold(2, second);
        // Makes the window refresh while a row is held; the drop must still land.
        Controller.RequestOnCityUpdated();
        Release(second);
        Assert.Equal("CRUISER×1 BOMBER×1 GIANT×1", Queue());

        Vector2 first = Middle(0);
        Hold(2, first);
        // Empties the queue under the held row, so the release has nothing left to move.
        Controller.cityService.finishTroopersProductionNow();
        Release(first);
        Assert.Empty(Rows);
        Assert.True(Game.Shows("ArmyWindow.troopersTab.empty"));
    }

    [IsolatedFact]
    public void The_free_space_beside_a_queue_is_named_for_the_store_that_it_is_in()
    {
        Store((FIGHTER, City.getArmyCapacity() - 10));
        Open("troopers");
        // One fighter in ten free places leaves room, so the caption for free space shows.
        Order(FIGHTER);
        Assert.True(Game.Shows(I18.Get("ArmyWindow.troopersTab.remaining")));

        Game.Tap("ArmyWindow.tab.scrolls");
        Game.Tap("Order AOE_HEAL");
        Assert.True(Game.Shows(I18.Get("ArmyWindow.scrollsTab.remaining")));
        Assert.False(Game.Shows(I18.Get("ArmyWindow.troopersTab.remaining")));
    }

    [IsolatedFact]
    public void The_end_of_the_room_in_a_queue_is_named_for_the_store_that_it_fills()
    {
        Store((FIGHTER, City.getArmyCapacity() - 1));
        Open("troopers");
        Order(FIGHTER, FIGHTER);
        Assert.True(Game.ShowsText("ArmyWindow.troopersTab.limit"));

        Game.Tap("ArmyWindow.tab.scrolls");
        // The limit is named only once the queue goes past what the store holds, hence <= and not
        // <.
        while (City.getScrollQueue().getAllocatedSpace() <= City.getScrollCapacity())
            Game.Tap("Order AOE_HEAL");
        Assert.True(Game.ShowsText("ArmyWindow.scrollsTab.limit"));
        Assert.False(Game.ShowsText("ArmyWindow.troopersTab.limit"));
        // No scrolls are stored, and a stored count of zero is not mentioned.
        Assert.False(Game.ShowsText("ArmyWindow.scrollsTab.limit.stored", 0));
    }

    [IsolatedFact]
    public void The_counts_of_a_queue_name_the_room_that_they_are_counted_against()
    {
        int camps = City.getArmyCapacity();
        int both = City.getTotalArmyCapacity();
        Store((FIGHTER, camps - 5));
        Open("troopers");
        // Each giant takes 5 places: camps - 5 stored and 10 queued make camps + 5 out of both.
        // The limit falls between the two giants, with 5 places on either side.
        Order(GIANT, GIANT);

        Assert.True(Game.ShowsText("ArmyWindow.troopersTab.queue", camps, both - camps));
        Assert.True(Game.Shows(I18.FormatOf(camps + 5, both)));
        Assert.True(Game.ShowsText("ArmyWindow.troopersTab.limit"));
        Assert.True(Game.Shows(I18.FormatOf(5, camps)));
        Assert.True(Game.ShowsText("ArmyWindow.troopersTab.limit.stored", camps - 5));

        Game.Tap("ArmyWindow.tab.army");
        // Filled with an empty time to get the words before it, so the check does not depend on
        // how long the training takes.
        string trainedIn = I18.Get("ArmyWindow.armyTab.troopsTime", "");
        Assert.Contains(Game.VisibleTexts(), text => text.StartsWith(trainedIn, StringComparison.Ordinal));
    }

    [IsolatedFact]
    public void A_type_that_no_barracks_can_train_yet_names_the_level_that_it_waits_for()
    {
        Open("troopers");
        List<TrooperType> types = ConfigHelper.GetSortedTroopers();
        // Without a locked type the comparison below would only ever test the absence of the text.
        Assert.Contains(types, type => !City.hasProductionBuilding(type));
        Assert.All(
            types,
            type =>
                Assert.Equal(
                    !City.hasProductionBuilding(type),
                    Game.ShowsText(
                        "ArmyWindow.order.locked",
                        I18.BuildingName(BType.BARRACKS),
                        SharedConfig.i().getProduction(type).minProducerLevel
                    )
                )
        );
    }

    [IsolatedFact]
    public void The_free_room_stays_whole_in_view_as_a_queue_of_many_kinds_outgrows_the_strip()
    {
        Store((FIGHTER, City.getArmyCapacity() - 60));
        Open("troopers");
        Order(HEALER, FIGHTER, SHOOTER, GIANT, LOOTER, EXPLODER, BOMBER);
        Assert.Equal(7, Rows.Count);

        Rect strip = Rows[0].GetInParents<ScrollView>()!.Widget.ScreenRect;
        // Seven rows and the box for the free room make eight; if eight fitted, nothing would be
        // pushed out of view and the test would prove nothing.
        Assert.True(Rows[0].Widget.ScreenRect.Width * 8 > strip.Width, "The strip has room for all");
        Widget caption = Assert.Single(Game.FindWidgets(I18.Get("ArmyWindow.troopersTab.remaining")));
        Rect box = caption.ParentWidget!.ScreenRect;
        // The overlap equals the box only when the box lies wholly inside the strip.
        Assert.True(box.Intersect(strip) == box, $"The free room {box} is cut by the strip {strip}");
    }

    [IsolatedFact]
    public void Quick_clicks_that_a_slow_frame_holds_all_order_in_that_frame()
    {
        Open("troopers");
        Vector2 card = ScreenReader.PointOf(Game.FindWidget("Order FIGHTER"));
        // Flattens five down and up pairs into ten events in turn, which are then sent together.
        InputEvent[] fiveClicks =
        [
            .. Enumerable
                .Repeat((InputEvent[])[InputEvent.MouseDown(card), InputEvent.MouseUp(card)], 5)
                .SelectMany(click => click),
        ];

        Game.Send(fiveClicks);
        Assert.Equal("FIGHTER×5", Queue());
        Assert.Contains(Game.FindWidgets("×5"), widget => widget.IsWithin(Rows[0].Transform));

        // A press whose release has not come yet is a hold, and orders only once let go.
        Game.Send(InputEvent.MouseDown(card), InputEvent.MouseUp(card), InputEvent.MouseDown(card));
        Assert.Equal("FIGHTER×6", Queue());
        // A further frame with the button still down must not add an order yet.
        Game.Step();
        Assert.Equal("FIGHTER×6", Queue());
        Game.MouseUp(card);
        Assert.Equal("FIGHTER×7", Queue());
    }

    [IsolatedFact]
    public void Holding_an_order_fills_the_queue_and_then_says_once_that_it_is_full()
    {
        Game.Select(First(BType.SCROLL_FACTORY));
        Game.Tap("building.menu.scrolls");
        // The button is never released: the orders that follow come from the hold repeating
        // itself.
        Game.MouseDown(ScreenReader.PointOf(Game.FindWidget("Order AOE_HEAL")));
        Game.Wait(1.5);

        Assert.Equal(City.getTotalScrollCapacity(), City.getScrollQueue().getAllocatedSpace());
        // The hold goes on after the queue is full, yet the refusal shows once.
        Assert.Single(Game.FindWidgets(I18.Get("GameException.NO_PRODUCTION_CAPACITY_SCROLL")));
    }

    [IsolatedFact]
    public void Finishing_makes_only_what_fits_and_needs_the_antimatter()
    {
        Store((FIGHTER, City.getArmyCapacity() - 5));
        // Helium pays for the orders, while the lack of antimatter stops the finish and leads to
        // the shop.
        Game.Cheats.setBank(0, City.getHeliumCapacity(), 0, 0);
        Open("troopers");
        Order(GIANT, GIANT);
        Game.Tap("ArmyWindow.queue.finish");
        Assert.True(Game.Shows("InputAntimatterWindow.openShop"));
        Assert.Equal("GIANT×2", Queue());

        Game.Tap("Close");
        Game.Cheats.setBank(0, 0, 100, 0);
        Game.Tap("ArmyWindow.queue.finish");
        // Only 5 places are free, so one giant is finished and the other stays queued. With
        // nothing left that fits, the button goes away.
        Assert.Equal("GIANT×1", Queue());
        Assert.True(Game.Shows("ArmyWindow.troopersTab.deadOnly"));
        Assert.False(Game.Shows("ArmyWindow.queue.finish"));
    }

    [IsolatedFact]
    public void An_open_tab_follows_a_city_that_has_been_replaced()
    {
        Open("troopers");
        Order(GIANT);
        Services.debug.loadCityFromTemplate("hall05");
        Game.WaitUntil(() => City.getHall().getLevel() == 5);
        Game.Step(2);
        Assert.Empty(Rows);

        // The boost has to reach the new city, not the one that the tab was opened on.
        Game.Tap("ArmyWindow.queue.boost", "SpendAntimatterWindow.confirm");
        Assert.True(City.getArmyQueue().isBoosted());
        Assert.True(Game.Shows("ArmyWindow.queue.boosted"));
    }

    private static Vector2 Middle(int row) => Rows[row].Widget.ScreenRect.Center;

    private void Drag(int from, int to)
    {
        // Read before the press, since rows may shift once one of them is lifted.
        Vector2 target = Middle(to);
        Hold(from, target);
        Release(target);
    }

    private void Hold(int row, Vector2 thenMoveTo)
    {
        Game.MouseDown(Middle(row));
        // The row has to be held for a moment before it moves, so that the press counts as a drag.
        Game.Wait(0.3);
        Game.MoveMouse(thenMoveTo);
        Game.Step(2);
    }

    private void Release(Vector2 at)
    {
        // Lets the drag take in the last mouse position before the button goes up; the steps after
        // it let the drop take effect.
        Game.Step(2);
        Game.MouseUp(at);
        Game.Step(3);
    }
}
