/*
 * Plays the map scene end to end through a simulated game: tests send keys, drags, taps and server
 * pushes, let frames pass, and then read the scene, the recorded server calls or the visible
 * widgets. Every test gets its own new player with the map already open, and the game is disposed
 * afterwards. Simulated time moves only as a test waits, steps or acts, so an assertion needs
 * enough of it before it. Places are compared as coordinates or as differences within the scene,
 * because the scene's origin moves when the map is rebased.
 */
using System.Runtime.CompilerServices;

namespace Tarv.Client.Tests.MapScene;

public sealed class MapSceneTests : IDisposable
{
    /// <summary>
    /// The same screen point is scrolled with the menu open and closed, so that the window is what
    /// makes the difference.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 200);

    /// <summary>
    /// Created by its initialiser, which runs before the constructor body opens the map. xUnit
    /// builds a new instance of the class for each test, so no game is shared.
    /// </summary>
    private readonly TestGame game = TestGame.NewPlayer();

    public MapSceneTests() => game.OpenMap();

    /// <summary>
    /// Read afresh from the current map on each use, so it also works after a restart. To compare
    /// with an earlier place, a test must keep that in a local first.
    /// </summary>
    private LatLon Position => game.Map.locationController.currentPos;

    public void Dispose() => game.Dispose();

    [IsolatedFact]
    public void The_keys_walk_the_way_that_the_camera_looks_and_the_place_is_kept_between_runs()
    {
        var start = Position;
        var avatar = Camera.Main!.WorldToScreenPoint(game.Map.avatar.Transform.Position).XY();
        // A quarter circle round the avatar on the screen, from 150 pixels beside it to 150 pixels
        // along the other axis. The orbit should follow by nearly 90 degrees, and 60 to 91 is
        // accepted.
        game.Drag(avatar + new Vector2(150, 0), avatar + new Vector2(0, 150));
        game.Hold(Key.Up, seconds: 5);
        game.Wait(1);

        var reached = Position;
        // The start is converted to scene coordinates only now, after the walk, so both ends use
        // the same origin even if the map was rebased on the way.
        var way = game.Map.avatar.Transform.Position - game.Map.wuvoMap.LatLonToScenePos(start);
        Assert.InRange(game.Map.orbit.currentAngle, 60, 91);
        Assert.Equal(game.Map.orbit.currentAngle, Quaternion.Looking(way).ToEuler().Y, 2f);
        // 110 units in the 5 seconds that the key was held make 22 a second.
        Assert.Equal(110, way.Length(), 3f);
        Assert.True(game.Map.walking);

        game.Restart();
        game.OpenMap();
        Assert.Equal(reached, Position);
    }

    /// <remarks>W walks the developer's panel, the arrows the player's own keyboard location.</remarks>
    [IsolatedTheory]
    [InlineData(Key.Up)]
    [InlineData(Key.W)]
    public void The_keys_walk_nowhere_behind_the_menu_and_keep_their_way_while_the_view_turns(Key ahead)
    {
        var start = Position;
        game.Click("WuvoHud.menu");
        game.Hold(ahead, seconds: 3);
        Assert.Equal(start, Position);

        game.Press(Key.Escape);
        // The key goes down and up as separate events so that it stays held through the drag. Its
        // direction is fixed when it goes down: the walk must still head towards 0 although the
        // camera ends at 60 to 91 degrees.
        game.Send(InputEvent.KeyDown(ahead));
        game.Wait(1);
        var avatar = Camera.Main!.WorldToScreenPoint(game.Map.avatar.Transform.Position).XY();
        game.Drag(avatar + new Vector2(150, 0), avatar + new Vector2(0, 150));
        game.Wait(2);
        game.Send(InputEvent.KeyUp(ahead));
        game.Wait(1);

        var way = game.Map.avatar.Transform.Position - game.Map.wuvoMap.LatLonToScenePos(start);
        Assert.InRange(game.Map.orbit.currentAngle, 60, 91);
        // The difference is taken as an angle because a heading just left of 0 may be reported as
        // 359, which is 1 degree off and not 359.
        Assert.Equal(0, Maths.DeltaAngle(0, Quaternion.Looking(way).ToEuler().Y), 2f);
        // Guards the heading check above, since the direction of a very short way would mean
        // little.
        Assert.True(way.Length() > 40, $"Walked only {way.Length()}");
    }

