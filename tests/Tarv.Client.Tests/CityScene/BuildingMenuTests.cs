/*
 * Plays the placing, upgrading, moving and stopping of buildings as a player would, and checks the
 * menu that goes with each. A test brings the city into a state with cheats, a template or a
 * purchase, acts by taps and drags, and then compares the city's data with what the stage shows.
 * Frames must be stepped between a change made behind the menu's back and a look at the widgets.
 * Where a test restarts the game, it checks that the result was kept and not only drawn.
 */
namespace Tarv.Client.Tests.CityScene;

public sealed class BuildingMenuTests : CitySceneTest
{
    /// <summary>
    /// Taps on this widget agree to pay antimatter, so a test that uses it needs enough antimatter
    /// in the bank.
    /// </summary>
    private const string Confirm = "SpendAntimatterWindow.confirm";

    /// <summary>
    /// Holds only while a building is in hand. Tests that expect it to be dropped ask the
    /// controller for null instead.
    /// </summary>
    private BuildingMover Mover => Controller.buildingMover!;
    private BuildingPosition MoverCell => new(Mover.currentPosition.X, Mover.currentPosition.Y);

    /// <summary>The words on the menu's buttons, from the left.</summary>
    private IEnumerable<string> Menu => Stage.FindAll<BuildingMenuButton>().Select(button => button.caption.Text);

    [IsolatedFact]
    public void A_new_buildings_tick_and_cross_dragged_under_the_shop_stand_over_it_and_give_way_to_a_window()
    {
        Game.Pick(BType.TITAN_MINE);
        Rect shop = Game.FindWidget("city.shop").ScreenRect;
        Vector2 from = Game.FindWidget("Build").ScreenRect.Center;
        Vector2 ground = PixelOf(new Vector3(MoverCell.x + 0.5f, 0, MoverCell.y + 0.5f));
        // The drag covers the way from the tick to the shop button, so the tick ends on the
        // button: with the tick at (400, 300) and the shop at (900, 700), the ground is dragged by
        // (500, 400).
        DragAlong(ground, ground + shop.Center - from, frames: 1);
        Game.Step(2);
        // A point inside the overlap belongs to both widgets, so the hit test there tells which of
        // them is on top.
        Rect both = Game.FindWidget("Build").ScreenRect.Intersect(shop);
        Assert.False(both.IsEmpty, "The tick is not over the shop");

        SettingsWindow.Show();
        Game.Step(2);
        Assert.False(Game.Shows("Build"));
        Game.Press(Key.Escape);
        Game.Step(2);

        Assert.Same(Game.FindWidget("Build"), HitTest.WidgetAt(both.Center));
        Game.Tap("Discard");
        Assert.Null(Controller.buildingMover);
        // The tap on the cross must not reach the shop button beneath it.
        Assert.Null(Stage.Find<ShopWindow>());
    }

    [IsolatedFact]
    public void A_mine_is_placed_finished_emptied_and_moved_with_the_mouse()
    {
        Game.Pick(BType.TITAN_MINE);
        // The hall's own cell is taken, so the marker turns red and the tick builds nothing.
        DragMoverTo(First(BType.HALL).getPos());
        Assert.All(Marker(), part => Assert.True(part.Material.Tint.R > part.Material.Tint.B));
        Game.Tap("Build");
        Assert.Empty(City.getBuildings(BType.TITAN_MINE));

        var plot = FreePlot(3);
        DragMoverTo(plot);
        Assert.All(Marker(), part => Assert.True(part.Material.Tint.R < part.Material.Tint.B));
        // Dragging to a free plot only moves the marker; the city gets the mine with the tap on
        // the tick.
        Assert.Empty(City.getBuildings(BType.TITAN_MINE));
        Game.Tap("Build");
        var mine = First(BType.TITAN_MINE);
        Assert.Equal(plot, mine.getPos());
        Assert.Equal(["Cancel", "Speed up", "Finish now"], Menu);
        Assert.True(Game.Shows("UpgradeProgressBar") && Game.Shows("0/1"));
        Assert.Single(Units<BuilderType>());

        Game.Tap("building.menu.finish", Confirm);
        Assert.Equal(["Info", "Boost", "Upgrade", "Collect"], Menu);
        // Taken before the wait, so that the yield of five minutes can be told from what the bank
        // held already.
        int titan = City.getTitanBank();
        Game.Wait(minutes: 5);
        Game.Tap("building.menu.collect");
        Assert.InRange(City.getTitanBank(), titan + 100, titan + 150);

        // The mine now stands on the first plot, so another free one has to be looked up for the
        // move.
        plot = FreePlot(3);
        DragAlong(PixelOf(mine), PixelOf(ScenePos.BuildingCell(BType.TITAN_MINE, plot.x, plot.y)));
        // The restart shows that the position, the level and the collected titan outlast the
        // running scene.
        Game.Restart();
        Assert.Equal((plot, 1), (First(BType.TITAN_MINE).getPos(), Game.LevelOf(BType.TITAN_MINE)));
        Assert.True(Game.Shows(I18.NumberBig(City.getTitanBank())) && City.getTitanBank() > titan);
    }

