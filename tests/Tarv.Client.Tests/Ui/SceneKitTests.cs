/*
 * Tests what scenes are built on: the choice of assets by level, sound, pointer input, fading,
 * timed routines and the grid spiral. Each test stands alone. Those about time start something,
 * move the engine on by a chosen span and check the state at that moment, so their numbers depend
 * on one another. Clip and Playing serve the sound tests.
 */
using System.Collections;

namespace Tarv.Client.Tests.Ui;

public sealed class SceneKitTests : ClientTest
{
    [IsolatedFact]
    public void A_level_takes_the_asset_of_the_greatest_threshold_below_it()
    {
        // A level between two entries takes the lower one, as hall 12 takes Level10. The number in
        // a path is not always the threshold: fighter 0 gets Level1.
        Assert.Equal("Buildings/hall/Level10", SceneAssets.GetBuilding(BType.HALL, 12).resource);
        Assert.Equal("Buildings/clan_citadel/Level0", SceneAssets.GetBuilding(BType.CLAN_CITADEL, 0).resource);
        Assert.Equal("Buildings/bomb_trap/Level2", SceneAssets.GetBuilding(BType.BOMB_TRAP, 4).resource);
        Assert.Equal("Buildings/Ruins/ruin05_2", SceneAssets.GetBuildingRuin(BType.HERO_OUTPOST_MELEE, 1).resource);
        Assert.Equal("Heroes/melee/Level2", SceneAssets.GetUnit(HeroType.MELEE, 20).resource);
        Assert.Equal("Units/fighter/Level1", SceneAssets.GetUnit(TrooperType.FIGHTER, 0).resource);
        Assert.Equal(
            "Artifacts/hero_hp/Level3",
            UIAssets.GetArtifact(new(ArtifactSlot.HERO1, BonusType.HP, 7))?.resource
        );
        Assert.Null(UIAssets.GetConsumable(new(ConsumableType.RESEARCH_TIME, 0)));
        Assert.All(BType.values(), type => Assert.Contains(type, SceneAssets.buildings));
    }

    [IsolatedFact]
    public void A_clip_plays_three_times_at_most_and_a_code_holds_one_sound()
    {
        var (audio, beep, hum) = (AudioController.i, Clip(seconds: 1), Clip(seconds: 1));
        // The fourth beep must add no source, and neither must the second hum, which has the same
        // code as the first. Six calls thus leave four sources.
        for (var i = 0; i < 4; i++)
            audio.PlayAudioClip2D(beep);
        audio.PlayAudioClip2D(hum, "engine", looped: true);
        audio.PlayAudioClip2D(hum, "engine", looped: true);
        Assert.Equal([beep, beep, beep, hum], Playing().Select(source => source.Clip));
        // Sources stay at volume 0 until the settings have been applied.
        Assert.All(Playing(), source => Assert.Equal(0, source.Volume));

        audio.ApplySettings();
        Assert.All(Playing(), source => Assert.Equal(1, source.Volume));

        // The beeps last 1 s and are over by now, while the hum loops on. The last check counts
        // silent sources too, so those that have finished must not pile up.
        Engine.Wait(1.5);
        audio.PlayAudioClip2D(beep);
        audio.StopAllLooped();
        Assert.Equal(beep, Assert.Single(Loader.loaderObject.GetAll<AudioSource>()).Clip);
    }

    [IsolatedFact]
    public void Asking_for_the_running_music_does_not_restart_it()
    {
        var tune = Clip(seconds: 2);
        AudioController.i.PlayMusic(tune, looped: false);
        // The tune lasts 2 s. If the second request restarted it at 1.5 s, it would still be
        // playing at 2.5 s, when the list must be empty.
        Engine.Wait(1.5);
        AudioController.i.PlayMusic(tune, looped: false);
        Assert.Single(Playing());

        Engine.Wait(1);

        Assert.Empty(Playing());
    }

    [IsolatedFact]
    public void A_click_within_one_frame_starts_ends_and_is_gone()
    {
        var input = Loader.GetOrCreateComponent<InputManager>();
        // Press and release arrive together, yet the start must be seen first. The end follows one
        // step later with the 10 pixels moved, and after another step no event is left.
        Engine.Send(InputEvent.MouseDown(new(5, 5)), InputEvent.MouseUp(new(15, 5)));
        Assert.Equal(PointerState.Start, input.firstPointerEvent?.pointerState);

        Engine.Step();
        Assert.Equal(
            (PointerState.End, new Vector2(10, 0)),
            (input.firstPointerEvent!.pointerState, input.firstPointerEvent.delta)
        );

        Engine.Step();
        Assert.Equal(0, input.GetEventCount());
    }

