namespace Tarv.Art.Defences;

/// <summary>
/// Shows a wall with the spans whose objects are switched on. A city has hundreds of walls, so the spans are not drawn
/// by themselves: the wall swaps its one mesh.
/// </summary>
internal sealed class WallJoints : Component
{
    private readonly List<SceneObject> sides = [];

    /// <summary>A mesh for each set of sides; the first side is the lowest bit of the index.</summary>
    public Mesh[] Forms { get; init; } = [];

    public SceneObject AddSide(string name)
    {
        var side = new SceneObject(name).With(new Side { Joints = this });
        side.SetActive(false);
        sides.Add(side);
        return side;
    }

    protected override void OnEnable() => ShowForm();

    private void ShowForm()
    {
        if (SceneObject.Get<MeshRenderer>() is { } renderer)
            renderer.Mesh = Forms[sides.Select((side, bit) => side.ActiveSelf ? 1 << bit : 0).Sum()];
    }

    private sealed class Side : Component
    {
        public WallJoints? Joints { get; init; }

        protected override void OnEnable() => Joints?.ShowForm();

        protected override void OnDisable() => Joints?.ShowForm();
    }
}
