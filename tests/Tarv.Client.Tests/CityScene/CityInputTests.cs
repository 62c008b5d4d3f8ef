/*
 * Sends raw mouse, key and touch events to the city scene and checks what they do to the selection
 * and the camera. Events sent together arrive in one frame, while separate calls let the scene see
 * the steps in between, and several tests turn on that difference. Each test notes the camera or
 * the selection first and compares it after the input.
 */
namespace Tarv.Client.Tests.CityScene;

public sealed class CityInputTests : CitySceneTest
{
    private static Vector2 Middle => Screen.Size / 2;

    [IsolatedFact]
    public void A_click_or_a_long_press_selects_and_a_window_keeps_the_mouse_from_the_city()
    {
        var (hall, plot) = (City.getHall(), FreePlot(5));
        Game.MouseDown(PixelOf(hall));
        // The selection is checked with the button still down, so the hold alone must have made it
        // and not the release.
        Game.Wait(1.2);
        Assert.Equal(hall.id, Controller.selectedBuildingId);
        Game.MouseUp(PixelOf(hall));

        // The middle of the free plot of five cells: a click on bare ground clears the selection.
        Game.Click(PixelOf(new Vector3(plot.x + 2.5f, 0, plot.y + 2.5f)));
        Assert.Equal(CityController.NoBuilding, Controller.selectedBuildingId);

        var eye = Rig.Transform.Position;
        SettingsWindow.Show();
        Game.Step(2);
        Game.Scroll(Middle, 3);
        Game.Click(PixelOf(hall));
        Assert.Equal((CityController.NoBuilding, eye), (Controller.selectedBuildingId, Rig.Transform.Position));
    }

    [IsolatedFact]
    public void The_back_key_lets_go_of_a_building_in_hand_and_of_a_selection_before_it_offers_to_leave()
    {
        int barracks = City.getBuildingsCount(BType.BARRACKS);
        Game.Tap("city.shop", I18.ShopPage(ShopPage.ARMY), I18.BuildingName(BType.BARRACKS));
        Assert.NotNull(Controller.buildingMover);
        // Each press undoes one thing: first the building in hand, then the selection, and only
        // with neither left comes the question about leaving.
        Game.Press(Key.Escape);
        Game.Step(2);
        Assert.Equal((null, false), (Controller.buildingMover, AlertLayer.HasAlert()));
        Assert.False(Game.Shows("Build"));
        Assert.Equal(barracks, City.getBuildingsCount(BType.BARRACKS));

        Controller.SelectBuilding(City.getHall().id);
        Game.Step(2);
        Game.Press(Key.Escape);
        Game.Step(2);
        Assert.Equal((CityController.NoBuilding, false), (Controller.selectedBuildingId, AlertLayer.HasAlert()));

        Game.Press(Key.Escape);
        Game.WaitFor(I18.Get("Alert.exit.text"));
    }

    [IsolatedFact]
    public void A_drag_carries_the_ground_along_as_far_as_the_border()
    {
        var grabbed = CityCamera.Main.RaycastScreenOnGround(Middle);
        DragAlong(Middle, Middle + new Vector2(150, 40));
        // The point grabbed at the start must lie under the pointer at the end, within a pixel.
        Assert.True(PixelOf(grabbed).InRange(Middle + new Vector2(150, 40), 1));
        Assert.Equal(CityController.NoBuilding, Controller.selectedBuildingId);

        // Ten drags of 200 pixels ask for more ground than there is, so the focus comes to rest at
        // the border.
        for (int i = 0; i < 10; i++)
            DragAlong(Middle, Middle - new Vector2(0, 200));
        Assert.True(Rig.Focus.InRange(new Vector3(50, 0, 50), 0.01f));
    }