    [IsolatedFact]
    public void The_map_shows_and_confirms_the_lines_meant_for_it_and_leaves_the_citys_to_the_city()
    {
        var ids = new SeqGen();
        // The two lines use different text keys, so the texts on the screen can tell which of them
        // was shown.
        var forTheMap = new AnnouncerNotification(ids, GameTextKey.values()[0], false, false, Scene.WUVO);
        var forTheCity = new AnnouncerNotification(ids, GameTextKey.values()[1], false, false, Scene.CITY);
        game.Wire.Push(new ConfirmableNotificationUpdate([forTheMap, forTheCity]));
        game.Step(3);

        // Flattens the id lists of all the confirming calls, so the check holds however the ids
        // are batched. It fails if the map's line is confirmed twice or the city's at all.
        var confirmed = game
            .Wire.CallsTo("confirmNotifications")
            .SelectMany(call => ((System.Collections.IList)call.args[0]!).Cast<int>());
        Assert.Equal([forTheMap.id], confirmed);
        Assert.True(game.Shows(I18.GameTextKey(forTheMap.key)));
        Assert.False(game.Shows(I18.GameTextKey(forTheCity.key)));
    }

    [IsolatedFact]
    public void A_resource_collected_nearby_on_foot_shows_what_it_gave_and_reaches_the_city_and_from_afar_is_ignored()
    {
        var view = game.Approach(MapEntityType.TITAN);
        var find = view.entity;
        game.WalkTo(MapUtils.atDistance(find.pos, 85, Math.PI / 2));
        game.Tap(view);
        Assert.False(game.ShowsText("GameException.TOO_FAR"));
        game.WalkTo(find.pos);
        // The server's walking flag decides here: standing on the find with the flag false, the
        // tap is answered with TOO_FAST.
        game.Wire.Push(new MapUpdate([], [], [], game.Map.timeProvider.now(), walking: false));
        game.Step(2);
        game.Tap(view);
        Assert.True(game.ShowsText("GameException.TOO_FAST"));
        // Covers both taps so far, the one from 85 away and the one made too fast: neither may
        // have reached the server.
        Assert.Empty(game.Wire.CallsTo("collectResource"));

        ChangeBankMessage? change = null;
        // Messages of other types become null in the cast and leave the variable unset; the first
        // bank change is kept and later ones are ignored.
        Services.onMessage += message => change ??= message as ChangeBankMessage;
        game.Wire.Push(new MapUpdate([], [], [], game.Map.timeProvider.now(), walking: true));
        game.Step(2);
        game.Tap(view);

        Assert.True(view.IsDestroyed);
        Assert.True(change!.newValue > change.oldValue);
        // The popup must show the gain, not the new total: with a bank going from 100 to 130 the
        // label reads 30.
        var gained = Stage.Find<ResourcesCollectedComponent>()!.SceneObject;
        Assert.Contains(
            gained.GetAllInChildren<Label>(),
            label => label.Text == $"{change.newValue - change.oldValue}"
        );
        Assert.Contains(
            gained.GetAllInChildren<Image>(),
            icon => icon.Sprite == UIAssets.GetResourceIcon(Resource.TITAN)
        );
        game.Click("WuvoHud.city");
        game.WaitForScene(Scenes.CITY);
        // The city has to show the balance that was announced on the map, so the gain must survive
        // the change of scene.
        Assert.Equal(change.newValue, game.City.getTitanBank());
    }

    [IsolatedFact]
    public void Alerts_the_error_window_and_the_spend_dialog_are_900_high_with_their_buttons_inside()
    {
        Alert.ShowOk("Short", "One line.");
        game.Step(3);
        AssertTallAroundItsButton(Stage.Find<Alert>()!, "OkButton");
        game.Click("OkButton");

        // Forty lines make this the case in which long text could push the button out of the box.
        ErrorWindow.ShowError(string.Join('\n', Enumerable.Range(1, 40).Select(line => $"at line {line}")));
        game.Step(3);
        AssertTallAroundItsButton(Stage.Find<ErrorWindow>()!, I18.Get("ok"));
        game.Click(I18.Get("ok"));

        SpendAntimatterWindow.Show(null, "Spend", "Spend some antimatter?", 10, 0, () => { });
        game.Step(3);
        AssertTallAroundItsButton(Stage.Find<SpendAntimatterWindow>()!, I18.Get("SpendAntimatterWindow.confirm"));

        void AssertTallAroundItsButton(Component window, string button)
        {
            var box = game.VisibleWidgets()
                .Single(widget => widget.SceneObject.Name == "Panel" && IsIn(widget, window));
            // It is the height of the box that is held to this constant, in layout units. The
            // check on the button below compares screen rectangles instead, so the two measures
            // must not be mixed.
            Assert.Equal(AlertBase<Alert>.WUVO_ALERT_WIDTH, box.Size.Y);
            var pressed = game.FindWidgets(button).Single(widget => IsIn(widget, window)).ScreenRect;
            Assert.True(box.ScreenRect.Contains(pressed.Center), $"{pressed} lies outside {box.ScreenRect}");
        }

        static bool IsIn(Widget widget, Component window)
        {
            // Climbs from the widget itself through its parents, so the window's own widget counts
            // as inside; reaching the root without a match means that it belongs elsewhere.
            for (SceneObject? at = widget.SceneObject; at is not null; at = at.Parent)
                if (at == window.SceneObject)
                    return true;
            return false;
        }
    }