    [IsolatedFact]
    public void A_press_that_began_on_a_window_stays_the_windows()
    {
        var input = Loader.GetOrCreateComponent<InputManager>();
        Widget
            .Create("Window", Widget.Create("Canvas").Add(new Canvas()).Widget)
            .Pin(Anchor.Center)
            .Sized(200, 200)
            .Add(new Image());
        Engine.Step();

        // The press begins at the centre, where the window is pinned. It must still count as the
        // window's after the pointer has moved.
        Engine.MouseDown(Screen.Size / 2);
        Engine.MoveMouse(Vector2.One);

        Assert.True(input.IsAnyPointerOverSceneObject());
    }

    [IsolatedTheory]
    [InlineData(0)]
    [InlineData(0.2f)]
    public void Showing_cancels_a_fade_out_and_ends_fully_visible(float showTime)
    {
        var widget = Widget.Create("Note");
        HideFader.Hide(widget.SceneObject, 0, 1, destroyOnHide: true);
        // Half of the 1 s fade is done here. If the hiding went on, the widget would be destroyed
        // before the check at 1.5 s.
        Engine.Wait(0.5);
        Assert.Equal(0.5f, widget.Opacity, 0.05f);

        ShowFader.Show(widget.SceneObject, showTime);
        Engine.Wait(1);

        Assert.Equal((1, true), (widget.Opacity, widget.SceneObject.IsActive));
    }

    [IsolatedFact]
    public void A_fading_model_leaves_its_shared_material_alone_and_is_destroyed()
    {
        var shared = new Material();
        var model = new SceneObject().AddMesh(Mesh.Quad, shared);
        // After 1 s of delay comes 1 s of fading: alpha is half at 1.5 s and the model is gone by
        // 2.1 s. The fade must therefore act on a material of the model's own.
        SceneHideFader.Hide(model.SceneObject, 1, 1, destroyOnHide: true);

        Engine.Wait(1.5);
        Assert.Equal(0.5f, model.Material.Alpha, 0.05f);
        Assert.Equal(1, shared.Alpha);

        Engine.Wait(0.6);
        Assert.True(model.IsDestroyed);
    }

    [IsolatedFact]
    public void An_interval_runs_from_the_end_of_a_run_and_a_wrong_yield_fails()
    {
        var starts = new List<int>();
        // A run takes 1 s and the 3 s count from its end, so starts lie 4 s apart. Counted from
        // the start they would be 0, 3, 6.
        SmartRoutine.IntervalExecute(Loader.loader, Run, delay: 0, interval: 3);
        Engine.Wait(9);
        Assert.Equal([0, 4, 8], starts);

        // The 7 lies two routines deep, so the check must reach nested ones as well.
        Engine.ExpectError(
            "Wrong routine instruction: 7",
            () => SmartRoutine.Start(Loader.loader, SmartRoutine.And(() => SmartRoutine.And(() => 7)))
        );

        IEnumerator Run()
        {
            starts.Add((int)MathF.Round(Time.Now));
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>
    /// With a step of 2 the first ring is the eight cells from (2, 0) to (2, -2); the second begins
    /// at (4, -2).
    /// </summary>
    [IsolatedFact]
    public void A_spiral_covers_each_ring_before_the_next() =>
        Assert.Equal(
            [(0, 0), (2, 0), (2, 2), (0, 2), (-2, 2), (-2, 0), (-2, -2), (0, -2), (2, -2), (4, -2), (4, 0)],
            GridSpiral.Spiral(0, 0, 2, 11).Select(cell => (cell.a, cell.b))
        );

    /// <summary>
    /// 44,100 samples make one second; they are all zero, as only the length matters.
    /// </summary>
    private static AudioClip Clip(int seconds) => new("tone", new float[seconds * 44_100]);

    private static List<AudioSource> Playing() =>
        Loader.loaderObject.GetAll<AudioSource>().FindAll(source => source.IsPlaying);
}