    [IsolatedFact]
    public void An_upgrade_that_the_banks_cannot_pay_shows_its_price_in_red_until_they_can()
    {
        var hall = First(BType.HALL);
        var price = hall.getNextLevelConfig()!.upgradePrice;
        // Empty banks make the price unpayable, which the test confirms through the city before it
        // looks at the colour.
        Game.Cheats.setBank(0, 0, 0, 0);
        Game.Step(2);
        Game.Select(hall);
        Assert.False(City.canPay(price));
        Assert.Equal(UI.lightRed, PriceColour());

        Game.Cheats.fillBank();
        Game.Step(3);
        Assert.True(City.canPay(price));
        Assert.Equal(Ink.Text, PriceColour());

        // Looks the label up anew at each call, so it reads the menu as it stands then. Single
        // fails the test if there is not exactly one upgrade button.
        Color PriceColour() =>
            Stage
                .FindAll<BuildingMenuButton>()
                .Single(button => button.caption.Text == I18.Get("building.menu.upgrade"))
                .SceneObject.GetRequiredComponentInChildren<ResourceLabel>()
                .label.text!.Color;
    }

    [IsolatedFact]
    public void A_notice_leaves_the_selected_buildings_menu_in_view()
    {
        Game.Select(First(BType.HALL));
        AnnouncerPanel.Show("All builders are busy");
        Game.Wait(0.5);
        Rect notice = Game.FindWidget("Toast").ScreenRect;
        Assert.False(notice.Overlaps(Game.FindWidget(nameof(BuildingMenu)).ScreenRect), $"{notice}");
    }

    [IsolatedFact]
    public void Walls_are_laid_in_a_line_and_the_row_is_moved_turned_and_upgraded()
    {
        RaiseHall();
        var start = FreePlot(9);
        // Leaves room on the free plot of nine cells for the line, its move and its turn. From a
        // start of (10, 10) the walls stand at (12..14, 14), then at (14..16, 16), then at (14,
        // 16..14).
        var (x, y) = (start.x + 2, start.y + 4);
        Game.Pick(BType.WALL);
        CityCamera.Main.CenterCamera(CityBuilding.getCenter(BType.WALL, new(x, y)));
        DragMoverTo(new(x, y));
        Game.Tap("Build");
        DragMoverTo(new(x + 1, y));
        // The second tick needs no drag: after two walls in a line, the next one is offered a cell
        // further on. The cross drops the fourth.
        Game.Tap("Build", "Build", "Discard");
        Assert.Equal([(x, y), (x + 1, y), (x + 2, y)], WallCells());

        Game.Select(First(BType.WALL));
        Game.Tap("building.menu.moveRow");
        DragMoverTo(new(x + 2, y + 2));
        Assert.Equal([(x + 2, y + 2), (x + 3, y + 2), (x + 4, y + 2)], WallCells());

        Game.Tap("building.menu.moveRow", "building.menu.rotateRow");
        Assert.Equal(["Turn row", "Upgrade"], Menu);
        Assert.True(Game.Shows("240"));
        Game.Tap("building.menu.upgrade");
        Assert.Equal(["Turn row"], Menu);
        // This cell, (11, 18) in the example, is still on the plot but free of walls, so the click
        // lands on bare ground.
        Game.Click(PixelOf(new Vector3(x - 1, 0, y + 4)));
        Game.Restart();
        // The order counts: the first wall keeps its cell as the pivot, and the others line up
        // from it towards lower y.
        Assert.Equal([(x + 2, y + 2), (x + 2, y + 1), (x + 2, y)], WallCells());
        Assert.All(City.getBuildings(BType.WALL), wall => Assert.Equal(2, wall.getLevel()));
    }