    /// <remarks>Between the pieces that paint something, from the title or the top edge down to the buttons, no band
    /// of the tall box may stand empty.</remarks>
    [IsolatedFact]
    public void A_message_on_the_map_fills_its_tall_box_from_the_top_to_its_buttons()
    {
        LogoAlert.Show().ContentText(I18.Get("StartWuvoWarning.text")).Button(I18.Get("StartWuvoWarning.ok"), null);
        game.Step(3);
        AssertNoEmptyBand(Stage.Find<LogoAlert>()!);
        game.Click(I18.Get("StartWuvoWarning.ok"));

        Alert.ShowOk("Short", "One line.");
        game.Step(3);
        AssertNoEmptyBand(Stage.Find<Alert>()!);
        game.Click("OkButton");

        SpendAntimatterWindow.Show(null, "Spend", "Spend some antimatter?", 10, 0, () => { });
        game.Step(3);
        AssertNoEmptyBand(Stage.Find<SpendAntimatterWindow>()!);

        // Sweeps the box from top to bottom, with y growing upwards. In a box from 0 to 900 at one
        // unit per pixel, a piece from 700 to 860 leaves a band of 40 above it and moves the sweep
        // to 700, from where the next band is measured. Overlapping pieces give a negative band,
        // which passes.
        void AssertNoEmptyBand(Component alert)
        {
            var pieces = alert.SceneObject.Subtree().ToHashSet();
            var inside = game.VisibleWidgets().FindAll(widget => pieces.Contains(widget.SceneObject));
            var box = inside.Single(widget => widget.SceneObject.Name == "Panel");
            // Gap.Wide is compared in layout units while the rectangles are in pixels, so each
            // band is scaled by this factor first.
            float unitsPerPixel = box.Size.Y / box.ScreenRect.Height;
            // Only widgets with a label or an image that has a sprite count as painted. Those of
            // 95% of the box's height or more are dropped, because a background would cover every
            // gap and make the test pass on an empty box.
            var painted = inside
                .Where(widget =>
                    widget.SceneObject.Get<Label>() is not null
                    || widget.SceneObject.Get<Image>() is { Sprite: not null }
                )
                .Where(widget => widget.ScreenRect.Height < box.ScreenRect.Height * 0.95f)
                .Select(widget => widget.ScreenRect)
                .OrderByDescending(rect => rect.Top)
                .ToList();

            float reached = box.ScreenRect.Top;
            foreach (var rect in painted)
            {
                float band = (reached - rect.Top) * unitsPerPixel;
                Assert.True(band <= Gap.Wide, $"An empty band {band} high above {rect} in {box.ScreenRect}");
                // The minimum keeps a short piece beside a tall one from lifting the sweep again:
                // after a piece from 300 to 800, one from 600 to 700 leaves it at 300.
                reached = Math.Min(reached, rect.Y);
            }
            // The last band runs from the lowest piece to the bottom edge. The lower bound of 0
            // also catches a piece that sticks out beneath the box.
            Assert.InRange((reached - box.ScreenRect.Y) * unitsPerPixel, 0, Gap.Wide);
        }
    }

