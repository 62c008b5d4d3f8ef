/*
 * Checks what copying a scene object duplicates, redirects to the copy or shares with the source.
 * Most of it turns on Panel, which refers to a child, an outside object and event handlers of
 * several kinds, so that each sort of reference can be followed into the copy. Models spawned from
 * Assets are tested for the same separation, with a single build behind them.
 */
namespace Tarv.Engine.Tests.Objects;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_the_rest()
    {
        var outside = new SceneObject();
        var panel = BuildPanel(() => { });
        // The list now holds one object inside the copied tree and one outside it. The copy gets
        // its own list, in which only the inside one is replaced by its counterpart.
        panel.Things.Add(outside);
        panel.Bell.Transform.LocalPosition = new(1, 2, 3);
        panel.Bell.SceneObject.SetActive(false);
        panel.Cache = 7;

        var copy = panel.SceneObject.Copy().Get<Panel>()!;

        Assert.Same(copy.Transform, copy.Bell.Transform.Parent);
        Assert.Equal([copy.Bell.SceneObject, outside], copy.Things);
        Assert.Equal([panel.Bell.SceneObject, outside], panel.Things);
        Assert.Equal(
            (new Vector3(1, 2, 3), false, 0),
            (copy.Bell.Transform.Position, copy.Bell.SceneObject.ActiveSelf, copy.Cache)
        );
    }

    [Fact]
    public void Each_handler_of_a_copy_runs_once_and_on_the_copy()
    {
        var outsideCalls = new List<int>();
        var panel = BuildPanel(() => outsideCalls.Add(1));
        Engine.Step();
        var copy = panel.SceneObject.Copy().Get<Panel>()!;
        Engine.Step();

        copy.Bell.Ring();

        // The lambda's captured panel must be redirected to the copy as well. The copy's OnCreate
        // subscribes anew, so carrying over the source's own subscription would write "subscribed"
        // twice.
        Assert.Equal("method lambda subscribed ", copy.Heard);
        Assert.Equal("", panel.Heard);
        // The outside handler's captured list is not part of the tree, so the copy adds to the
        // same list.
        Assert.Single(outsideCalls);
    }

    [Fact]
    public void A_model_is_built_once_outside_the_scene_and_its_spawns_live_apart()
    {
        var builds = 0;
        Assets.RegisterModel(
            "Test/Model",
            () =>
            {
                builds++;
                return new SceneObject()
                    .With(new MeshRenderer { Mesh = new Mesh([], []) })
                    .With(new Tuned { Curve = Curve.Arc })
                    .With(
                        new Animator(
                            new StateMachine().State("None").OnTrigger("go", AnimationClip.Once("Go", 1), "None")
                        )
                    );
            }
        );

        // Spawning inside a builder covers the nested case; the spawn is then the wrapper's only
        // child.
        var first = SceneObject
            .Build(() => new SceneObject().WithChildren(Assets.Spawn("Test/Model")))
            .Transform.GetChild(0)
            .SceneObject;
        var second = Assets.Spawn("Test/Model");
        first.Get<Animator>()!.Fire("go");
        Engine.Step();

        // The two roots are the wrapper and the second spawn; the built model itself is not among
        // them.
        Assert.Equal((1, 2), (builds, Stage.Roots.Length));
        Assert.Same(first.Get<MeshRenderer>()!.Mesh, second.Get<MeshRenderer>()!.Mesh);
        Assert.Equal(["Go", "None"], new[] { first, second }.Select(o => o.Get<Animator>()!.StateName));
        // Creation on the shared model, or a StringBuilder shared by the spawns, would show as a
        // repeated "created". The curve must be the one set in the builder, not the initializer's
        // constant.
        Assert.All(
            Stage.FindAll<Tuned>(),
            tuned => Assert.Equal(("created", Curve.Arc), (tuned.Notes.ToString(), tuned.Curve))
        );
    }

    /// <summary>
    /// Handlers are attached within Build, before OnCreate runs, so the one that Panel subscribes
    /// there comes last.
    /// </summary>
    private static Panel BuildPanel(Action outsideHandler) =>
        SceneObject
            .Build(() =>
            {
                var panel = new Panel { Bell = new SceneObject().Add<Bell>() };
                panel.Things.Add(panel.Bell.SceneObject);
                panel.Bell.Rung += panel.Hear;
                panel.Bell.Rung += () => panel.Heard += "lambda ";
                panel.Bell.Rung += outsideHandler;
                return new SceneObject().With(panel).WithChildren(panel.Bell.SceneObject);
            })
            .Get<Panel>()!;

    private sealed class Tuned : Component
    {
        public System.Text.StringBuilder Notes { get; } = new();
        public Curve Curve { get; init; } = Curve.Constant(0);

        protected override void OnCreate() => Notes.Append("created");
    }

    private sealed class Bell : Component
    {
        public event Action? Rung;

        public void Ring() => Rung?.Invoke();
    }

    private sealed class Panel : Component
    {
        public required Bell Bell { get; init; }
        public List<SceneObject> Things { get; } = [];
        public string Heard { get; set; } = "";

        /// <summary>
        /// The attribute is aimed at the property's backing field, which is where the value is
        /// stored; a copy therefore starts at 0.
        /// </summary>
        [field: NotCopied]
        public int Cache { get; set; }

        public void Hear() => Heard += "method ";

        protected override void OnCreate() => Bell.Rung += () => Heard += "subscribed ";
    }
}
