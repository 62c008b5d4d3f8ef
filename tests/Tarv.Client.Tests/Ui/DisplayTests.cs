/*
 * Tests widgets that show something rather than take input: a countdown, a price, a row of stars
 * and a picture of a building's model. Each is shown in a dialog and given new values; engine time
 * then moves on where the result needs it, so the waits and the checks after them belong together.
 */
using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Tests.Ui;

public sealed class DisplayTests : InterfaceTest
{
    [IsolatedFact]
    public void A_countdown_ends_once_and_starts_again_only_for_another_moment()
    {
        int endings = 0;
        Show(Countdown(out TimeTillLabel countdown));
        countdown.onTimeIsOver += () => endings++;
        countdown.timeProvider = new DefaultTimeProvider(serverTime: 50_000);
        countdown.timeTill = 53_000;
        // Of the 3,000 ms about 2,500 are left here, and the text must be the one for 2,000.
        Engine.Wait(0.5);
        Assert.Equal([I18.FormatTime(2_000)], Engine.VisibleTexts());

        Engine.Wait(4);
        // Neither the same moment set again nor the value for no countdown may report another
        // ending.
        countdown.timeTill = 53_000;
        countdown.timeTill = TimeTillComponent.NoCountdown;
        Assert.Equal(1, endings);

        // This moment is long past by server time, so the ending must be reported at once, without
        // a step.
        countdown.timeTill = 10;
        Assert.Equal(2, endings);
    }

    [IsolatedFact]
    public void A_price_comes_back_after_the_label_has_read_free()
    {
        Show(Amount(out ResourceLabel label));
        var price = new ResourceAmount(Resource.HELIUM, 250);
        label.UpdatePrice(price);
        label.UpdatePrice(null);
        Assert.Equal(["Free"], Engine.VisibleTexts());

        label.UpdatePrice(price);
        Assert.Equal(["250"], Engine.VisibleTexts());
    }

    [IsolatedFact]
    public void Won_stars_fly_to_their_places_one_after_the_other()
    {
        Show(Stars(out FlyingStarsEpaulet stars));
        stars.starSpawnPosition = hudButton.Widget;
        stars.UpdateStars(3, showSequence: true);

        // The checks fall at 1.15, 1.9, 2.65 and 3.4 s and expect 0, 1, 2 and 3 lit stars, so each
        // star must land within its own gap of 0.75 s.
        Engine.Wait(0.4);
        foreach (int lit in new[] { 0, 1, 2, 3 })
        {
            Engine.Wait(0.75);
            Assert.Equal(lit, stars.starImages.Count(star => star.Sprite == stars.starFull));
        }

        Assert.Equal(3, stars.Transform.ChildCount);
    }

    [IsolatedFact]
    public void A_pictured_model_is_kept_from_the_scene_and_goes_with_its_window()
    {
        Camera sceneCamera = new SceneObject("Camera").Add<Camera>();
        Show(Model(out TemplateRenderImage picture).Square(300));
        picture.SetBuilding(BType.HALL, 1);
        SceneObject first = picture.target!;
        picture.SetBuilding(BType.TITAN_STORAGE, 2);
        SceneObject second = picture.target!;
        // Setting the same building and level again must keep the model; only a different one
        // replaces it.
        picture.SetBuilding(BType.TITAN_STORAGE, 2);
        Engine.Step();

        Assert.True(first.IsDestroyed);
        Assert.Same(second, picture.target);
        // Each layer is one bit of the camera's mask, so zero means that the scene camera does not
        // draw that part.
        Assert.All(second.Subtree(), part => Assert.Equal(0, sceneCamera.CullingMask & (1 << part.Layer)));

        Engine.Click("Close");
        Engine.Step(2);
        Assert.True(second.IsDestroyed);
    }

    [IsolatedFact]
    public void A_still_pictured_model_is_taken_again_at_the_pixels_of_a_resized_window()
    {
        Show(Model(out TemplateRenderImage picture).Square(300));
        picture.playAnimation = false;
        picture.SetBuilding(BType.HALL, 1);
        Engine.Step(2);
        Texture small = picture.Get<RawImage>()!.Texture!;

        // The picture keeps its layout size of 300, so only a new rendering at the new scale can
        // double the texture's sides.
        Engine.Backend.ScreenSize *= 2;
        Engine.Step(2);
        Texture large = picture.Get<RawImage>()!.Texture!;
        Assert.Equal((small.Width * 2, small.Height * 2), (large.Width, large.Height));
    }
}
