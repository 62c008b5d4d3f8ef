namespace Tarv.Desktop.Tests.Playthrough;

/// <summary>The golden outline that the tutorial draws round an area, in one sub-step of one step.</summary>
internal sealed record Marker(string Step, int SubStep, Rect Area)
{
    /// <summary>How far from the area's edge the outline may run, in pixels.</summary>
    private const int Reach = 16;

    private static readonly Vector2[] Sides = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    public string Name => $"{Step.ToLowerInvariant().Replace('_', '-')}-{SubStep}";

    /// <summary>The hand may hide one side.</summary>
    public bool IsOn(Screenshot screen) => Sides.Count(side => Crosses(screen, side)) >= Sides.Length - 1;

    // The outline pulses, and lets some of the background through.
    private static bool IsGolden(Color color) =>
        color.R > 0.7f * Ink.Gold.R
        && color.G > 0.7f * Ink.Gold.G
        && color.R > color.B + 0.1f
        && color.R > color.G - 0.05f;

    private bool Crosses(Screenshot screen, Vector2 side) =>
        Enumerable
            .Range(-Reach, 2 * Reach)
            .Select(step => Area.Center + side * Area.Size / 2 + side * step)
            .Any(pixel => screen.Area.Expand(-1).Contains(pixel) && IsGolden(screen[pixel]));
}