    [IsolatedFact]
    public void A_long_walk_keeps_ground_and_entities_in_place_and_piles_nothing_up()
    {
        var (map, start) = (game.Map, Position);
        game.WaitForTiles();
        var renderersAtStart = RendererCount();
        // Held only through weak references, so that the list does not itself keep alive what the
        // end of the test expects to be collected.
        var leftBehind = NearbyMeshesAndViews();

        // Eight leaps, each measured from the start and not from the previous stop, ending 2000
        // away.
        for (var walked = 250; walked <= 2000; walked += 250)
        {
            game.LeapTo(MapUtils.atDistance(start, walked, angle: 1));
            game.Wait(0.5);
            // Turns each view's scene position back into coordinates. If a rebase moved the origin
            // but left a view where it was, the result would be off by the whole shift and far
            // beyond 0.1.
            Assert.All(
                map.Views,
                view =>
                    Assert.InRange(
                        map.wuvoMap.ScenePosToLatLot(view.Transform.Position).distanceTo(view.entity.pos),
                        0,
                        0.1
                    )
            );
            Assert.Equal(
                map.orbit.distance,
                (map.orbit.Transform.Position - map.avatar.Transform.Position).Length(),
                0.1f
            );
        }
        game.WaitForTiles();

        // Being at most 500 from a player who ended 2000 from the start shows that the centre has
        // followed the walk.
        Assert.InRange(map.wuvoMap.worldCenter!.distanceTo(Position), 0, 500);
        Assert.InRange(RendererCount(), renderersAtStart / 2, renderersAtStart * 2);
        // The collection has to come after the walk and before the targets are read. A target
        // still set then means that something in the game holds on to a mesh or view from the
        // start.
        GC.Collect();
        Assert.Empty(leftBehind.Select(thing => thing.Target).OfType<object>());
    }

    [IsolatedFact]
    public void A_developer_who_races_is_warned_once_and_does_not_snap_back()
    {
        game.FrameSeconds = 0.1;
        var start = Position;
        game.Hold(Key.W, seconds: 9);
        // Both halves must be false: after 9 seconds the player no longer counts as walking, yet
        // the warning is not up.
        Assert.False(game.Map.walking || game.ShowsText("TooFastWarning.text"));
        game.Hold(Key.W, seconds: 5);
        // Clicking the button shows that the warning has come by the 14th second; the 4 seconds of
        // racing that follow must not bring it back.
        game.Click(I18.Get("TooFastWarning.ok"));
        game.Hold(Key.W, seconds: 4);
        Assert.False(game.ShowsText("TooFastWarning.text"));

        var reached = Position;
        game.Wait(12);
        // The key was held for 18 seconds in all, so the range stands for roughly 83 to 106 a
        // second.
        Assert.InRange(start.distanceTo(reached), 1500, 1900);
        Assert.Equal(reached, Position);
        Assert.True(game.Map.walking);
        Assert.False(game.Map.locationController.isMoving);
    }

    [IsolatedFact]
    public void The_developers_steady_walk_doubles_with_each_press_and_a_stop_still_reports_the_place()
    {
        game.FrameSeconds = 0.1;
        for (var press = 0; press < 3; press++)
            game.Click("Move");
        var start = Position;
        game.Wait(5);
        // Three presses give 16 a second; with a doubling each time the first press stands for 4
        // and the second for 8.
        Assert.InRange(start.distanceTo(Position), 16 * 5 - 2, 16 * 5 + 2);

        game.Click("Stop");
        var stopped = Position;
        game.Wait(1);
        // Counted a second after the stop, so that updates sent while still walking do not add to
        // the three expected from standing still.
        var sent = game.Wire.CallsTo("update").Count;
        game.Wait(9.5);
        Assert.Equal(stopped, Position);
        Assert.Equal(3, game.Wire.CallsTo("update").Count - sent);
    }

    [IsolatedFact]
    public void The_figure_faces_its_way_and_after_a_rest_the_way_that_the_device_points()
    {
        game.FrameSeconds = 0.1;
        // D walks to the right of the camera, hence the orbit's angle plus 90.
        var (avatar, eastward) = (game.Map.avatar.Transform, game.Map.orbit.currentAngle + 90);
        game.Hold(Key.D, seconds: 1);
        game.Wait(2);
        Assert.Equal(0, Maths.DeltaAngle(eastward, avatar.EulerAngles.Y), 1f);

        game.Wait(2);
        var device = game.Map.avatar.gyroController.rotation.ToEuler().Y;
        // Makes sure that the two headings differ clearly; otherwise the last check would also
        // pass for a figure that never turned to the device.
        Assert.True(MathF.Abs(Maths.DeltaAngle(eastward, device)) > 10);
        Assert.Equal(0, Maths.DeltaAngle(device, avatar.EulerAngles.Y), 1f);
    }