    [IsolatedFact]
    public void A_move_past_the_start_range_and_a_release_in_one_frame_is_a_click_and_the_ground_stays()
    {
        var (hall, eye) = (City.getHall(), Rig.Transform.Position);
        var pressed = PixelOf(hall);
        var released = pressed + new Vector2(UserInputControllerBase.dragStartRange + 5, 0);
        // The release must still lie over the hall, or a click there could not select it.
        Assert.Equal(hall.id, Controller.GetBuildingIdUnderMouse(released));

        Game.MouseDown(pressed);
        // Both events go in one call, so no frame sees the pointer beyond the start range with the
        // button down.
        Game.Send(InputEvent.MouseMove(released), InputEvent.MouseUp(released));
        Game.Step(2);

        Assert.Equal((hall.id, eye), (Controller.selectedBuildingId, Rig.Transform.Position));
    }

    [IsolatedFact]
    public void The_wheel_and_the_right_button_move_the_camera_within_its_limits()
    {
        var (rules, focus) = (SharedConfig.i(), Rig.Focus);
        // Fifty notches overshoot on purpose, so the distance stops at the limit: the greatest
        // height one way, that height divided by the zoom multiplier the other.
        Game.Scroll(Middle, -50);
        Assert.Equal(rules.maxCameraHeight, Rig.Distance, 0.01f);
        Game.Scroll(Middle, 50);
        Assert.Equal(rules.maxCameraHeight / rules.cityMaxZoomMultiplier, Rig.Distance, 0.01f);

        Game.Send(InputEvent.KeyDown(Key.RightMouseButton));
        Game.MoveMouse(Screen.Size - Vector2.One);
        Game.Send(InputEvent.KeyUp(Key.RightMouseButton));
        Game.Scroll(Middle, -1);

        // Dragging to the corner turns the camera no further than these angles, and neither that
        // nor the last notch shifts the focus.
        Assert.Equal((30, 0), (Rig.Pitch, Rig.Yaw));
        Assert.True(Rig.Focus.InRange(focus, 0.01f));
    }

    [IsolatedTheory]
    [InlineData(5)]
    [InlineData(30)]
    public void Turning_with_Alt_held_neither_runs_away_with_the_ground_nor_ends_in_a_click(int pixelsPerFrame)
    {
        var (focus, mouse) = (Rig.Focus, Middle);
        Controller.SelectBuilding(City.getBuilderHouses()[0].id);
        Game.Send(InputEvent.KeyDown(Key.Alt));
        Game.MouseDown(mouse);
        // Ten moves of 30 pixels make 300, far more than the tolerance below, so ground that
        // followed the pointer would fail the test.
        for (int frame = 0; frame < 10; frame++)
            Game.MoveMouse(mouse += new Vector2(pixelsPerFrame, 0));
        Game.MouseUp(mouse.AddX(pixelsPerFrame));

        Assert.True(PixelOf(focus).InRange(Middle, UserInputControllerBase.dragStartRange + 6));
        // A release that counted as a click would have changed the selection made before the turn.
        Assert.Equal(City.getBuilderHouses()[0].id, Controller.selectedBuildingId);
    }

    [IsolatedFact]
    public void The_first_view_widens_as_the_city_grows()
    {
        float young = Rig.Distance;
        LoadTemplate("hall07");
        Game.Restart();
        Assert.InRange(Rig.Distance, young + 10, SharedConfig.i().maxCameraHeight);
    }

    [IsolatedFact]
    public void Spreading_two_fingers_zooms_in()
    {
        float distance = Rig.Distance;
        Fingers(TouchPhase.Began, 50);
        Fingers(TouchPhase.Moved, 100);

        // Each finger goes from 50 to 100 pixels off the middle, so the gap grows from 100 to 200
        // and the camera comes 15 nearer.
        Assert.Equal(distance - 15, Rig.Distance, 0.01f);

        void Fingers(TouchPhase phase, float reach) =>
            Game.Send(InputEvent.Touch(0, phase, Middle.AddX(-reach)), InputEvent.Touch(1, phase, Middle.AddX(reach)));
    }
}
