namespace Tarv.Client.CombatScene.Views.Effects;

/// <summary>One branch of a bolt: a white core in a coloured glow, which fade together.</summary>
public sealed class LineSubLightning : Component
{
    private static readonly Color color_center = Color.White;

    private Color color_glow = Color.White;
    private float MaxTimeLife = 0.6f;
    private float t;
    private float start_a;

    public required LineRenderer centerRend { get; init; }
    public required LineRenderer centerRend_glow { get; init; }

    private bool IsEnd => t >= MaxTimeLife;

    /// <param name="a">The branch's strength: a weaker one is fainter and dies sooner.</param>
    public void CreateSubLightning(
        List<Vector3> points,
        Color c,
        float a,
        float sizeLine,
        float sizeLine_glow,
        float maxTimeLife,
        int sortLayer
    )
    {
        (color_glow, start_a, MaxTimeLife) = (c, a, maxTimeLife * a);
        Lay(centerRend, points, sizeLine, sortLayer);
        Lay(centerRend_glow, points, sizeLine_glow, sortLayer - 1);
        SetColor();
    }

    protected override void OnFixedStep()
    {
        if (IsEnd)
        {
            SceneObject.Destroy();
            return;
        }
        t = Math.Min(t + Time.FixedStep, MaxTimeLife);
        SetColor();
    }

    /// <summary>The line overshoots each end by half its width, so that branches meet without a notch.</summary>
    private static void Lay(LineRenderer line, List<Vector3> points, float width, int order)
    {
        line.Points = [.. points];
        line.Points[0] += (points[0] - points[1]).Normalized() * (width / 2);
        line.Points[^1] += (points[^1] - points[^2]).Normalized() * (width / 2);
        line.SetWidth(width);
        line.Order = order;
    }

    private void SetColor()
    {
        float strength = start_a * (1 - t / MaxTimeLife);
        centerRend_glow.StartColor = centerRend_glow.EndColor = color_glow.WithAlpha(strength);
        centerRend.StartColor = centerRend.EndColor = color_center.WithAlpha(Maths.Clamp01(2 * strength));
    }
}
