/*
 * Checks the poses that clips and state machines give a small tree of scene objects, and what is
 * left of them after a pause, an end, a copy or a deactivation. A test adds an Animation or
 * Animator, lets Engine advance by seconds or frames, and compares transforms through Near, which
 * comes from TransformTests. The expected numbers follow from the elapsed share of a clip, so
 * changing a wait or a clip length changes them too.
 */
using static Tarv.Engine.Tests.Objects.TransformTests;

namespace Tarv.Engine.Tests.Animations;

public sealed class AnimationTests : EngineTest
{
    private readonly SceneObject arm = new("Arm");
    private readonly SceneObject flash = new("Flash");
    private readonly SceneObject model;

    public AnimationTests()
    {
        model = new SceneObject().WithChildren(arm.WithChildren(flash));
        // The arm rests away from the origin, so a clip that replaced the position instead of
        // adding to it would be noticed.
        arm.Transform.LocalPosition = Vector3.Right;
        flash.SetActive(false);
    }

    [Fact]
    public void A_frozen_clip_takes_its_pose_at_once_and_holds_it()
    {
        var fill = model.Add(new Animation(AnimationClip.Once("fill", 2).Stretch("Arm", Vector3.Up, Curve.Linear)));
        fill.FreezeAt(0);
        // The time is in seconds: 0.5 of a 2-second clip is a quarter, hence a Y scale of 0.25.
        fill.FreezeAt(0.5f);
        Near(new(1, 0.25f, 1), arm.Transform.LocalScale);
        model.SetActive(false);
        model.SetActive(true);
        Engine.Wait(1);
        Near(new(1, 0.25f, 1), arm.Transform.LocalScale);
    }

    [Fact]
    public void A_loop_moves_about_its_rest_pose_cues_once_a_lap_and_pauses_when_disabled()
    {
        var cues = 0;
        var clip = AnimationClip
            .Loop("work", 1)
            .Move("Arm", Vector3.Up, Curve.Straight(0, 2, 0))
            .Spin("Arm", Vector3.Up)
            .At(0, _ => cues++);
        var work = model.Add(new Animation(clip));
        // A quarter into the third lap, the curve 0, 2, 0 stands at 1 and the spin at 90 degrees.
        // The cue has run at the start of three laps.
        Engine.Wait(2.25);
        work.Enabled = false;
        Engine.Wait(1);
        Near(new(1, 1, 0), arm.Transform.LocalPosition);
        Near(new(0, 90, 0), arm.Transform.LocalEulerAngles);
        Assert.Equal(3, cues);

        // Enabling takes the present position as the new rest pose but keeps the phase: 0.25 +
        // 0.25 is half a lap, where the curve peaks at 2.
        arm.Transform.LocalPosition = Vector3.Forward;
        work.Enabled = true;
        Engine.Wait(0.25);
        Near(new(0, 2, 1), arm.Transform.LocalPosition);
    }

    [Fact]
    public void A_triggered_state_is_entered_played_and_left()
    {
        var shoot = AnimationClip.Once("Shoot", 1).Move("Arm", Vector3.Up, 1).Show("Flash");
        var animator = model.Add(
            new Animator(new StateMachine().State("None").OnTrigger("shoot", shoot, then: "None"))
        );
        animator.Fire("shoot");
        Engine.Wait(0.5);
        Assert.Equal(("Shoot", true), (animator.StateName, flash.ActiveSelf));
        Near(new(1, 1, 0), arm.Transform.LocalPosition);

        // Firing in mid-clip restarts it: 0.9 s later it still plays, 1.4 s after the first shot,
        // and at 1.3 s from the restart it has ended.
        animator.Fire("shoot");
        Engine.Wait(0.9);
        Assert.Equal("Shoot", animator.StateName);
        Engine.Wait(0.4);
        Assert.Equal(("None", false), (animator.StateName, flash.ActiveSelf));
        Near(Vector3.Right, arm.Transform.LocalPosition);
    }

    [Fact]
    public void Parameters_choose_the_state_its_speed_and_an_overlay()
    {
        var machine = new StateMachine()
            .State("idle")
            .State(AnimationClip.Loop("move", 1), speedParameter: "pace")
            .Go("move", When.Is("state", 2), When.Is("stunned", false))
            .Overlay(AnimationClip.Once("aim", 1).Turn("Arm", Vector3.Right, Curve.Linear * 80), "slope");
        var animator = model.Add(new Animator(machine));
        animator.SetInt("state", 2);
        animator.SetBool("stunned", true);
        Engine.Step();
        Assert.Equal("idle", animator.StateName);

        animator.SetBool("stunned", false);
        animator.SetFloat("pace", 3);
        animator.SetFloat("slope", 0.5f);
        // Pace 3 turns half a second into 1.5 laps, which NormalizedTime does not wrap to 0.5. The
        // overlay takes its place from the slope: 0.5 of 80 degrees is 40.
        Engine.Step(31);
        Assert.Equal(1.5f, animator.NormalizedTime, 0.01f);
        Near(new(40, 0, 0), arm.Transform.LocalEulerAngles);
        Assert.True(animator.HasParameter("slope") && !animator.HasParameter("other"));

        model.SetActive(false);
        Assert.Equal("idle", animator.StateName);
    }

    [Fact]
    public void A_copy_made_in_mid_motion_keeps_the_rest_pose()
    {
        model.Add(new Animation(AnimationClip.Once("hop", 1).Move("Arm", Vector3.Up, Curve.Arc)));
        Engine.Wait(0.5);
        // The arm is off its rest position here. A copy that took this pose for its rest pose
        // would not end at Right.
        var copy = model.Copy();
        Engine.Wait(1);
        Near(Vector3.Right, copy.Find("Arm")!.Transform.LocalPosition);
    }

    [Fact]
    public void A_widget_that_layout_moves_in_mid_motion_ends_where_layout_put_it()
    {
        var toast = Widget.Create("Toast", Canvas.Create("Canvas").Transform).Pin(Anchor.Left).Sized(100, 50);
        toast.Add(
            new Animation(
                AnimationClip.Once("in", 1).Move("", Vector3.Up, Curve.Straight(200, 0)).Opacity("", Curve.Linear)
            )
        );
        Engine.Wait(0.5);
        Assert.Equal(0.5f, toast.Opacity, 0.01f);
        Engine.Backend.ScreenSize = new(2400, 1080);
        Engine.Wait(1);
        Near(Vector3.Zero, new(toast.Offset, 0));
    }

    [Fact]
    public void A_misspelt_part_is_reported_once()
    {
        model.Add(new Animation(AnimationClip.Loop("work", 1).Spin("Drill", Vector3.Up)));
        Engine.ExpectError("Drill", () => Engine.Step(3));
    }
}
