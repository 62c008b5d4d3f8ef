/*
 * Tests the controls a player clicks: buttons, tabs, choices and the dropdown, along with the
 * loading spinner. Each test shows its control in a dialog, sends clicks, keys or waiting time
 * through the engine, and then reads the visible texts, the control's state or the clicks field.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Tests.Ui;

public sealed class ControlTests : InterfaceTest
{
    /// <summary>
    /// Counts clicks in the button tests, but holds the index of the last pick in the dropdown
    /// test.
    /// </summary>
    private int clicks;

    [IsolatedFact]
    public void A_greyed_button_gives_its_reason_in_red_but_not_for_the_click_that_greyed_it()
    {
        Show(TextButton(out Button button, "ok", null).With(out ButtonQuacker quacker));
        // The message is set while the first click is being handled, so only the second click
        // meets a button that is already greyed.
        button.Clicked = () => quacker.UpdateDisabledMessage("No builder is free");

        Engine.Click("ok");
        Assert.False(Engine.Shows("No builder is free"));

        Engine.Click("ok");
        Image toast = Engine.FindWidget("No builder is free").SceneObject.GetInParents<Image>()!;
        Assert.Same(Skin.Tag(Tone.Red), toast.Sprite);
    }

    [IsolatedFact]
    public void A_guarded_button_ignores_a_double_click_every_time()
    {
        Show(TextButton("ok", () => clicks++).With(new ButtonDisabler { disabledMilis = 1000 }));
        // The second click of a round falls within the 1000 ms block and is dropped; the wait of
        // 1.1 s outlasts it. Several rounds show that the block is set anew after each click.
        for (int round = 1; round <= 3; round++)
        {
            Engine.Click("ok");
            Engine.Click("ok");
            Assert.Equal(round, clicks);
            Engine.Wait(1.1);
        }
    }

    [IsolatedFact]
    public void A_held_button_repeats_after_half_a_second_until_an_alert_opens()
    {
        Show(TextButton("ok", () => clicks++).With(new ButtonRepeater()));
        Engine.MouseDown(ScreenReader.PointOf(Engine.FindWidget("ok")));
        Engine.Wait(0.4);
        Assert.Equal(0, clicks);

        // The button has now been held for 1 s. Repeats start at about 0.5 s, so 7 to 11 of them
        // mean one every 45 to 70 ms or so.
        Engine.Wait(0.6);
        int repeats = clicks;
        Assert.InRange(repeats, 7, 11);

        // The mouse is still down, so only the alert can stop the count.
        Alert.ShowOk("Full", "No more room.");
        Engine.Wait(1);
        Assert.Equal(repeats, clicks);
    }

    [IsolatedFact]
    public void The_spinner_waits_for_a_slow_load_and_goes_with_the_last()
    {
        var (first, second) = (new object(), new object());
        Show(Loading(out WheelLoader loader, TextButton("ok", null)));
        loader.StartLoad(first);
        Engine.Wait(0.1);
        Assert.False(Engine.Shows("Spinner"));

        // The two loads overlap. When the first ends, the second still holds the spinner and,
        // started with the default, keeps the content from being clicked.
        loader.FinishLoad(first);
        loader.StartLoad(first, deactivateContent: false);
        loader.StartLoad(second);
        Engine.Wait(0.5);
        loader.FinishLoad(first);
        Assert.Single(Engine.FindWidgets("Spinner"));
        Assert.Throws<InvalidOperationException>(() => Engine.Click("ok"));

        loader.FinishLoad(second);
        Engine.Step();
        Assert.False(Engine.Shows("Spinner"));
        Engine.Click("ok");
    }

    [IsolatedFact]
    public void Leaving_a_tab_takes_its_pages_back_to_the_first()
    {
        var drill = new ViewStackTab();
        Widget page = Column(
            IconButton(Icon.Back, drill.Back).Out(out drill.backButton),
            Pages(out drill.viewStack, Body("free"))
        );
        Show(Tabs(out _, Tab(TabButton("yes"), page.With(drill)), Tab(TabButton("no"), Body("cancel"))));
        // Two pages are pushed over "free". One step back must show "ok", while leaving the tab
        // must drop that page too.
        drill.Show(Body("ok").SceneObject);
        drill.Show(Body("complain").SceneObject);
        Engine.Step();

        Engine.Click("Back");
        Assert.Equal(["Yes", "No", "OK"], Engine.VisibleTexts());
        Engine.Click("no");
        Assert.Equal(["Yes", "No", "Cancel"], Engine.VisibleTexts());
        Engine.Click("yes");
        Assert.Equal(["Yes", "No", "Free"], Engine.VisibleTexts());
        Assert.False(Engine.Shows("Back"));
    }

    [IsolatedTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_click_on_a_choice_clears_it_only_where_the_group_allows(bool allowSwitchOff)
    {
        Show(Row(Choice(out var yes, Body("yes")), Choice(out var no, Body("no"))).Grouped(out var group));
        group.allowSwitchOff = allowSwitchOff;

        Engine.Click("yes");
        Engine.Click("no");
        // This click decides: with switching off allowed nothing stays chosen, otherwise "no"
        // does. "yes" is off either way, since "no" was chosen after it.
        Engine.Click("no");

        Assert.Equal((false, !allowSwitchOff), (yes.isOn, no.isOn));
    }

    [IsolatedFact]
    public void An_option_is_picked_from_a_list_that_pushes_what_follows_down_and_that_the_back_key_closes()
    {
        Show(
            Select(out Dropdown dropdown, "RegistrationWindow.suggestions", index => clicks = index),
            TextButton("ok", null)
        );
        dropdown.Prompt = "Pick one";
        dropdown.Options = ["", "Red", "Green", "Blue"];
        var closed = Engine.FindWidget("ok").ScreenRect;
        Engine.Click("Pick one");
        Rect list = Engine.FindWidget("Blue").SceneObject.Parent!.Widget.ScreenRect;
        Assert.False(list.Overlaps(Engine.FindWidget("ok").ScreenRect), $"{list} covers the button");
        // Screen Y grows upwards, so a smaller Y means the button has moved down.
        Assert.True(Engine.FindWidget("ok").ScreenRect.Y < closed.Y);

        Engine.Click("Blue");
        // The empty first option has index 0, which makes "Blue" 3.
        Assert.Equal(3, clicks);
        Assert.Equal(closed, Engine.FindWidget("ok").ScreenRect);
        // The closed dropdown now reads "Blue", so this click opens the list again, with one check
        // mark showing.
        Engine.Click("Blue");
        Assert.True(Engine.Shows("Red"));
        Assert.Single(
            Stage.FindAll<Image>(),
            image => image.Sprite == Icon.Check.Sprite() && image.SceneObject.IsActive
        );

        // Escape must close the list but leave the dialog around it open.
        Engine.Press(Key.Escape);
        Engine.Step(2);
        Assert.False(dropdown.IsOpen);
        Assert.True(Engine.Shows("ok"));
    }
}
