/*
 * Pins down when components get their lifecycle calls, and how frames, routines, activity,
 * parenting and scene loads affect that order. Probes write their calls into the shared diary, and
 * Read returns and empties it, so an expected string covers only what happened since the previous
 * Read. Adding a component outside a builder creates and enables it at once, while starting and
 * updating wait for a Step. The order in which objects are added matters where one acts on
 * another.
 */
using System.Collections;

namespace Tarv.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> diary = [];

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = new SceneObject().Add(new Probe(diary));
        // A routine runs at once up to its first yield, so "first-step" is noted before any frame.
        probe.StartRoutine(Steps());
        Assert.Equal("create enable first-step", Read());

        // Destroy only marks the object: the probe still starts, updates and ends its routine in
        // the coming frame, and goes at the end of it.
        probe.SceneObject.Destroy();
        Assert.False(probe.IsDestroyed);
        Engine.Step();
        Assert.Equal("start update routine late frame-end disable destroy", Read());
        Assert.True(probe.IsDestroyed && probe.SceneObject.IsDestroyed);

        IEnumerator Steps()
        {
            diary.Add("first-step");
            yield return null;
            diary.Add("routine");
            yield return Wait.EndOfFrame;
            diary.Add("frame-end");
        }
    }

    [Fact]
    public void A_built_tree_is_whole_before_its_components_are_created()
    {
        SceneObject? child = null;
        // The assertion runs within each of the root's calls, so creating the root before the
        // child is attached would fail. The inactive child is created but not enabled.
        var probe = new Probe(diary, "root.") { OnCall = _ => Assert.NotNull(child?.Parent) };
        SceneObject.Build(() =>
        {
            var root = new SceneObject().With(probe);
            child = new SceneObject().With(new Probe(diary, "child."));
            child.SetActive(false);
            return root.WithChildren(child);
        });
        Assert.Equal("root.create root.enable child.create", Read());
    }

    [Fact]
    public void A_builder_that_fails_leaves_nothing_behind()
    {
        Assert.Throws<FormatException>(() =>
            SceneObject.Build(() =>
            {
                new SceneObject().Add(new Probe(diary));
                throw new FormatException();
            })
        );
        Assert.Equal(0, Stage.Roots.Length);
        // A builder that left its deferral in force after failing would keep this probe from being
        // created at once.
        new SceneObject().Add(new Probe(diary, "next."));
        Assert.Equal("next.create next.enable", Read());
    }

    [Fact]
    public void Activity_is_inherited_and_a_component_starts_only_once()
    {
        var child = new SceneObject().With(new Probe(diary));
        var parent = new SceneObject();
        parent.SetActive(false);
        // Joining an inactive parent disables the child, though its own flag stays set. It has not
        // started yet, so "start" comes with the first activation and not with the second.
        parent.WithChildren(child);
        Engine.Step();
        Assert.Equal("create enable disable", Read());
        Assert.True(child.ActiveSelf && !child.IsActive);

        foreach (var expected in new[] { "enable start update late disable", "enable update late disable" })
        {
            parent.SetActive(true);
            Engine.Step();
            parent.SetActive(false);
            Assert.Equal(expected, Read());
        }
    }

    [Fact]
    public void What_an_update_spawns_starts_in_that_frame_and_what_it_destroys_is_not_updated()
    {
        var victim = new SceneObject();
        // This probe is added before the victim's, so its update comes first. By then the victim
        // has started; the newcomer misses the update phase but still gets its start and late
        // update.
        new SceneObject().Add(
            new Probe([])
            {
                OnCall = call =>
                {
                    if (call != "update")
                        return;
                    victim.DestroyNow();
                    new SceneObject().Add(new Probe(diary, "new."));
                },
            }
        );
        victim.Add(new Probe(diary));
        Engine.Step();
        Assert.Equal("create enable start disable destroy new.create new.enable new.start new.late", Read());
    }

    [Fact]
    public void A_failing_component_is_logged_and_the_frame_goes_on()
    {
        new SceneObject().Add(
            new Probe([]) { OnCall = call => _ = call == "update" ? throw new FormatException("boom") : 0 }
        );
        new SceneObject().Add(new Probe(diary));
        // Step throws for the logged error only after the frame: the healthy probe, added second,
        // has still had its update and late update.
        Assert.Contains("boom", Assert.Throws<LoggedFailureException>(() => Engine.Step()).Message);
        Assert.Equal("create enable start update late", Read());
    }

    [Fact]
    public void Fixed_steps_and_delayed_destruction_follow_game_time()
    {
        var counter = new SceneObject().Add<Counter>();
        counter.SceneObject.Destroy(1);
        Time.Scale = 0.5f;
        // At half speed 1.9 real seconds are 0.95 of game time: 47 whole steps of 0.02 s, and just
        // short of the destruction due at 1. Another 0.2 brings game time to 1.05.
        Engine.Wait(1.9);
        Assert.Equal((47, false), (counter.FixedSteps, counter.IsDestroyed));
        Assert.Equal(1.9f, Time.RealNow, 0.001f);
        Engine.Wait(0.2);
        Assert.True(counter.IsDestroyed);
    }

    [Fact]
    public void A_parent_hears_of_children_that_come_move_and_go()
    {
        var counter = new SceneObject().Add<Counter>();
        SceneObject first = new("first"),
            second = new("second");
        counter.SceneObject.WithChildren(first, second);
        second.Transform.SetAsFirstSibling();
        Assert.Equal(1, first.Transform.SiblingIndex);
        second.DestroyNow();
        // Two arrivals, one reordering and one removal make four changes.
        Assert.Equal((4, 1), (counter.ChildChanges, counter.Transform.ChildCount));
        // Parenting an object to its own child would close a loop, so it is refused.
        Assert.Throws<InvalidOperationException>(() => counter.Transform.SetParent(first.Transform));
    }

    [Fact]
    public void A_load_keeps_survivors_and_resumes_its_routine_before_the_scene_starts()
    {
        Stage.Register("Next", () => new SceneObject().With(new Probe(diary)));
        var survivor = new SceneObject { SurvivesSceneLoads = true }.Add<Idle>();
        new SceneObject().Add(new Probe(diary, "old."));
        // Drops the "old." creation entries, so that the next Read begins with the load.
        Read();
        survivor.StartRoutine(Load());
        Engine.Step();
        // The load takes place at the beginning of the frame. The waiting routine resumes once the
        // new objects are enabled but before they start, and already sees the new scene name.
        Assert.Equal("old.disable old.destroy create enable loaded:Next start update late", Read());
        Assert.Same(survivor, Stage.Find<Idle>());

        IEnumerator Load()
        {
            yield return Stage.Load("Next");
            diary.Add("loaded:" + Stage.SceneName);
        }
    }

    [Fact]
    public void Lookups_go_by_base_type_and_skip_inactive_children_unless_asked()
    {
        var hidden = new SceneObject("Barrel").With(new Counter());
        var root = new SceneObject().With(new Idle()).WithChildren(new SceneObject("Turret").WithChildren(hidden));
        hidden.SetActive(false);
        // Asking for the base type finds only the root's Idle, since the Counter sits on an
        // inactive object. Find, by contrast, reaches inactive objects by path.
        Assert.Single(root.GetAllInChildren<Component>());
        Assert.Null(Stage.Find<Counter>());
        Assert.NotNull(root.GetInChildren<Counter>(includeInactive: true));
        Assert.NotNull(root.Find("Turret/Barrel")?.GetInParents<Idle>());
    }

    [Fact]
    public void A_frame_of_idle_objects_allocates_nothing()
    {
        for (var i = 0; i < 200; i++)
            new SceneObject()
                .With(new Counter())
                .With(new Animator(new StateMachine().State(AnimationClip.Loop("spin", 1).Spin("", Vector3.Up))));
        // Warm-up frames get one-time work, such as starting the components, out of the
        // measurement.
        Engine.Step(5);
        // The runtime's own first uses, which a busy machine can put off into any frame, are no frame's.
        Assert.Equal(0, Allocation.LeastOf(() => Engine.Step(20)));
    }

    /// <summary>
    /// Reading empties the diary, so a call made just to discard entries is useful too.
    /// </summary>
    private string Read()
    {
        var text = string.Join(' ', diary);
        diary.Clear();
        return text;
    }

    private sealed class Counter : Component
    {
        public int FixedSteps { get; private set; }
        public int ChildChanges { get; private set; }

        protected override void OnFixedStep() => FixedSteps++;

        protected override void OnChildrenChanged() => ChildChanges++;
    }
}