    [IsolatedFact]
    public void The_camera_flies_to_a_landmark_and_comes_back_when_it_vanishes()
    {
        var view = game.Approach(MapEntityType.OBELISK);
        var (orbit, home) = (game.Map.orbit, game.Map.orbit.Transform.Position);

        game.Tap(view);
        Assert.Equal(39, orbit.Transform.Position.Y, 0.01f);
        // The third list names entities that are gone, by id and position, so this update takes
        // the landmark away while the camera is at it.
        game.Wire.Push(new MapUpdate([], [], [view.entity.getIdAndPos()], game.Map.timeProvider.now(), true));
        game.Wait(1);

        Assert.True(orbit.orbitEnabled);
        Assert.InRange(Vector3.Distance(home, orbit.Transform.Position), 0, 0.01f);
    }

    [IsolatedFact]
    public void Walking_on_with_a_window_open_makes_the_camera_jump_neither_at_a_rebase_nor_on_its_return()
    {
        var view = game.Approach(MapEntityType.OBELISK);
        var eye = game.Map.orbit.Transform;
        game.Tap(view);
        // Measured relative to the landmark because the rebase below shifts the scene positions of
        // both; the offset must stay the same while the absolute position may not.
        var fromLandmark = eye.Position - view.Transform.Position;

        game.WalkTo(MapUtils.atDistance(Position, 100, 0));
        game.Map.wuvoMap.Rebase(MapUtils.atDistance(Position, 300, 1));
        Assert.InRange(Vector3.Distance(fromLandmark, eye.Position - view.Transform.Position), 0, 0.5f);

        game.Press(Key.Escape);
        game.WaitUntil(() => game.Map.orbit.orbitEnabled);
        // Taken at the moment the orbit has control again. A mismatch between where the flight
        // ended and where the orbit wants the camera would show as a jump in the next two frames.
        var landed = eye.Position;
        game.Step(2);
        Assert.InRange(Vector3.Distance(landed, eye.Position), 0, 0.5f);
    }

    [IsolatedFact]
    public void A_far_tower_shows_its_owners_colour_and_never_stops_swinging()
    {
        game.FrameSeconds = 0.1;
        // Picks an owned entity that the player cannot interact with from here, which is what
        // makes it a far one.
        var view = game.Map.Views.First(it => it.entity is OwnedMapEntity && !it.entity.canInteract(Position, true));
        WuvoUserInfo me = new(new UserInfo(AuthorizedUser.userId!, TestGame.Nickname), null, 1);
        // Same id, type and place as the existing entity with only the owner changed, so the
        // update must recolour the view already there.
        var mine = new OwnedMapEntity(view.entity.id, view.entity.type, view.entity.pos, me, 1);
        game.Wire.Push(new MapUpdate([], [mine], [], game.Map.timeProvider.now(), true));
        game.Wait(30);

        var beam = view.model.Subtree().Single(part => part.Name == "topLine_psys");
        Assert.Equal(new Vector3(2, 2, 4), beam.Transform.LocalScale);
        Assert.True(beam.Get<ParticleSystem>()!.SharedMaterial.Tint is { B: 1, R: < 0.5f });
        // Noted after 30 seconds have passed, so a swing that merely accompanied the change of
        // owner would be over by now.
        var facing = view.Transform.Rotation;
        game.WaitUntil(() => view.Transform.Rotation != facing, limitSeconds: 10);
    }

    [IsolatedFact]
    public void The_wheel_zooms_down_to_the_stars_but_not_over_a_window()
    {
        var distance = game.Map.orbit.distance;
        game.Click("WuvoHud.menu");
        game.Scroll(Middle, 3);
        Assert.Equal(distance, game.Map.orbit.distance);
        // The nickname is visible only in the stars view here, so its absence now is what gives
        // the click on it further down its meaning.
        Assert.False(game.Shows(TestGame.Nickname));

        game.Press(Key.Escape);
        game.Wait(0.5);
        game.Scroll(Middle, 30);
        game.Step(2);
        game.Click(TestGame.Nickname);
        game.WaitForScene(Scenes.CITY);
    }

    [IsolatedFact]
    public void A_device_raised_to_the_sky_steers_the_view_after_a_delay()
    {
        var gyro = game.Map.avatar.gyroController;
        // The setting must be on, or raising the device has no effect, as the next test shows.
        Settings.settings.setBool(UserSettings.AR_MODE, true);
        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 40);

        game.Wait(0.8);
        Assert.False(gyro.gyroEnabled);
        game.Wait(1.5);
        // The y component of the unit forward vector is the sine of the elevation: 0.643 gives
        // back 40 degrees.
        Assert.Equal(40, MathF.Asin(Camera.Main!.Transform.Forward.Y) * Maths.RadToDeg, 0.5f);

