/*
 * Checks what lies over the city: signs anchored to the ground, the HUD's buttons and windows,
 * notifications, what a visitor sees, the attack window and the cheats. Layout tests put up probe
 * signs with SignAt, wait for the fading to end, and compare rectangles, opacity and hit tests.
 * The others press widgets by name and read the visible text or the calls recorded on the wire;
 * where a special answer or refusal is needed, it is queued before the press that sends the call.
 * Key and Answer both fill in a cheat's dialog, one letter by letter and the other in one piece.
 */
namespace Tarv.Client.Tests.CityScene;

public sealed class HudTests : CitySceneTest
{
    /// <summary>
    /// Gives the notifications of a test their ids, by which Confirmed tells them apart.
    /// </summary>
    private readonly SeqGen ids = new();

    /// <summary>
    /// Joins the id lists of the calls made so far, in the order they were sent. It is evaluated
    /// anew at each reading, so a later assertion sees later calls too.
    /// </summary>
    private IEnumerable<int> Confirmed =>
        Game
            .Wire.CallsTo("confirmNotifications")
            .SelectMany(call => ((System.Collections.IList)call.args[0]!).Cast<int>());

    [IsolatedFact]
    public void A_sign_fades_while_it_stands_over_a_hud_button_and_slides_whole_into_the_window_from_its_edge()
    {
        Widget army = Game.FindWidget("city.army");
        Widget overButton = SignAt(army.ScreenRect.Center);
        Widget inTheOpen = SignAt(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 2));
        // Screen y counts upwards from the bottom, so -10 lies below the window; the sign has to
        // slide up until its lower edge is at 0.
        Widget belowTheEdge = SignAt(new Vector2(Screen.Size.X / 2, -10));
        Widget attack = Game.FindWidget("city.attack");
        // This one slides onto the attack button, so it must fade as well: what counts is where
        // the sign ends up, not where its anchor lies.
        Widget belowAButton = SignAt(new Vector2(attack.ScreenRect.Center.X, -10));
        Game.Wait(0.5);

        Assert.True(overButton.ScreenRect.Overlaps(army.ScreenRect));
        Assert.Equal(0, overButton.Opacity);
        Assert.Equal(1, inTheOpen.Opacity);

