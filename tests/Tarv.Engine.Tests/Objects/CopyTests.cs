namespace Tarv.Engine.Tests.Objects;

public sealed class CopyTests : EngineTest
{
    [Fact]
    public void A_copy_refers_to_its_own_parts_and_shares_the_rest()
    {
        var outside = new SceneObject();
        var panel = BuildPanel(() => { });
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

        Assert.Equal("method lambda subscribed ", copy.Heard);
        Assert.Equal("", panel.Heard);
        Assert.Single(outsideCalls);
    }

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

        [field: NotCopied]
        public int Cache { get; set; }

        public void Hear() => Heard += "method ";

        protected override void OnCreate() => Bell.Rung += () => Heard += "subscribed ";
    }
}