    [IsolatedFact]
    public void Hurrying_the_builder_for_a_wall_keeps_the_next_wall_in_hand_and_declining_drops_it()
    {
        RaiseHall();
        // Keeps the builder busy, so that the tick on a wall first asks whether to hurry the work.
        Game.Buy(BType.HELIUM_MINE);
        Game.Pick(BType.WALL);
        Game.Tap("Build", "Close");
        Assert.Null(Controller.buildingMover);

        Game.Pick(BType.WALL);
        Game.Tap("Build", Confirm);
        // One wall in all: the declined one was not laid, and the next is in hand but not yet
        // built.
        Assert.Single(WallCells());
        Assert.True(Game.Shows("Build"));
    }

    [IsolatedFact]
    public void A_builder_house_costs_antimatter_by_how_many_there_are()
    {
        // The index is the number of houses that stand already, so entry 1 is the price of the
        // second.
        int price = SharedConfig.i().builderHouseAntimatterPrice[1];
        // The 7 left over proves that exactly the price was taken.
        Game.Cheats.setBank(0, 0, price + 7, 0);
        Game.Pick(BType.BUILDER_HOUSE);
        Game.Tap("Build");
        Assert.True(Game.Shows(I18.NumberBig(price)));
        Game.Tap(Confirm);
        Assert.Equal(7, City.getAntimatterBank());
        Assert.True(Game.Shows("2/2"));
    }

    [IsolatedFact]
    public void Stopping_the_work_takes_the_building_away_without_saying_that_the_work_was_done()
    {
        Game.Buy(BType.TITAN_MINE);
        Game.Tap("building.menu.cancel", I18.Get("yes"));
        Game.Step(3);
        Assert.Empty(City.getBuildings(BType.TITAN_MINE));
        // The end of work is announced by this text, which must stay away when the work is
        // stopped.
        Assert.False(Game.ShowsText("BuildingMenu.workEnded", I18.BuildingName(BType.TITAN_MINE)));
    }

    [IsolatedFact]
    public void Cancelling_asks_again_when_the_refund_does_not_fit()
    {
        Game.Buy(BType.TITAN_MINE);
        // Filled after the purchase, since paying for the mine would otherwise leave room for the
        // refund.
        Game.Cheats.fillBank();
        Game.Step(2);
        Game.Tap("building.menu.cancel", I18.Get("yes"));
        Assert.True(Game.ShowsText("BuildingMenu.confirmStorageCapacityOnCancelUpgrade.title"));
        // The first yes answers the usual question, this one accepts that the refund does not fit.
        // Only then is the mine gone.
        Game.Tap(I18.Get("yes"));
        Assert.Empty(City.getBuildings(BType.TITAN_MINE));
        Assert.Empty(Menu);
    }

    [IsolatedFact]
    public void An_upgrade_that_the_hall_does_not_allow_shows_a_lock_and_the_hall_level_beside_its_price()
    {
        var hall = City.getHall();
        // Picks a building that has a further level but already stands at the limit that the
        // present hall sets. First throws if the city has none.
        var locked = City.getBuildings()
            .First(building =>
                !building.getType().isJunk()
                && building.getNextLevelConfig() is not null
                && building.getLevel() >= hall.getBLimits(building.getType()).level
            );
        // Asks for the level after the present one: a building at level 1 needs the hall that
        // allows level 2.
        int needed = BLimits.calcRequiredHallLevelForLevel(
            hall.getBuildingConfig(),
            locked.getType(),
            locked.getLevel() + 1
        );
        Game.Select(locked);
        BuildingMenuButton upgrade = Stage
            .FindAll<BuildingMenuButton>()
            .Single(button => button.caption.Text == I18.Get("building.menu." + BuildingMenu.GetUpgradeKey(locked)));
        Assert.Same(Icon.Lock.Sprite(), upgrade.picture.Sprite);
        ResourceLabel price = upgrade.SceneObject.GetRequiredComponentInChildren<ResourceLabel>();
        Assert.Equal(locked.getNextLevelConfig()!.upgradePrice.amount, price.label.value);
        Assert.True(Game.ShowsText("building.menu.needsHall", needed));

        // The locked button still answers a tap, but with the reason and not with the upgrade
        // window.
        Game.Tap("building.menu.upgrade");
        Assert.True(Game.ShowsText("info.upgradehall", needed));
        Assert.False(Game.Shows("StartUpgrade"));
    }