        Assert.Equal(0, belowTheEdge.ScreenRect.Y);
        Assert.Equal(1, belowTheEdge.Opacity);
        Assert.Equal(0, belowAButton.ScreenRect.Y);
        Assert.Equal(0, belowAButton.Opacity);
    }

    [IsolatedFact]
    public void Signs_give_way_to_the_selected_buildings_name_and_buttons_and_take_no_click_there()
    {
        var mine = Found(BType.TITAN_MINE, FreePlot(3));
        Controller.debugCityService.finishAll();
        Controller.SelectBuilding(mine.id);
        Game.Wait(0.5);
        Rect name = Game.FindWidget(nameof(BuildingMenu)).ScreenRect;
        Rect plate = Game.Find<BuildingMenu>().SceneObject.GetRequiredComponentInChildren<Label>().Widget.ScreenRect;

        // Between the name and the buttons, where no control lies, and just beside the name.
        Widget inTheGap = SignAt(new Vector2(name.Center.X, plate.Y - 4), clickable: true);
        Widget besideTheName = SignAt(new Vector2(name.Right + 8, plate.Center.Y), clickable: true);
        Widget inTheOpen = SignAt(new Vector2(Screen.Size.X / 2, Screen.Size.Y * 0.7f), clickable: true);
        Widget word = SignAt(new Vector2(Screen.Size.X * 0.3f, Screen.Size.Y * 0.7f), clickable: true).Untouchable();
        Game.Wait(0.5);

        Assert.Equal((0f, 0f, 1f), (inTheGap.Opacity, besideTheName.Opacity, inTheOpen.Opacity));
        // A hit test finds the innermost widget, so the search climbs to the canvas that carries a
        // sign. Where something else or nothing is hit, the result is another widget or null,
        // which satisfies NotSame but would fail Same.
        Assert.NotSame(
            besideTheName,
            HitTest.WidgetAt(besideTheName.ScreenRect.Center)?.SceneObject.GetInParents<WorldCanvas>()?.Widget
        );
        Assert.Same(
            inTheOpen,
            HitTest.WidgetAt(inTheOpen.ScreenRect.Center)?.SceneObject.GetInParents<WorldCanvas>()?.Widget
        );
        // A sign made to let clicks through keeps doing so where nothing makes it give way.
        Assert.Equal(1, word.Opacity);
        Assert.NotSame(word, HitTest.WidgetAt(word.ScreenRect.Center)?.SceneObject.GetInParents<WorldCanvas>()?.Widget);

        // Once the building is let go of, the signs come back and take their clicks again.
        Controller.SelectBuilding(CityController.NoBuilding);
        // Half a second lets the fade finish, since the opacity is compared with exactly 1.
        Game.Wait(0.5);
        Assert.Equal(1, inTheGap.Opacity);
        Assert.Same(
            inTheGap,
            HitTest.WidgetAt(inTheGap.ScreenRect.Center)?.SceneObject.GetInParents<WorldCanvas>()?.Widget
        );
    }

    [IsolatedFact]
    public void Signs_over_the_hud_and_in_the_open_leave_no_garbage_from_frame_to_frame()
    {
        // The limit comes to 2 * 20 * 10 = 400 bytes, one for each sign in each frame. An object
        // of 24 bytes for each would already make 9600.
        const int Pairs = 20;
        const int Frames = 10;
        Game.Wait(0.5);
        // Measured before the signs exist, so that the cost of the city and the HUD can be
        // subtracted.
        long alone = LeastAllocatedOverFrames();
        Widget army = Game.FindWidget("city.army");
        for (int i = 0; i < Pairs; i++)
        {
            SignAt(army.ScreenRect.Center);
            SignAt(new Vector2(Screen.Size.X / 2, Screen.Size.Y / 2));
        }
        Game.Wait(0.5);

        // The city's own work now and then leaves some garbage in a frame; the least of a few runs of frames is the
        // signs' own, and even the smallest object for each sign in each frame would be many times this.
        Assert.InRange(LeastAllocatedOverFrames() - alone, long.MinValue, 2 * Pairs * Frames);

        long LeastAllocatedOverFrames() => Allocation.LeastOf(() => Game.Step(Frames));
    }

    [IsolatedFact]
    public void Every_button_opens_its_window()
    {
        // AssertOpens closes the window again with the back key, so the next button is pressed on
        // a clear HUD.
        AssertOpens<ProfileWindow>(TestGame.Nickname);
        AssertOpens<LeagueWindow>("League");
        AssertOpens<MailWindow>("Mail");
        AssertOpens<BuilderInfoWindow>("Builders");
        AssertOpens<ShieldInfoWindow>("Shield");
        AssertOpens<ArmyWindow>("city.army");
        AssertOpens<AttackWindow>("city.attack");
        AssertOpens<ArtifactWindow>("city.artifacts");
        AssertOpens<InventoryWindow>("Inventory");
        AssertOpens<SettingsWindow>("Settings");
        Assert.All(["city.shop", "MoreBuilders", "MoreShield", "MoreAntimatter"], AssertOpens<ShopWindow>);
        Assert.All(["TITAN", "HELIUM", "Experience"], AssertOpens<PopupMenu>);

        // The map comes last because it is a scene rather than a window: going there leaves the
        // city and its buttons behind.
        Game.Tap("city.map");
        Game.WaitForMap();
    }

    [IsolatedFact]
    public void The_builders_plus_opens_the_shop_at_the_builder_house()
    {
        Game.Tap("MoreBuilders");
        Game.Step(3);
        Assert.Equal(
            I18.ShopPage(ShopPage.RESOURCE),
            Stage.Find<ShopWindow>()!.SceneObject.GetRequiredComponent<Window>().title
        );
        // It is not enough that the offer exists: the shop must have opened at a place where the
        // offer's centre is on the screen.
        Rect offer = Game.FindWidget(I18.BuildingName(BType.BUILDER_HOUSE)).ScreenRect;
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(offer.Center), $"{offer} is out of sight");
    }

    [IsolatedFact]
    public void Notifications_are_shown_once_and_confirmed_when_they_have_been_read()
    {
        var forTheMap = new AnnouncerNotification(ids, GameTextKey.values()[0], false, false, Scene.WUVO);
        var forTheCity = new AnnouncerNotification(ids, GameTextKey.values()[1], false, false, Scene.CITY);
        // A newer league change follows in the same update, so this one is confirmed at once
        // without waiting to be read, while the newer one is still unconfirmed at the end.
        var oldLeague = new LeagueChangeNotification(ids, 1);
        var fifth = new HeroLevelNotification(ids, HeroType.MELEE, 5);
        var sixth = new HeroLevelNotification(ids, HeroType.MELEE, 6);
        var raid = new CityWasAttackedNotification(ids);
        raid.addAttack(new CityWasAttackedAttack(7, "Raider", City.now() - Dhms.h), heroExp: 12, combatRating: -15);
        var update = new ConfirmableNotificationUpdate([
            forTheMap,
            forTheCity,
            oldLeague,
            fifth,
            sixth,
            raid,
            new LeagueChangeNotification(ids, 2),
        ]);

        Game.Wire.Push(update);
        // The same update arrives twice. A repeated notification must not show or confirm again:
        // two hero windows are expected below, not four, and each id once.
        Game.Wire.Push(update);
        Game.WaitFor("Raider");
        Game.Step(2);
        // The map's line waits for the map, which shows and confirms it itself.
        Assert.Equal([forTheCity.id, oldLeague.id], Confirmed);
        Assert.True(Game.Shows(I18.GameTextKey(forTheCity.key)));
        Assert.False(Game.Shows(I18.GameTextKey(forTheMap.key)));
        Assert.Equal(2, Stage.FindAll<HeroLevelWindow>().Count);

        Game.Tap("ok");
        for (int window = 0; window < 2; window++)
        {
            // Both hero windows have a button of this name. The last one found is clicked, and the
            // ids below show that it belongs to level 5, then to level 6.
            Game.Click(Game.FindWidgets("HeroLevelWindow.home")[^1]);
            Game.Step(3);
        }
        // The first two ids are the ones already checked above, confirmed before anything was
        // clicked.
        Assert.Equal([raid.id, fifth.id, sixth.id], Confirmed.Skip(2));
    }

    [IsolatedFact]
    public void A_visitor_sees_only_whose_city_it_is_and_the_way_home()
    {
        Scenes.OpenCity(Game.AddPlayer("Bob").Id);
        Game.WaitFor("Bob");
        Assert.False(Game.Shows("city.shop") || Game.Shows("Builders") || Game.Shows("city.map"));
        Game.Select(First(BType.HALL));
        // Single also proves that the visitor gets no button to upgrade or move the hall.
        Assert.Equal("Info", Assert.Single(Stage.FindAll<BuildingMenuButton>()).caption.Text);

        Game.Tap("city.home");
        Game.WaitFor("city.shop");
        Assert.True(Game.Shows(TestGame.Nickname));
    }

    /// <summary>
    /// The stars are those of mission1, mission2 and so on, and the total is out of 12 * 3 = 36.
    /// After 3, 1 and 2 stars the window opens on mission 4 with 6. After 2 and 0 it opens on
    /// mission 2, which was played but not won. With all twelve won there is no thirteenth, so it
    /// stays on 12.
    /// </summary>
    [IsolatedTheory]
    [InlineData(new int[0], 1, "0/36")]
    [InlineData(new[] { 3, 1, 2 }, 4, "6/36")]
    [InlineData(new[] { 2, 0 }, 2, "2/36")]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 }, 12, "12/36")]
    public void The_attack_window_opens_on_the_furthest_mission_that_can_be_played(
        int[] stars,
        int number,
        string total
    )
    {
        var played = stars.Select(
            (won, index) => KeyValuePair.Create($"mission{index + 1}", new Mission { stars = won })
        );
        Game.Wire.AnswerNext("getMissions", new MissionsResponse(missions: new(played)));
        Game.Tap("city.attack");
        Game.WaitFor(total);
        // The left arrow is missing on the first mission and the right one on the twelfth.
        Assert.Equal((number > 1, number < 12), (Game.Shows("ArrowLeft"), Game.Shows("ArrowRight")));

        // Steps to the mission after, which is still locked, presses its start and comes back. The
        // Single below proves that this press sent no call.
        if (number < 12)
            Game.Tap("ArrowRight", "AttackWindow.start", "ArrowLeft");
        // The refusal keeps the client from leaving for a battle, yet the call is recorded with
        // the mission's name.
        Game.Wire.RefuseNext("startMission", GameException.Cause.NO_ARMY);
        Game.Tap("AttackWindow.start");
        Assert.Equal($"mission{number}", Assert.Single(Game.Wire.CallsTo("startMission")).args[0]);
    }

    [IsolatedFact]
    public void A_locked_mission_says_what_opens_it_and_its_start_says_so_again_instead_of_starting()
    {
        // Playing mission1 without a star does not open mission2, so the reason has to name
        // mission1.
        Game.Wire.AnswerNext(
            "getMissions",
            new MissionsResponse(missions: new([KeyValuePair.Create("mission1", new Mission { stars = 0 })]))
        );
        Game.Tap("city.attack");
        Game.WaitFor("0/36");
        string reason = I18.Get("AttackWindow.locked", I18.GetMissionName("mission1"));
        Assert.False(Game.Shows(reason));

        Game.Tap("ArrowRight");
        Assert.True(Game.Shows(reason));
        Assert.False(Game.Shows("Toast"));
        Game.Tap("AttackWindow.start");
        Assert.Empty(Game.Wire.CallsTo("startMission"));
        Assert.Equal(reason, Stage.Find<Toast>()!.SceneObject.GetRequiredComponentInChildren<Label>().Text);

        Game.Tap("ArrowLeft");
        // The toast may still be up with the same words, so the reason is sought outside it alone.
        Assert.DoesNotContain(Game.FindWidgets(reason), widget => !widget.IsWithin(Stage.Find<Toast>()!.Transform));
    }

    [IsolatedFact]
    public void A_new_player_reaches_level_2_with_the_first_stores_and_mines_and_the_first_hall_upgrade()
    {
        foreach (BType type in new[] { BType.TITAN_MINE, BType.HELIUM_MINE, BType.TITAN_STORAGE, BType.HELIUM_STORAGE })
        {
            Game.Buy(type);
            // Gives the builder time to finish one building before the next is bought.
            Game.Wait(seconds: 10);
        }
        // The four buildings leave the player at level 1, so it is the hall's upgrade that brings
        // level 2.
        Assert.Equal(1, City.getEconomyExp().getLevel());

        // What the new city's bank leaves, a player who skipped the tutorial makes up from the titan mine.
        Controller.SelectBuilding(CityController.NoBuilding);
        CityCamera.Main.CenterCamera(First(BType.TITAN_MINE).getCenter());
        Game.Wait(minutes: 20);
        Game.Click("CollectTitan");
        Game.Step(2);
        var price = City.getHall().getNextLevelConfig()!.upgradePrice;
        // Checked before the upgrade, so that a shortage is reported with its figures.
        Assert.True(City.canPay(price), $"{City.getTitanBank()} titan for a hall of {price.amount}");
        Controller.cityService.upgradeBuilding(City.getHall().id);
        Game.Wait(minutes: 1);

        Assert.Equal(2, City.getEconomyExp().getLevel());
    }

    [IsolatedFact]
    public void A_rival_is_sought_only_for_a_player_with_an_army()
    {
        Game.Buy(BType.BARRACKS);
        Game.Cheats.finishAll();
        Game.Tap("city.attack");
        // Comparing the pair checks at once that one text is shown and the other is not.
        Assert.Equal((true, false), (Game.ShowsText("AttackWindow.noArmy"), Game.ShowsText("AttackWindow.raidText")));
        Game.Tap("AttackWindow.match");
        Assert.True(Game.Shows(I18.GetGameException(GameException.Cause.NO_ARMY)));
        Assert.Empty(Game.Wire.CallsTo("matchStart"));

        Game.Cheats.setProduction(new() { [TrooperType.FIGHTER] = 1 });
        Game.Step(2);
        Assert.Equal((false, true), (Game.ShowsText("AttackWindow.noArmy"), Game.ShowsText("AttackWindow.raidText")));
        // A null answer will do, since the test asks just whether the call is sent.
        Game.Wire.AnswerNext("matchStart", null);
        Game.Tap("AttackWindow.match");
        Assert.Single(Game.Wire.CallsTo("matchStart"));
    }

    [IsolatedFact]
    public void The_cheats_take_numbers_and_ignore_anything_else()
    {
        // The number is a percentage: 12.5 fills an eighth of the capacity. A comma, keyed in
        // below after the bank is emptied, must give the same.
        Answer("Fill Storages", "12.5");
        Assert.Equal(City.getTitanCapacity() / 8, City.getTitanBank());
        Game.Cheats.setBank(0, 0, 0, 0);
        Key("Fill Storages", "12,5");
        Assert.Equal(City.getTitanCapacity() / 8, City.getTitanBank());
        // The letter is dropped from what is keyed in, so 1x5 counts as 15.
        Key("Combat Rating", "1x5");
        Assert.Equal(15, City.getCombatRating().getRating());
        // Set back to 0, so that a rating of 0 after the wrong answer means it changed nothing.
        Game.Cheats.setCombatRating(0);
        Game.Step(2);
        Answer("Combat Rating", "lots");
        Answer("Time Jump", "soon");
        Assert.Equal(0, City.getCombatRating().getRating());

        Game.Tap("Cheats", "Max All");
        Assert.Null(City.getHall().getNextLevelConfig());
        Assert.Null(First(BType.ARMY_CAMP).getNextLevelConfig());

        Answer("Time Jump", "1:30");
        // One hour and thirty minutes are 90 * 60 * 1000 = 5,400,000 milliseconds. Single shows
        // that the answer "soon" sent no jump of its own.
        Assert.Equal(5_400_000L, Assert.Single(Game.Wire.CallsTo("timeJump")).args[0]);
    }

    [IsolatedFact]
    public void The_frame_rate_beside_the_cheats_says_what_it_counts()
    {
        // Gives the label time to count frames before its text is read.
        Game.Wait(1.5);
        Assert.Matches(@"^\d+ fps$", Game.Find<FPSLabel>().Get<Label>()!.Text);
    }

    /// <summary>Keys the answer in letter by letter, as a player would, into the emptied field.</summary>
    private void Key(string cheat, string keys)
    {
        Game.Tap("Cheats", cheat);
        Game.Find<TextField>().Text = "";
        foreach (char key in keys)
            Game.Type($"{key}");
        Game.Tap("OkButton");
    }

    /// <summary>
    /// Puts the whole text into the field at once, so words reach the dialog without being keyed
    /// in.
    /// </summary>
    private void Answer(string cheat, string text)
    {
        Game.Tap("Cheats", cheat);
        Game.Find<TextField>().Text = text;
        Game.Tap("OkButton");
    }

    /// <param name="clickable">Takes clicks, as a bubble to collect does.</param>
    private static Widget SignAt(Vector2 pixel, bool clickable = false)
    {
        // Follows the ray through the pixel to the ground at height 0 and stands the sign there,
        // so that it is projected back onto that pixel. This works for pixels outside the window
        // too. The image added for a clickable sign gives the hit test something to find.
        Ray ray = Camera.Main!.ScreenPointToRay(pixel);
        Widget content = Vocabulary.Body(out Label label);
        if (clickable)
            content = Vocabulary.Stack(content).With(new Image { Color = Ink.Outline });
        Widget sign = SignLayouts.Sign("Probe", 0, content);
        label.Text = "Train";
        sign.Position = ray.PointAt(ray.DistanceTo(new Plane(Vector3.UnitY, 0)));
        return sign;
    }
}
