/*
 * Plays the city scene and checks that its views follow the city: buildings, wall joints, units,
 * tombs, and someone else's city under observation. A test changes the city through a service,
 * through Pretend, which alters the client's copy, or through an answer queued on the wire. It
 * then steps or waits so that the views catch up, and reads the model, the widgets shown or the
 * calls sent. The order matters: an answer must be queued before the scene that asks for it is
 * opened, and a view read before a step may still show the former state.
 */
namespace Tarv.Client.Tests.CityScene;

public sealed class CityViewTests : CitySceneTest
{
    [IsolatedFact]
    public void A_mine_is_built_collected_and_moved_and_stays_so_after_a_restart()
    {
        // Found leaves the new building selected, which is why the selection is cleared further
        // down before the bubble is looked for.
        var mine = Found(BType.TITAN_MINE, FreePlot(3));
        Assert.True(Game.Shows("UpgradeProgressBar"));
        var builder = Assert.Single(Units<BuilderType>());
        Game.WaitUntil(() => builder.Transform.Position.InRange(ViewOf(mine).Transform.Position, 2.2f));

        Controller.debugCityService.finishAll();
        // With the bank at zero, whatever it holds after the hour must have come from the click on
        // the bubble.
        Controller.debugCityService.setBank(0, 0, 0, 0);
        Controller.SelectBuilding(CityController.NoBuilding);
        Game.WaitUntil(() => builder.IsDestroyed);
        Assert.False(Game.Shows("UpgradeProgressBar") || Game.Shows("CollectTitan"));

        Game.Wait(hours: 1);
        Game.Click("CollectTitan");
        Game.Step(2);
        Assert.True(City.getTitanBank() > 0);
        Assert.True(Game.Shows(I18.NumberBig(City.getTitanBank())));
        Assert.False(Game.Shows("CollectTitan"));

        // The mine now stands on the plot found first, so the same search yields another one and
        // the drag has somewhere to go.
        var plot = FreePlot(3);
        Game.Click(PixelOf(mine));
        DragAlong(PixelOf(mine), PixelOf(ScenePos.BuildingCell(BType.TITAN_MINE, plot.x, plot.y)));
        Game.Restart();
        // The restart loads the city again, so the building is looked up anew; the old object
        // serves below just for its id.
        Assert.Equal(plot, First(BType.TITAN_MINE).getPos());
        Assert.Equal(ScenePos.BuildingCell(BType.TITAN_MINE, plot.x, plot.y), ViewOf(mine).Transform.Position);
    }

    [IsolatedFact]
    public void A_mine_is_selected_and_not_collected_while_the_bank_is_full_and_its_bubble_does_nothing()
    {
        var mine = Found(BType.TITAN_MINE, FreePlot(3));
        Controller.debugCityService.finishAll();
        // The full bank is what turns the click on the mine from collecting into selecting.
        Controller.debugCityService.fillBank();
        Controller.SelectBuilding(CityController.NoBuilding);
        Game.Wait(hours: 1);
        Assert.True(Game.Shows("StorageFull"));

        Game.Click(PixelOf(mine));

        Assert.Equal(mine.id, Controller.selectedBuildingId);
        Assert.True(((Mine)First(BType.TITAN_MINE)).IsWorthCollecting());

        Controller.SelectBuilding(CityController.NoBuilding);
        Game.Step();
        Game.Click("CollectTitan");
        Game.Step();
        Assert.False(Game.Shows("Toast"));
        Assert.Empty(Game.Wire.CallsTo("collectMinedByType"));
        Assert.True(((Mine)First(BType.TITAN_MINE)).IsWorthCollecting());
    }

