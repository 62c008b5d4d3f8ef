/*
 * Checks in which frame a routine goes on after each kind of wait, and what ends it. Every routine
 * here is built by Steps, which notes the frame number in the shared list each time a wait is
 * over, so the list shows both when and how often routines resumed.
 */
using System.Collections;
using Tarv.Engine.Tests.Objects;

namespace Tarv.Engine.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    private readonly Idle host = new SceneObject().Add<Idle>();
    private readonly List<int> frames = [];

    [Fact]
    public void Each_wait_ends_in_its_frame()
    {
        Time.Scale = 2;
        host.StartRoutine(
            Steps(
                null,
                Wait.Seconds(1),
                Wait.RealSeconds(1),
                Wait.Seconds(-1),
                Wait.Until(() => Time.FrameCount >= 99),
                Wait.EndOfFrame,
                Wait.EndOfFrame
            )
        );
        // Frames run at 60 a second. At double time one scaled second takes 30 frames (1 to 31)
        // and one real second 60 (31 to 91). A negative wait still costs one frame, the condition
        // holds at 99, the first end of frame falls in 99 itself and the second in 100.
        Engine.Step(110);
        Assert.Equal([1, 31, 91, 92, 99, 99, 100], frames);
    }

    [Fact]
    public void An_outer_routine_goes_on_in_the_frame_in_which_the_innermost_ends()
    {
        // Half a second ends at frame 30. The innermost, the middle and the outer routine each
        // note it, and the empty Steps() ends at once, so the outer notes 30 a second time.
        host.StartRoutine(Steps(Steps(Steps(Wait.Seconds(0.5f))), Steps()));
        Engine.Step(40);
        Assert.Equal([30, 30, 30, 30], frames);
    }

    [Fact]
    public void A_routine_outlives_disabling_but_not_deactivation()
    {
        var routine = host.StartRoutine(Steps(null, null, null));
        host.Enabled = false;
        Engine.Step();
        host.SceneObject.SetActive(false);
        // A routine started on an inactive object is done at once and runs none of its steps, or
        // it would add a frame to the list.
        Assert.True(host.StartRoutine(Steps(Steps())).IsDone);
        // Activating the object again does not revive the routine, so frame 1, from before the
        // deactivation, stays the only entry.
        host.SceneObject.SetActive(true);
        Engine.Step(3);
        Assert.Equal([1], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Stopping_a_routine_stops_its_nested_steps_and_frees_those_that_wait_for_it()
    {
        var stopped = host.StartRoutine(Steps(Steps(null, null)));
        host.StartRoutine(Steps(stopped));
        // The one entry comes from the routine that waited: the stopped one and its nested steps
        // note nothing more.
        stopped.Stop();
        Engine.Step(3);
        Assert.Equal([1], frames);
    }

    [Fact]
    public void A_failing_routine_ends_alone()
    {
        // The condition throws when it is tested, so this routine never reaches its note. The
        // frames 1 and 2 come from the other one.
        var failing = host.StartRoutine(Steps(Wait.Until(() => throw new FormatException("boom"))));
        host.StartRoutine(Steps(null, null));
        Engine.ExpectError("boom", () => Engine.Step(3));
        Assert.Equal([1, 2], frames);
        Assert.True(failing.IsDone);
    }

    /// <summary>
    /// Adds one entry for each wait that was finished, so a routine ended early leaves a shorter
    /// list.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }
}