        // At 20 degrees the camera must look down again, so the limit for the stars view lies
        // somewhere between 20 and 40.
        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 20);
        game.Wait(2);
        Assert.True(Camera.Main.Transform.Forward.Y < 0);
    }

    [IsolatedFact]
    public void Neither_a_glance_at_the_sky_nor_a_player_who_has_switched_it_off_gets_the_stars_view()
    {
        var gyro = game.Map.avatar.gyroController;
        Settings.settings.setBool(UserSettings.AR_MODE, true);
        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 40);
        // Shorter than the delay, which the test above shows to be longer than 0.8 seconds.
        game.Wait(0.3);
        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 0);
        game.Wait(1);
        Assert.False(gyro.gyroEnabled);

        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 40);
        game.WaitUntil(() => gyro.gyroEnabled);
        Settings.settings.setBool(UserSettings.AR_MODE, false);
        game.Wait(0.1);
        Assert.False(gyro.gyroEnabled);
        // Longer than the delay while the device is still raised, so a view that merely restarted
        // its countdown would be caught.
        game.Wait(3);
        Assert.False(gyro.gyroEnabled);
    }

    [IsolatedFact]
    public void The_gyroscope_overlay_switches_the_sensor_and_resets_the_view()
    {
        Plugins.Sensors = new HeldUp(degreesAboveHorizon: 0);
        var view = new SceneObject("View").With(new GyroController { debug = true });
        // Turned away from the identity first, so that the reset has something to undo.
        view.Transform.Rotation = Quaternion.Euler(0, 70, 0);
        game.Wait(0.1);

        // The caption carries the state, so finding the button under this name already shows that
        // the gyroscope was on.
        game.Click("On/off gyro: True");
        game.Click("Reset camera rotation");

        Assert.False(Plugins.Sensors.IsGyroscopeOn);
        Assert.True(game.Shows("On/off gyro: False"));
        Assert.Equal(Quaternion.Identity, view.Transform.Rotation);
    }

    [IsolatedFact]
    public void Tiles_of_another_map_version_are_thrown_away()
    {
        game.WaitForTiles();
        var stale = Path.Combine(WuvoMapLoader.CacheDirectory, "stale");
        File.WriteAllText(stale, "");

        // The control case: the file must outlive a re-entry under the same version, or its loss
        // after the change of version would prove nothing.
        Assert.True(SurvivesReentry());
        Preferences.SetInt("MAP_VERSION_KEY", 7);
        Assert.False(SurvivesReentry());

        bool SurvivesReentry()
        {
            game.Click("WuvoHud.city");
            game.WaitForScene(Scenes.CITY);
            game.OpenMap();
            game.WaitForTiles();
            return File.Exists(stale);
        }
    }

    /// <summary>Not inlined, or the caller's own frame could keep them alive.</summary>
    /// <summary>
    /// Kept out of the test's own frame: an unoptimised build holds on to the list of renderers there until the method
    /// ends, and with it to every mesh that the test expects to be gone.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RendererCount() => Stage.FindAll<Renderer>(includeInactive: true).Count;

    /// <summary>
    /// Builds the whole list inside this frame, so no strong reference is left in the caller. Only
    /// meshes centred within 400 of the origin are taken, which the walk of 2000 leaves behind. A
    /// renderer without a mesh yields an empty reference, which the final check drops.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> NearbyMeshesAndViews() =>
        [
            .. game
                .Map.wuvoMap.GetAllInChildren<MeshRenderer>()
                .Where(renderer => renderer.Bounds.Center.Length() < 400)
                .Select(renderer => (object?)renderer.Mesh)
                .Concat(game.Map.Views)
                .Select(thing => new WeakReference(thing)),
        ];

    /// <summary>
    /// Reports a device held at a fixed angle: 90 degrees of pitch is level with the horizon, so 40
    /// above it is reported as 130. The gyroscope switch is writable so that a test can read what
    /// the controller did to it.
    /// </summary>
    private sealed class HeldUp(float degreesAboveHorizon) : IMotionSensors
    {
        public bool IsCompassOn { get; set; }
        public float TrueHeading => 0;
        public bool HasGyroscope => true;
        public bool IsGyroscopeOn { get; set; }
        public Quaternion Attitude => Quaternion.Euler(90 + degreesAboveHorizon, 0, 0);
    }
}