    [IsolatedFact]
    public void The_question_to_stop_the_work_says_what_comes_back_and_goes_when_the_builders_finish_first()
    {
        var mine = Game.Buy(BType.TITAN_MINE);
        // Read while the work runs, when the next level is the one being paid for. Once the mine
        // is finished, the next level would be another.
        var (refund, paid) = (mine.getCancelUpgradePrice(), mine.getNextLevelConfig()!.upgradePrice);
        Game.Tap("building.menu.cancel");
        Assert.True(Game.ShowsText("BuildingMenu.confirmCancelUpgrade.title"));
        Assert.True(Game.Shows(I18.NumberBig(refund.amount)));
        Assert.True(Game.ShowsText("BuildingMenu.refundOf", paid.amount));
        Assert.True(refund.amount is > 0 && refund.amount < paid.amount);

        // The time left is in milliseconds; the extra second carries the wait past the end, with
        // 10,000 giving 11 seconds. The question is still open then and must close by itself.
        Game.Wait(seconds: City.getBuilderHouseUpgrading(mine.id)!.getTimeLeft() / 1000.0 + 1);
        Assert.False(AlertLayer.HasAlert());
        Assert.True(Game.ShowsText("BuildingMenu.workEnded", I18.BuildingName(BType.TITAN_MINE)));
        Assert.Equal(1, Game.LevelOf(BType.TITAN_MINE));
    }

    [IsolatedFact]
    public void Each_kind_of_building_has_its_own_buttons()
    {
        Game.Select(First(BType.CLAN_CITADEL));
        Assert.Equal(["Rebuild"], Menu);

        Game.Cheats.fillBank();
        var junk = City.getBuildings().First(building => building.getType().isJunk());
        Game.Select(junk);
        Assert.Same(Icon.Clear.Sprite(), PictureOf("Remove"));
        Game.Tap("Remove");
        Assert.True(City.isUpgrading(junk.id));
        Game.Select(City.getHall());
        Assert.Same(Icon.Upgrade.Sprite(), PictureOf("Upgrade"));

        LoadTemplate("hall06");
        // Comes after the template, which brings in the city with the hero. A wounded hero is what
        // puts Heal on the outpost's menu.
        Game.Cheats.setHeroHp(HeroType.MELEE, 1);
        (BType Type, string[] Buttons)[] menus =
        [
            (BType.HALL, ["Info", "Upgrade", "All armed"]),
            (BType.BARRACKS, ["Info", "Upgrade", "Train"]),
            (BType.SCROLL_FACTORY, ["Info", "Upgrade", "Scrolls"]),
            (BType.LABORATORY, ["Info", "Upgrade", "Research"]),
            (BType.CLAN_CITADEL, ["Info", "Upgrade", "Clan"]),
            (BType.HERO_OUTPOST_MELEE, ["Info", "Heal", "Champion"]),
        ];
        foreach (var (type, buttons) in menus)
        {
            Game.Select(First(type));
            Assert.Equal(buttons, Menu);
        }

        // Healing is paid in antimatter here, and the button goes once the hero is well.
        Game.Cheats.setBank(0, 0, 1000, 0);
        Game.Step(2);
        Game.Tap("building.menu.heal", Confirm);
        Assert.Equal(["Info", "Champion"], Menu);
    }

