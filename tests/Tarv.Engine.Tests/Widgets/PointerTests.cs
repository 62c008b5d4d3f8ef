/*
 * Sends mouse input through the engine and checks which widget or model receives it and which
 * handlers run. A nested listener component writes down each press, release and click in order,
 * while buttons that must stay silent fail the test from their own click handler. Hit tests are
 * also asked directly where canvases overlap.
 */
namespace Tarv.Engine.Tests.Widgets;

public sealed class PointerTests : WidgetTest
{
    /// <summary>
    /// Lies within the panels of 100 by 100 and 200 by 100 that the tests put in the bottom left
    /// corner, while the other point is the centre of a screen of 1920 by 1080 and so outside them.
    /// </summary>
    private static readonly Vector2 Inside = new(50, 50);
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void A_click_on_a_caption_reaches_every_handler_even_when_the_first_hides_the_button()
    {
        Button button = Panel(200, 100).Add(new Button());
        var listener = button.Widget.Add(new Listener());
        button.Clicked += () => button.SceneObject.SetActive(false);
        // The caption itself is now what the pointer hits, so the events have to travel up to the
        // button's widget.
        AddLabel(button.Widget, "Build").CatchesPointer = true;
        Engine.Step();
        Engine.Click("Build");

        Assert.Equal(["down", "up", "click"], listener.Heard);
        Assert.False(Engine.Shows("Build"));
    }

    [Fact]
    public void A_button_that_is_not_interactable_does_nothing_but_its_other_handlers_hear()
    {
        Button button = Panel(100, 100)
            .Add(new Button { Interactable = false, Clicked = () => Assert.Fail("Clicked") });
        var listener = button.Widget.Add(new Listener());
        Engine.Step();
        Engine.Click(Inside);

        Assert.Contains("click", listener.Heard);
    }

    [Fact]
    public void A_button_shows_its_state_and_letting_go_elsewhere_is_no_click()
    {
        Widget widget = Panel(100, 100).Add(new Image()).Widget;
        Button button = widget.Add(new Button { Clicked = () => Assert.Fail("Clicked") });
        Engine.MoveMouse(Inside);
        Engine.Step();
        Assert.Equal(ControlState.Hovered, button.State);

        Engine.MouseDown(Inside);
        Assert.Equal(ControlStyle.Default.PressedTint, DrawFrame()[0].Color);

        // Released outside, the button is neither pressed nor hovered, so its image returns to the
        // untinted white.
        Engine.MouseUp(Middle);
        Assert.Equal(Color.White, DrawFrame()[0].Color);
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_except_in_its_cut_out()
    {
        Widget overlay = Canvas.Create("Overlay", sortOrder: 1).Widget;
        Widget below = Widget.Create("Below", Canvas.Create("Later").Widget).Add(new Button()).Widget;
        // A radius of half the side makes the hole a circle around (50, 50). The point (5, 5) is
        // about 64 away from that centre, so it is inside the square but still on the overlay.
        CutOutMask hole = Box(overlay, 100, 100).Pin(Anchor.BottomLeft).Add(new CutOutMask { CornerRadius = 50 });
        overlay.Add(new Image { CutOut = hole });
        Engine.Step();

        Assert.Same(below, HitTest.WidgetAt(Inside));
        Assert.Same(overlay, HitTest.WidgetAt(new Vector2(5, 5)));
        Assert.Throws<InvalidOperationException>(() => Engine.Click("Below"));
    }

    [Fact]
    public void A_click_on_a_model_bubbles_to_its_parent_unless_it_was_a_pan_or_a_widget_is_in_the_way()
    {
        new SceneObject().Add<Camera>();
        var building = new SceneObject().WithChildren(new SceneObject().With(new BoxCollider { Size = new(4) }));
        building.Transform.Position = new Vector3(0, 0, 10);
        var listener = building.Add<Listener>();
        Engine.Click(Middle);
        // This form of Single counts just the elements equal to "click", so recorded presses do
        // not matter.
        Assert.Single(listener.Heard, "click");

        // Neither the drag nor the click on the new full-screen image may add a click, so the
        // count at the end is still one.
        Engine.Drag(Middle, Middle + new Vector2(60, 0));
        Root.Add(new Image());
        Engine.Click(Middle);
        Assert.Single(listener.Heard, "click");
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_next_one_still_hears()
    {
        Button button = Panel(100, 100)
            .Add(new Button { Clicked = () => throw new InvalidOperationException("Broken") });
        var listener = button.Widget.Add(new Listener());
        Engine.Step();
        // The listener sits on the same widget as the throwing button, so it hears the click only
        // if the exception is caught for each handler.
        Engine.ExpectError("Broken", () => Engine.Click(Inside));

        Assert.Contains("click", listener.Heard);
    }

    private sealed class Listener : Component, IPointerClickHandler, IPointerPressHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPointerClick(PointerData pointer) => Heard.Add("click");

        public void OnPointerDown(PointerData pointer) => Heard.Add("down");

        public void OnPointerUp(PointerData pointer) => Heard.Add("up");
    }
}
