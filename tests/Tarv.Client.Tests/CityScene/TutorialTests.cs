/*
 * Plays the tutorial as a new player would, and checks that it leads on from step to step, hides
 * nothing that is needed and leaves the interface unlocked at the end. Follow drives most tests:
 * it goes through Hints in order, waits for the words of a hint, checks the layout and does what
 * the hint asks, stopping at the until hint before acting on it. A test then departs from the path
 * there, by a restart, a wait, a new screen size or a skip. AssertFree is the usual last check.
 */
using System.Text.RegularExpressions;

namespace Tarv.Client.Tests.CityScene;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The names are the ends of the "Tutorial." text keys, in the order in which the steps come
    /// up. Follow waits for them one after another, so a step added, removed or moved in the
    /// tutorial must be changed here as well, and the names passed to Follow must be found in this
    /// list.
    /// </summary>
    private static readonly string[] Hints =
    [
        "welcome",
        "openShop",
        "pickBarracks",
        "placeBarracks",
        "finishBarracks",
        "openArmy",
        "orderFighters",
        "finishTraining",
        "openAttack",
        "pickMission",
        "deploy",
        "openMap",
        "collectHelium",
        "returnHome",
        "farewell",
    ];

    private readonly TestGame game = TestGame.NewPlayer(tutorial: true);

    /// <summary>
    /// GetOrDefault covers an army without a fighter, for which the storage may hold no entry.
    /// </summary>
    private int Fighters => game.City.getProductionStorage().GetOrDefault(TrooperType.FIGHTER, 0);

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void A_new_player_clicks_where_the_hand_points_and_ends_unlocked()
    {
        Follow("welcome", until: "openMap");
        // Read before the map is opened, so that the gain from collecting there shows at the end.
        int helium = game.City.getHeliumBank();
        ChangeBankMessage? change = null;
        // Other messages become null in the cast, and ??= keeps the first bank change after this
        // line, so later ones cannot replace it.
        Services.onMessage += message => change ??= message as ChangeBankMessage;
        Follow("openMap", until: "collectHelium");
        game.Click(Marker());
        game.WaitFor(I18.Get("Tutorial.returnHome"));
        var gained = Stage.Find<ResourcesCollectedComponent>();
        // Read at once, because the floating figure belongs to the moment of collecting and need
        // not outlast the steps that follow.
        string? figure = gained?.SceneObject.GetInChildren<Label>()?.Text;
        AssertGuideLeavesInSight(Camera.Main!.WorldToScreenPoint(gained!.Transform.Position).XY(), "returnHome");
        Follow("returnHome", until: null);

        Assert.Equal(1, game.LevelOf(BType.BARRACKS));
        Assert.True(game.City.getHeliumBank() > helium);
        // The figure shown must be the bank's real change: from 200 to 250 it would have to read
        // 50.
        Assert.Equal($"{change!.newValue - change.oldValue}", figure);
        AssertFree();
        // The second check after the restart shows that the end of the tutorial was kept and it
        // does not begin again.
        game.Restart();
        AssertFree();
    }

    /// <summary>
    /// The last words ask for one thing, and it can be done as they say: through the shop button, with the builder and
    /// the bank that the tutorial leaves.
    /// </summary>
    [IsolatedFact]
    public void The_farewell_names_one_job_that_the_shop_button_leads_to_and_the_bank_pays_for()
    {
        Follow("welcome", until: "farewell");
        // Takes the words between colour tags: from "<color=red>Shop</color>" it keeps "Shop". The
        // farewell must mark two such words, first the shop button and then the building to order.
        string[] marked =
        [
            .. Regex
                .Matches(I18.Get("Tutorial.farewell"), "<color=[^>]*>([^<]*)</color>")
                .Select(match => match.Groups[1].Value),
        ];
        Assert.Equal(2, marked.Length);
        Assert.Equal(I18.Get("city.shop"), marked[0]);
        // Single fails both when no building bears the marked name and when two do, so the advice
        // has to be unambiguous.
        BType job = BType.values().Single(type => I18.BuildingName(type) == marked[1]);

        // The farewell ends with a click on no particular place, so the middle of the screen will
        // do.
        game.Click(Screen.Size / 2);
        game.Step(3);
        Assert.False(TutorialHelper.IsActive());
        int before = game.City.getBuildingsCount(job);
        game.Tap(marked[0], I18.Get("ShopPage.RESOURCE"), marked[1], "Build");
        Assert.Equal(before + 1, game.City.getBuildingsCount(job));
    }

    /// <summary>Past the farewell come the first mines, storages, a cannon, the next hall and a full camp.</summary>
    [IsolatedFact]
    public void After_the_tutorial_the_hall_has_room_for_a_raids_loot_and_the_bank_pays_for_the_first_jobs()
    {
        Follow("welcome", until: null);

        var (config, city) = (SharedConfig.i(), game.City);
        // The mission is read from the tutorial's own steps, so the test follows when another one
        // is configured. Single requires that there is exactly one such step.
        var mission = config.tutorialSteps.OfType<MissionCompletedTutorialStepConfig>().Single().mission;
        var loot = config.missionStorageResources[mission];
        // What still fits into the stores, capacity less bank. Titan and helium are compared
        // apart, because room for one does not help the other.
        var room = (
            titan: city.getTitanCapacity() - city.getTitanBank(),
            helium: city.getHeliumCapacity() - city.getHeliumBank()
        );
        Assert.True(room.titan >= loot.titan && room.helium >= loot.helium, $"room for only {room} after the tutorial");

        var troops = city.getProductionPrice(TrooperType.FIGHTER);
        // The sum begins with fighters for the free places in the army: at 5 a fighter and 20
        // places it would be 100. The buildings and the hall are then added to it.
        var advice = new Bank(troops.resource, troops.amount * city.getArmyAliveQueueSpace());
        foreach (
            var type in new[]
            {
                BType.TITAN_MINE,
                BType.HELIUM_MINE,
                BType.TITAN_STORAGE,
                BType.HELIUM_STORAGE,
                BType.GAUSS_CANNON,
            }
        )
            advice.add(new Bank(config.getBuilding(type).levels[1].upgradePrice));
        advice.add(new Bank(city.getHall().getNextLevelConfig()!.upgradePrice));
        // The whole sum is tested in one go: a bank that could pay for each job alone might still
        // fall short of them together.
        Assert.True(city.canPayBank(advice), $"{city.getTitanBank()} titan and {city.getHeliumBank()} helium");
    }

    /// <summary>
    /// Each pair names the hint at which the game is left and the one it resumes with. Most steps
    /// come back as they were. Placing the barracks goes back to opening the shop, since the choice
    /// made there is lost with the restart. Returning home goes on to the farewell, because the
    /// restart itself brings the player home.
    /// </summary>
    [IsolatedFact]
    public void A_restart_takes_up_the_step_that_was_left()
    {
        (string Left, string Resumed)[] restarts =
        [
            ("placeBarracks", "openShop"),
            ("finishBarracks", "finishBarracks"),
            ("finishTraining", "finishTraining"),
            ("deploy", "deploy"),
            ("collectHelium", "collectHelium"),
            ("returnHome", "farewell"),
        ];
        string hint = "welcome";
        foreach ((string left, string resumed) in restarts)
        {
            // One run goes through the whole table: the hint resumed after one restart is where
            // the way to the next begins.
            Follow(hint, until: left);
            game.Step(2);
            game.Relaunch();
            hint = resumed;
        }
        Follow(hint, until: null);
        AssertFree();
    }

    [IsolatedFact]
    public void A_player_who_waits_instead_of_hurrying_moves_on_too()
    {
        Follow("welcome", until: "finishBarracks");
        // No marker is clicked here: the building finishes by itself, and the tutorial must notice
        // that as it would a hurried finish.
        game.Wait(seconds: 12);
        Assert.True(game.ShowsText("Tutorial.openArmy"));
        Follow("openArmy", until: "finishTraining");
        // The same for the training, which is left to run its time.
        game.Wait(seconds: 30);
        game.Wait(seconds: 2);
        Assert.True(game.ShowsText("Tutorial.openAttack"));
        Follow("openAttack", until: "openMap");
    }

    [IsolatedTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mission_that_is_not_won_is_offered_again_with_a_full_army(bool isAbandoned)
    {
        Follow("welcome", until: "deploy");
        // Lands one fighter, so the battle has begun and the army is no longer full when it is
        // broken off.
        game.Click(Marker());
        game.Step(10);
        if (isAbandoned)
        {
            game.Restart(away: TimeSpan.FromHours(1));
        }
        else
        {
            var combat = game.Find<CombatController>();
            // Ends the battle through its normal finish before it is won, which leads to the
            // result with the button home.
            combat.End(combat.DefaultCombatFinishHandler);
            GoHome();
        }

        AwaitHint("openAttack");
        // One fighter was spent above, so ten means that the army was made up again for the next
        // attempt.
        Assert.Equal(10, Fighters);
        Follow("openAttack", until: "openMap");
    }

    /// <summary>In the shop she stands over the pictures of locked cards: no card's name, lock, terms, price or button is hidden, nor the marked card, nor the resource bars.</summary>
    [IsolatedFact]
    public void In_the_shop_the_guide_hides_no_line_or_button_of_the_cards_at_any_size()
    {
        Follow("welcome", until: "pickBarracks");
        var shop = game.Find<ShopWindow>();
        // Wide and narrow shapes are both covered, since the cards and the guide may be arranged
        // differently in each.
        foreach (var size in new Vector2[] { new(1920, 1080), new(1024, 600), new(1280, 720), new(1024, 768) })
        {
            game.Backend.ScreenSize = size;
            game.Wait(seconds: 1);
            // The label's parent is taken, so that the whole speech bubble counts and not just its
            // words.
            Rect speech = game.FindWidget(I18.Get("Tutorial.pickBarracks")).SceneObject.Parent!.Widget.ScreenRect;
            Rect guide = game.Find<Ilvra>().GetInChildren<SlideIn>()!.Widget.ScreenRect;
            Rect marked = game.Find<TutorialObject>().Widget.ScreenRect;
            Assert.False(marked.Overlaps(speech) || marked.Overlaps(guide), $"{size}: the marked card is hidden");
            // A label counts when it has text, a button when it is not a whole card. The offenders
            // are turned into strings, so a failure names the size and the widget.
            Assert.Empty(
                game.VisibleWidgets()
                    .Where(widget => widget.IsWithin(shop.Transform))
                    .Where(widget =>
                        widget.SceneObject.Get<Label>() is { Text.Length: > 0 }
                        || widget.SceneObject.Get<Button>() is not null && !IsWholeCard(widget)
                    )
                    .Where(widget => widget.ScreenRect.Overlaps(speech) || widget.ScreenRect.Overlaps(guide))
                    .Select(widget => $"{size}: {widget.SceneObject.Name} {widget.SceneObject.Get<Label>()?.Text}")
            );
        }

        // A card is itself a button, under its pictures too.
        static bool IsWholeCard(Widget widget) =>
            widget.SceneObject.GetInChildren<ShopLotDescriptive>(includeInactive: true) is not null;
    }

    /// <summary>The lesson lets the view move, and wherever it goes, all of the ring stays on the ground that is open.</summary>
    [IsolatedFact]
    public void The_landing_ring_stays_on_open_ground_as_the_view_moves_and_a_click_at_its_rim_lands()
    {
        Follow("welcome", until: "deploy");
        var combat = game.Find<CombatController>().combat;
        // Left of the guide, whose words would take the wheel.
        Vector2 aside = Screen.Size * new Vector2(0.35f, 0.5f);
        (string View, Action Move)[] views =
        [
            ("as framed", () => { }),
            ("closer", () => game.Scroll(aside, 10)),
            ("farthest", () => game.Scroll(aside, -40)),
            ("moved", () => game.Drag(aside, aside + new Vector2(400, -200))),
            ("closest", () => game.Scroll(aside, 40)),
            ("a little farther", () => game.Scroll(aside, -8)),
        ];
        // Keeps the rim point of the last view, which is clicked after the loop.
        Vector2 rim = default;
        foreach ((string view, Action move) in views)
        {
            move();
            game.Step(2);
            Rect ring = Ring();
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(ring.Center), $"{view}: the ring is out of sight");
            // The halo reaches 12 canvas units beyond the ring, and 0.97 stays just inside its
            // edge. A ring 100 wide at scale 1 gives (50 + 12) * 0.97, about 60 pixels.
            float reach = (ring.Width / 2 + 12 * Canvas.Scale) * 0.97f;
            foreach (Vector2 point in RingPoints(ring.Center, reach))
            {
                var ground = CityCamera.Main.RaycastScreenOnGroundMilliCellXY(point);
                Assert.False(
                    combat.isSpawnBlocked(ground.X, ground.Y),
                    $"{view}: {point} lies on the red ground, in {ring} at {CityCamera.Rig.Distance}"
                );
            }
            rim = ring.Center - new Vector2(reach, 0);
        }

        // Counted before the click: a click on open ground lands exactly one unit, and one on
        // blocked ground would leave the count as it is.
        int units = combat.getUnits().Count;
        game.Click(rim);
        game.Wait(seconds: 0.5);
        Assert.True(units + 1 == combat.getUnits().Count, $"{rim} landed nothing");
        Assert.False(game.ShowsText("GameException.SPAWN_BLOCKED"));
        Assert.False(game.ShowsText("Tutorial.deploy"));

        // Looked up at each call, because the marker moves with the view.
        Rect Ring() => game.Find<TutorialMarker>().Widget.ScreenRect;

        // Sixteen directions at half and at full reach, and the centre, make 33 points, so blocked
        // ground inside the ring is noticed as well as at its rim.
        static IEnumerable<Vector2> RingPoints(Vector2 centre, float reach) =>
            Enumerable
                .Range(0, 16)
                .Select(i => MathF.Tau * i / 16)
                .SelectMany(angle =>
                    new[] { 0.5f, 1f }.Select(part =>
                        centre + part * reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle))
                    )
                )
                .Append(centre);
    }

    /// <summary>
    /// Zoomed in, a drag may carry the ring towards an edge, behind the guide or behind a panel of the battle's HUD:
    /// it moves on before any of it leaves the view or goes behind them.
    /// </summary>
    [IsolatedFact]
    public void Zoomed_in_and_dragged_at_the_smallest_size_the_ring_stays_whole_in_the_view()
    {
        Follow("welcome", until: "deploy");
        game.Backend.ScreenSize = new(1024, 768);
        game.Wait(seconds: 1);
        Vector2 aside = Screen.Size * new Vector2(0.35f, 0.5f);
        // Two times ten notches inwards, then thirty outwards, so the last round asks for a view
        // ten notches farther than the first one.
        foreach (int notches in (int[])[10, 10, -30])
        {
            // The wheel is turned one notch at a time, as a player would turn it.
            for (int notch = 0; notch < Math.Abs(notches); notch++)
                game.Scroll(aside, Math.Sign(notches));
            // Four lengths in four directions make sixteen drags at each zoom. A drag is followed
            // by its opposite, so the view swings to both sides instead of drifting away, and the
            // ring is checked after each.
            foreach (int length in (int[])[120, 240, 360, 480])
            foreach (Vector2 drag in (Vector2[])[new(-length, 0), new(length, 0), new(0, length), new(0, -length)])
            {
                game.Drag(aside, aside + drag);
                game.Step(2);
                AssertRingWholeInView($"Zoomed by {notches}, after a drag by {drag}");
            }
        }
    }

    /// <summary>
    /// From afar, the open ground nearest to where the eye falls may lie behind the guide once the view is dragged
    /// towards her: the ring then stands on open ground that is wholly in sight, though farther from there.
    /// </summary>
    [IsolatedFact]
    public void Zoomed_out_and_dragged_towards_the_guide_the_ring_stands_where_it_is_wholly_seen()
    {
        Follow("welcome", until: "deploy");
        Vector2 aside = Screen.Size * new Vector2(0.35f, 0.5f);
        for (int notch = 0; notch < 10; notch++)
            game.Scroll(aside, -1);
        // The drags add up, as none goes back: after four of them the pointer has pulled the view
        // 600 pixels to the right.
        for (int drag = 1; drag <= 4; drag++)
        {
            game.Drag(aside, aside + new Vector2(150, 0));
            game.Step(2);
            AssertRingWholeInView($"After {drag} drags towards the guide");
        }
    }

    /// <summary>All of the ring and its halo is on the screen, and none of it behind the guide.</summary>
    private void AssertRingWholeInView(string when)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        float halo = 12 * Canvas.Scale;
        Rect ring = game.Find<TutorialMarker>().Widget.ScreenRect;
        Rect withHalo = Rect.FromCorners(ring.Min - new Vector2(halo), ring.Max + new Vector2(halo));
        // Both rectangles have upright sides, so when two opposite corners are on the screen, the
        // whole ring is.
        Assert.True(
            screen.Contains(withHalo.Min) && screen.Contains(withHalo.Max),
            $"{when} the ring {withHalo} leaves the view"
        );
        Rect guide = game.Find<Ilvra>().GetInChildren<SlideIn>()!.Widget.ScreenRect;
        Assert.False(withHalo.Overlaps(guide), $"{when} the ring {withHalo} is behind the guide {guide}");
        // These are the panels that count as covering the ground; they are looked up at each
        // check, so one that appears later is included.
        foreach (Rect panel in Stage.FindAll<HidesGround>().Select(panel => panel.Widget.ScreenRect))
            Assert.False(withHalo.Overlaps(panel), $"{when} the ring {withHalo} is behind the panel {panel}");
    }

    [IsolatedFact]
    public void Only_the_marked_button_works_until_the_tutorial_is_skipped()
    {
        Follow("welcome", until: "finishBarracks");
        // Neither a button other than the marked one nor the back key may open a window during a
        // step.
        game.Click(ScreenReader.PointOf(game.FindWidget("city.attack")));
        game.Press(Key.Escape);
        game.Step(3);
        Assert.Null(Stage.Find<Window>());

        // Answering no must leave the tutorial at the same step, and answering yes ends it and
        // brings up the city.
        game.Tap("Tutorial.skip", I18.Get("no"));
        AwaitHint("finishBarracks");
        game.Tap("Tutorial.skip", I18.Get("yes"));
        game.WaitForScene(Scenes.CITY);
        AssertFree();
    }

    [IsolatedFact]
    public void Skipping_in_the_first_mission_leaves_the_player_free_to_retreat()
    {
        Follow("welcome", until: "deploy");
        game.Tap("Tutorial.skip", I18.Get("yes"));

        // The button to leave the battle must turn up once the tutorial no longer leads the
        // player.
        game.WaitFor("combatAttack.leave");
        Assert.False(TutorialHelper.IsActive());
    }

    [IsolatedFact]
    public void A_last_step_that_the_city_completes_leaves_the_interface_unlocked()
    {
        List<TutorialStepConfig> steps = SharedConfig.i().tutorialSteps;
        // Keeps the steps up to and including the first construction: found at index 3, it gives a
        // count of 4, and the rest is cut off. The barracks then complete the last step there is.
        int count = steps.FindIndex(step => step is ConstructBuildingTutorialStepConfig) + 1;
        steps.RemoveRange(count, steps.Count - count);

        Follow("welcome", until: "finishBarracks");
        game.Click(Marker());
        AssertFree();
    }

    [IsolatedFact]
    public void A_step_that_needs_a_missing_gyroscope_says_so_and_ends_the_tutorial()
    {
        // Changes the configured step in place, borrowing the farewell's words as the message, so
        // that AwaitHint can wait for it.
        TutorialStepConfig step = SharedConfig.i().tutorialSteps[1];
        (step.skipIfNoGyro, step.noGyroHintTextKeys) = (true, ["Tutorial.farewell"]);

        TutorialHelper.SetNextStep(step.name);
        AwaitHint("farewell");
        Assert.Null(Stage.Find<TutorialMarker>());
        // The message has to go away by itself, since there is no marker to click.
        game.Wait(seconds: 7);
        AssertFree();
    }

    [IsolatedFact]
    public void A_player_who_keeps_their_location_private_is_led_past_the_map()
    {
        // Must be in place before the map is opened, which is when the location is asked for.
        Plugins.Native = new LocationRefused();
        Follow("welcome", until: "openMap");
        game.Click(Marker());

        // Collecting and returning home are left out: straight after the click on the map's marker
        // the farewell is due.
        Follow("farewell", until: null);
        Assert.Single(game.Wire.CallsTo("skipWuvoTutorialStep"));
        AssertFree();
    }

    /// <summary>
    /// The layout checks run for the until hint too, before the return. With null no hint matches,
    /// so the walk acts on the farewell as well and the tutorial ends.
    /// </summary>
    private void Follow(string from, string? until)
    {
        foreach (string hint in Hints.SkipWhile(hint => hint != from))
        {
            AwaitHint(hint);
            AssertSkipCoversNothing(hint);
            AssertGuideCoversNoHudButton(hint);
            AssertNoticesLeaveTheGuideInSight(hint);
            if (hint == until)
                return;

            // Deploying is not done with one click: the fighters must land and win. The other
            // steps take a click in the middle or on the marker, as the current step's skipByTap
            // says.
            if (hint == "deploy")
                WinMission();
            else
                game.Click(AuthorizedUser.tutorialStep!.skipByTap ? Screen.Size / 2 : Marker());
        }
    }

    private void AwaitHint(string hint)
    {
        game.WaitFor(I18.Get("Tutorial." + hint));
        // Lets the guide and her words come to rest, because their rectangles are read right
        // after.
        game.Wait(seconds: 0.3);
    }

    /// <summary>The way out stays in sight, and hides no text or control of the step, except behind a dialog's dimmer.</summary>
    private void AssertSkipCoversNothing(string hint)
    {
        Rect skip = game.FindWidget(I18.Get("Tutorial.skip")).SceneObject.GetInParents<Button>()!.Widget.ScreenRect;
        Transform layer = Stage.Find<TutorialLayer>()!.Transform;
        List<Widget> shown = [.. game.VisibleWidgets().Where(widget => !widget.IsWithin(layer))];
        // The widgets come in drawing order, so those after the last dimmer lie above it. With the
        // dimmer at index 40 the check starts at 41; without one the index is -1 and nothing is
        // passed over.
        int dimmer = shown.FindLastIndex(widget => widget.SceneObject.Name == "Dimmer");

        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(skip.Center), hint);
        Assert.Empty(
            shown
                .Skip(dimmer + 1)
                .Where(widget => widget.ScreenRect.Overlaps(skip) && IsReadOrClicked(widget.SceneObject))
                .Select(widget => $"{hint}: {widget.SceneObject.Name}")
        );

        static bool IsReadOrClicked(SceneObject piece) =>
            piece.Get<Label>() is { Text.Length: > 0 } || piece.Get<Button>() is not null;
    }

    /// <summary>
    /// Over the city, where a step waits for a click on something marked, neither the guide nor her words hide a button
    /// of the HUD or of the selected building's menu. A greeting that any click ends may stand in the middle, and the
    /// developer's panel is no player's concern.
    /// </summary>
    private void AssertGuideCoversNoHudButton(string hint)
    {
        // Outside the city there is no HUD to cover, and an open window lies over it.
        if (Stage.Find<CityHudController>() is not { } hud || Stage.Find<Window>() is not null)
            return;
        if (AuthorizedUser.tutorialStep!.skipByTap)
            return;

        Rect speech = game.FindWidget(I18.Get("Tutorial." + hint)).SceneObject.Parent!.Widget.ScreenRect;
        Rect guide = game.Find<Ilvra>().GetInChildren<SlideIn>()!.Widget.ScreenRect;
        // The menu may be missing, when no building is selected, and so may the developer's panel;
        // the filters below allow for null in both.
        Transform? menu = Stage.Find<BuildingMenu>()?.Transform;
        Transform? cheats = Stage.Find<DebugPanel>()?.Transform;
        Assert.Empty(
            game.VisibleWidgets()
                .Where(widget => widget.IsWithin(hud.Transform) || menu is not null && widget.IsWithin(menu))
                .Where(widget => cheats is null || !widget.IsWithin(cheats))
                .Where(widget => widget.SceneObject.Get<Button>() is not null)
                .Where(widget => widget.ScreenRect.Overlaps(speech) || widget.ScreenRect.Overlaps(guide))
                .Select(widget => $"{hint}: {widget.SceneObject.Name}")
        );
    }

    /// <summary>A notice that turns up while she speaks, such as a reward or a refusal, hides neither her nor her words.</summary>
    private void AssertNoticesLeaveTheGuideInSight(string hint)
    {
        Rect speech = game.FindWidget(I18.Get("Tutorial." + hint)).SceneObject.Parent!.Widget.ScreenRect;
        Rect guide = game.Find<Ilvra>().GetInChildren<SlideIn>()!.Widget.ScreenRect;
        // Just labels with text inside the announcer's panel count, and a failure quotes the
        // notice that was in the way.
        Assert.Empty(
            game.VisibleWidgets()
                .Where(widget =>
                    widget.IsWithin(AnnouncerPanel.instance.Transform)
                    && widget.SceneObject.Get<Label>() is { Text.Length: > 0 }
                )
                .Where(widget => widget.ScreenRect.Overlaps(speech) || widget.ScreenRect.Overlaps(guide))
                .Select(widget => $"{hint}: {widget.SceneObject.Get<Label>()!.Text}")
        );
    }

    /// <summary>
    /// Takes a point in screen pixels, so a place in the scene must be projected first, as is done
    /// for the collected helium.
    /// </summary>
    private void AssertGuideLeavesInSight(Vector2 point, string hint)
    {
        Rect speech = game.FindWidget(I18.Get("Tutorial." + hint)).SceneObject.Parent!.Widget.ScreenRect;
        Rect guide = game.Find<Ilvra>().GetInChildren<SlideIn>()!.Widget.ScreenRect;
        Assert.False(speech.Contains(point) || guide.Contains(point), $"{hint} hides {point}");
    }

    /// <summary>
    /// Finds the marker at each call, so after a step has changed, the click goes to the new place.
    /// </summary>
    private Vector2 Marker() => game.Find<TutorialMarker>().Widget.ScreenRect.Center;

    private void WinMission()
    {
        // Read once, because the marker may go as soon as the first fighter has landed; all ten
        // are set down at this point.
        Vector2 landingZone = Marker();
        for (int fighter = 0; fighter < 10; fighter++)
        {
            game.Click(landingZone);
            game.Wait(seconds: 0.2);
        }
        Assert.False(game.ShowsText("Tutorial.deploy"));
        // Waits up to 36 * 5 = 180 seconds for the battle to be decided. If the button has not
        // come by then, WaitFor in GoHome is what reports it.
        for (int waits = 0; waits < 36 && !game.Shows("combat.home"); waits++)
            game.Wait(seconds: 5);
        GoHome();
    }

    private void GoHome()
    {
        game.WaitFor("combat.home");
        game.Tap("combat.home");
    }

    /// <summary>
    /// Besides the flag, a real press shows that the HUD answers again. The attack window stays
    /// open afterwards, so this comes last in a test or before a restart.
    /// </summary>
    private void AssertFree()
    {
        game.Step(3);
        Assert.False(TutorialHelper.IsActive());
        game.Tap("city.attack");
        Assert.True(game.ShowsText("AttackWindow.raid"));
    }

    /// <summary>
    /// Plays both the native bridge and the activity behind it, for a device that denies the
    /// location. A call whose first argument is the listener is answered at once, before it
    /// returns, so the client then asks for the status and gets DENIED. Other methods return null.
    /// </summary>
    private sealed class LocationRefused : INativeBridge, INativeObject
    {
        public INativeObject CurrentActivity => this;

        public object? Call(string method, params object?[] args)
        {
            if (args is [LocationCallbackProxy listener, ..])
                listener.onPermissionChanged();
            return method == "getGpsStatus" ? "DENIED" : null;
        }
    }
}
