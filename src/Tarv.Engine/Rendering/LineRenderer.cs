namespace Tarv.Engine.Rendering;

/// <summary>
/// A soft-edged ribbon through a list of points, turned to the camera. Its material gives its colour and says whether
/// it is additive.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are world positions rather than lying in the object's own space.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Points.Count == 0 ? Transform.Position : WorldPoint(0), Vector3.Zero);
            for (var i = 1; i < Points.Count; i++)
                bounds = bounds.Including(WorldPoint(i));
            return Bounds.Around(bounds.Center, bounds.Size + new Vector3(Math.Max(StartWidth, EndWidth)));
        }
    }

    internal override bool IsEmpty => Points.Count < 2;

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    internal override void Draw(RenderPass pass)
    {
        pass.BeginSprites(SharedMaterial);
        var from = CrossSection(0, pass.Eye);
        for (var i = 1; i < Points.Count; i++)
        {
            var to = CrossSection(i, pass.Eye);
            pass.AddQuad(from.Low, from.High, to.High, to.Low);
            from = to;
        }
    }

    private (SpriteVertex Low, SpriteVertex High) CrossSection(int index, Vector3 eye)
    {
        var last = Points.Count - 1;
        var share = (float)index / last;
        var point = WorldPoint(index);
        var along = WorldPoint(Math.Min(index + 1, last)) - WorldPoint(Math.Max(index - 1, 0));
        var across = Vector3.Cross(along, eye - point);
        if (across.LengthSquared() > 0)
            across = Vector3.Normalize(across) * float.Lerp(StartWidth, EndWidth, share) / 2;

        var color = Color.Lerp(StartColor, EndColor, share) * SharedMaterial.FinalColor;
        var brush = new SpriteBrush(SpriteShape.Disc, color, SharedMaterial.Blend == Blend.Additive);
        return (brush.At(point - across, 0.5f, 0), brush.At(point + across, 0.5f, 1));
    }

    private Vector3 WorldPoint(int index) =>
        WorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.LocalToWorld);
}