    [IsolatedFact]
    public void Every_button_opens_its_window()
    {
        LoadTemplate("hall06");
        Opens<BuildingInfoWindow>(BType.HALL, "info");
        Opens<BuildingInfoWindow>(BType.HALL, "upgrade");
        Opens<ArmyWindow>(BType.BARRACKS, "troops");
        Opens<ArmyWindow>(BType.ARMY_CAMP, "troops");
        Opens<ArmyWindow>(BType.SCROLL_FACTORY, "scrolls");
        Opens<LaboratoryWindow>(BType.LABORATORY, "research");
        Opens<ProfileWindow>(BType.CLAN_CITADEL, "clan");
        Opens<HeroInfoWindow>(BType.HERO_OUTPOST_MELEE, "hero");

        // Comes last because the item button is looked for on a hall at work, and the upgrade
        // needs a full bank.
        Game.Cheats.fillBank();
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Opens<ConsumableSelectorWindow>(BType.HALL, "useItem");

        void Opens<T>(BType type, string action)
            where T : Component
        {
            Game.Select(First(type));
            AssertOpens<T>("building.menu." + action);
        }
    }

    [IsolatedFact]
    public void All_mines_of_a_type_are_boosted_at_once()
    {
        LoadTemplate("hall03");
        Game.Cheats.setBank(City.getTitanCapacity(), 0, 1000, 0);
        Game.Select(First(BType.TITAN_MINE));
        Game.Tap("building.menu.boostAll", Confirm);
        Assert.All(City.getBuildings(BType.TITAN_MINE), mine => Assert.True(((Mine)mine).isBoosted()));
        Assert.Equal(["Info", "Boosted", "Upgrade", "Collect"], Menu);
    }

    [IsolatedFact]
    public void A_spent_trap_offers_to_rearm_the_others_only_when_there_are_any()
    {
        LoadTemplate("hall03");
        // The ids are kept as a list, so the same traps can be discharged first singly and then
        // all together.
        List<int> traps = City.getBuildings(BType.BOMB_TRAP).ConvertAll(trap => trap.id);
        Game.Select(First(BType.BOMB_TRAP));
        Game.Tap("All armed");
        Assert.True(Game.ShowsText("building.menu.trap_all_recharged"));

        // With a single spent trap there are no others to rearm, so the menu offers no button for
        // all.
        Pretend(city => city.dischargeTraps([traps[0]]));
        Assert.Equal(["Info", "Upgrade", "Rearm"], Menu);
        Pretend(city => city.dischargeTraps(traps));
        Assert.Equal(["Info", "Upgrade", "Rearm", "Rearm all"], Menu);
    }

    /// <summary>
    /// Finds the button by its caption and throws if none or several carry it.
    /// </summary>
    private static Sprite? PictureOf(string button) =>
        Stage.FindAll<BuildingMenuButton>().Single(face => face.caption.Text == button).picture.Sprite;

    /// <summary>Fills the bank first, since a new city's titan does not pay for the next hall.</summary>
    private void RaiseHall()
    {
        Game.Cheats.fillBank();
        Controller.cityService.upgradeBuilding(City.getHall().id);
        // Ends the upgrade at once, so callers go on with the higher hall and no work left on it.
        Game.Cheats.finishAll();
        Game.Step(2);
    }

    /// <summary>
    /// The tint of these parts tells whether the cell is free: more red than blue means blocked,
    /// more blue than red means free.
    /// </summary>
    private List<Renderer> Marker() => Mover.GetInChildren<BuildingSelection>()!.GetAllInChildren<Renderer>();

    private List<(int, int)> WallCells() =>
        City.getBuildings(BType.WALL).ConvertAll(wall => (wall.getPos().x, wall.getPos().y));

    /// <summary>Goes by a detour, since a short way would count as a click.</summary>
    private void DragMoverTo(BuildingPosition cell)
    {
        var (from, to) = (PixelOfCell(MoverCell), PixelOfCell(cell));
        DragAlong(from, to, frames: 1);
        Game.Step(2);

        // Half a cell is added to aim at the middle, so cell (4, 7) is hit at (4.5, 7.5), away
        // from its edges.
        static Vector2 PixelOfCell(BuildingPosition at) => PixelOf(new Vector3(at.x + 0.5f, 0, at.y + 0.5f));
    }
}