    [IsolatedFact]
    public void Walls_join_and_a_row_in_the_air_lets_go_of_the_rest()
    {
        // The bank is filled twice: first to pay for the hall's upgrade, then again to pay for the
        // walls.
        Controller.debugCityService.fillBank();
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Controller.debugCityService.finishAll();
        Controller.debugCityService.fillBank();
        // A free square of four has room for the L of walls, three along x and one above the
        // corner, and for the cell at (2, 2) tested below.
        var p = FreePlot(4);
        var corner = Found(BType.WALL, p);
        var (second, third) = (Found(BType.WALL, new(p.x + 1, p.y)), Found(BType.WALL, new(p.x + 2, p.y)));
        Found(BType.WALL, new(p.x, p.y + 1));
        // A wall shows joints towards higher x and y, so the one on the left or below draws the
        // shared joint. The corner has both neighbours, the second has the third on its right, and
        // the third has none.
        Assert.Equal([(true, true), (true, false), (false, false)], new[] { corner, second, third }.Select(Joints));
        // The cell at (1, 1) touches the second wall below it and the upper wall on its left; the
        // cell at (2, 2) borders on four empty cells.
        Assert.Equal(
            [true, true, false],
            new BuildingPosition[] { p, new(p.x + 1, p.y + 1), new(p.x + 2, p.y + 2) }.Select(cell =>
                WallComponent.HasAdjacentWall(City, cell)
            )
        );

        var row = WallComponent.SelectWallRow(City, p);
        Assert.Equal([corner.id, second.id, third.id], row);
        var mover = Controller.StartMoveBuildings(row);
        Game.Step(2);
        // The lifted corner loses its joint to the upper wall, which stayed on the ground, but
        // keeps the one to the second wall, which moves with it.
        Assert.Equal((true, false), Joints(corner));

        mover.Rotate(second.id, cw: true);
        Game.Step(2);
        // Turned about the second wall, the row runs along y, so that wall's joint passes from its
        // right side to its upper one.
        Assert.Equal((false, true), Joints(second));

        (bool Right, bool Up) Joints(CityBuilding wall) =>
            (
                ViewOf(wall).levelModel.Find("side_right")!.ActiveSelf,
                ViewOf(wall).levelModel.Find("side_up")!.ActiveSelf
            );
    }

    [IsolatedFact]
    public void A_replaced_city_gets_its_views_and_troopers_who_gather_at_the_camps()
    {
        LoadTemplate("hall10");
        Game.Wait(25);

        // Compared as sets, because the order does not matter: a view left from the former city
        // would add a building, a missing view would lack one.
        Assert.Equal(
            City.getBuildings().ToHashSet(),
            Stage.FindAll<CityBuildingController>().Select(view => view.building).ToHashSet()
        );
        var troopers = Units<TrooperType>();
        Assert.Equal(City.getBuildings().OfType<ArmyCamp>().Sum(camp => camp.getArmy().Values.Sum()), troopers.Count);
        var camps = City.getBuildings(BType.ARMY_CAMP).ConvertAll(camp => ScenePos.MilliCell(camp.getCenter()));
        Assert.All(troopers, unit => Assert.Contains(camps, camp => camp.InRange(unit.Transform.Position, 7)));
        // In the middle of the view, where no button of the HUD hides its sign.
        CityCamera.Main.CenterCamera(First(BType.ARMY_CAMP).getCenter());
        Game.Wait(1);
        Assert.True(Game.ShowsText("notification.full"));
        CityCamera.Main.CenterCamera(First(BType.LABORATORY).getCenter());
        Game.Wait(1);
        Assert.True(Game.ShowsText("notification.research"));
    }

    [IsolatedFact]
    public void A_wounded_hero_sleeps_in_the_outpost_until_healed()
    {
        LoadTemplate("hall10");
        var hero = Assert.Single(Units<HeroType>());
        // Height is left out, so that hero and outpost are compared by their place on the ground.
        var bed = ViewOf(First(BType.HERO_OUTPOST_MELEE)).Transform.Position.XZ();
        CityCamera.Main.CenterCamera(First(BType.HERO_OUTPOST_MELEE).getCenter());

        Controller.debugCityService.setHeroHp(HeroType.MELEE, 1);
        Game.WaitUntil(() => hero.Transform.Position.XZ() == bed);
        Assert.True(Game.Shows("HeroHealthBar"));

        Controller.debugCityService.setHeroHp(HeroType.MELEE, int.MaxValue);
        Game.WaitUntil(() => hero.Transform.Position.XZ() != bed);
        Assert.False(Game.Shows("HeroHealthBar"));
    }

    [IsolatedFact]
    public void A_ruin_can_be_upgraded_while_it_mends()
    {
        Controller.debugCityService.fillBank();
        // A fraction of 0 makes the hall a ruin.
        Pretend(city => city.getBuildingIdToDamagedFraction()[city.getHall().id] = 0);
        var hall = ViewOf(City.getHall());

        // The repair starts before the upgrade, so both run at once: the hall is still a ruin
        // while the builder's time left is on show.
        Controller.RepairBuildings();
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Game.Step(2);
        Assert.True(hall.ruined);
        Assert.True(Game.Shows(I18.FormatTimeRough(City.getBuilderHouses()[0].getTimeLeft())));

        Game.WaitUntil(() => !hall.ruined);
        Game.WaitUntil(() => !Game.Shows("RepairBar"));
    }

    [IsolatedFact]
    public void Junk_being_cleared_at_the_edge_blocks_only_cells_of_the_grid()
    {
        var junk = City.getBuildings().OfType<JunkBuilding>().First();
        Controller.debugCityService.fillBank();
        Controller.cityService.upgradeBuilding(junk.id);
        junk.getBuildingConfig().blocksSpawn = true;
        // At (0, 0) a margin around the junk would reach into negative cells; the mesh has to
        // start exactly at the grid's corner instead.
        Pretend(_ => junk.setPos(new(0, 0)));

        Assert.Equal(Vector3.Zero, Controller.container.GetSpawnBlockMesh().Bounds.Min);
    }

    [IsolatedFact]
    public void A_click_on_a_tomb_gathers_them_all_and_later_ones_show_again()
    {
        var plot = FreePlot(3);
        // A cell is 100 units wide, so this is the middle of the plot of three: a plot at x = 20
        // gives 20 * 100 + 150 = 2150.
        var place = new MilliCellXY(plot.x * 100 + 150, plot.y * 100 + 150);
        // The second round shows that tombs can appear again after the first ones and their scene
        // object are gone.
        for (int raid = 0; raid < 2; raid++)
        {
            Pretend(city => city.updateTombs([place]));
            Assert.NotNull(Stage.FindObject("Tombs"));

            Game.Click(PixelOf(ScenePos.MilliCell(place)));
            Game.Wait(1.5);

            Assert.Empty(City.getTombs());
            Assert.Null(Stage.FindObject("Tombs"));
        }
    }

    [IsolatedFact]
    public void A_watched_city_stands_still_and_ignores_news_of_the_own_one()
    {
        // The own city is kept here because City returns Bob's once his scene is open.
        var (own, bob) = (City, Game.AddPlayer("Bob"));
        Game.Wire.AnswerNext("observe", bob.EnterCity().City);
        Scenes.OpenCity(bob.Id, loaderType: LoaderType.WHEEL);
        Game.WaitUntil(() => Controller.isObserve && !Game.IsLoading);
        long time = City.now();

        // Were this update applied, the nickname would no longer be Bob's. The equal time shows
        // that the watched city's clock did not run during the two seconds.
        Game.Wire.Push(new CityFullUpdate(update: new(1, null, own)));
        Game.Wait(2);

        Assert.Equal(("Bob", time), (City.getNickname(), City.now()));

        Controller.SelectBuilding(City.getHall().id);
        Game.Step(2);
        Assert.NotNull(Stage.FindObject("BuildingSelection"));
        Assert.Null(Stage.FindObject("Arrows"));
    }

    [IsolatedFact]
    public void A_watched_city_of_nothing_but_junk_is_shown_from_afar()
    {
        var wasteland = Game.AddPlayer("Bob").EnterCity().City;
        // ToList takes a snapshot, so that removing buildings cannot disturb the enumeration.
        foreach (var building in wasteland.getBuildings().Where(building => !building.getType().isJunk()).ToList())
            wasteland.removeBuilding(building);
        Assert.NotEmpty(wasteland.getBuildings());

        Game.Wire.AnswerNext("observe", wasteland);
        Scenes.OpenCity(new UUID(3, 3), loaderType: LoaderType.WHEEL);
        Game.WaitUntil(() => Controller.isObserve && !Game.IsLoading);

        Assert.Equal(wasteland.getBuildings().Count, City.getBuildings().Count);
        Assert.Equal(CityCamera.FarthestFirstDistance, Rig.Distance, 0.01f);
    }

    [IsolatedFact]
    public void A_city_that_cannot_be_watched_says_so_in_words_and_leads_home()
    {
        var bob = Game.AddPlayer("Bob");
        // The code is one without words of its own, so the window has to fall back on the general
        // text and must not show the code itself.
        Game.Wire.AnswerNext("observe", new ServiceError("NO_SUCH_REASON", []));
        Scenes.OpenCity(bob.Id, loaderType: LoaderType.WHEEL);

        Game.WaitFor(I18.Get("observeError.desc"));
        Assert.True(Game.ShowsText("observeError.title"));
        Assert.DoesNotContain(Game.VisibleTexts(), text => text.Contains("NO_SUCH_REASON") || text == "Alert");
        Game.Click("OkButton");
        Game.WaitForScene(Scenes.CITY);
        Assert.False(Controller.isObserve);
    }

    [IsolatedFact]
    public void The_changes_of_one_frame_are_announced_once()
    {
        int updates = 0;
        Controller.onCityUpdated.AddListener(() => updates++);

        Controller.debugCityService.fillBank();
        Controller.SelectBuilding(City.getHall().id);
        Game.Step(3);
        // Selecting the same building again must not add an announcement, so the count stays at
        // the one from the first frame.
        Controller.SelectBuilding(City.getHall().id);
        Game.Step(3);

        Assert.Equal(1, updates);
    }
}
