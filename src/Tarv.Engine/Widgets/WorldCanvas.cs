namespace Tarv.Engine.Widgets;

/// <summary>
/// A bar, label or button that stands at its object's place in the world. It faces the main camera, takes the size of
/// its content, and is drawn over the world and under the window's canvases.
/// </summary>
public sealed class WorldCanvas : Canvas
{
    public const int DefaultSortOrder = -100;

    public WorldCanvas() => SortOrder = DefaultSortOrder;

    /// <summary>The depth at which it has its natural size, growing when nearer. Null keeps one size at any depth.</summary>
    public float? NaturalDistance { get; set; }

    public float MinZoom { get; set; } = 0.6f;
    public float MaxZoom { get; set; } = 1.4f;

    /// <summary>
    /// Slides it back onto the screen while part of it hangs over an edge, so that it is never seen cut. One wholly off
    /// the screen stays there, or the signs of far buildings would crowd the edges.
    /// </summary>
    public bool KeepsWhole { get; set; }

    /// <summary>
    /// Orders it among the others by the depth of the object that it stands on, not by its own. A taller sign is nearer
    /// to a camera that looks down, so by its own depth the high sign of a farther object would cover the low sign of a
    /// nearer one.
    /// </summary>
    public bool SortsByParent { get; set; }

    internal override float Distance =>
        SortsByParent && Widget.Parent is { } ground && Camera.Main is { } camera
            ? camera.WorldToScreenPoint(ground.Position).Z
            : Projected().Z;

    public override bool IsInView =>
        Camera.Main is { } camera
        && (camera.CullingMask & (1 << SceneObject.Layer)) != 0
        && Projected().Z > camera.NearClip;

    /// <summary>A new one whose bottom middle stands at a point of its parent.</summary>
    public static WorldCanvas Create(string name, Transform? parent, Vector3 localPosition = default)
    {
        Widget widget = Widget.Create(name, parent);
        widget.Pivot = Anchor.Bottom;
        widget.LocalPosition = localPosition;
        return widget.Add(new WorldCanvas());
    }

    internal override Matrix3x2 ToScreen()
    {
        Vector3 point = Projected();
        float scale = Scale * (NaturalDistance is { } natural ? Math.Clamp(natural / point.Z, MinZoom, MaxZoom) : 1);
        Vector3 own = Widget.LocalScale;

        // On a whole pixel, or its pieces would tremble against each other as it moves.
        var matrix = new Matrix3x2(scale * own.X, 0, 0, scale * own.Y, MathF.Round(point.X), MathF.Round(point.Y));
        if (KeepsWhole)
            matrix.Translation += IntoScreen(Widget.BoundsOf(Widget.Rect, matrix));
        return matrix;
    }

    /// <summary>The least move that brings a rectangle that overlaps the screen wholly onto it.</summary>
    internal static Vector2 IntoScreen(Rect bounds)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        if (!bounds.Overlaps(screen))
            return Vector2.Zero;
        return new Vector2(Along(bounds.X, bounds.Right, screen.Right), Along(bounds.Y, bounds.Top, screen.Top));

        // A sign larger than the screen keeps its start on it.
        static float Along(float from, float to, float end) =>
            MathF.Round(
                from < 0 ? -from
                : to > end ? MathF.Max(end - to, -from)
                : 0
            );
    }

    internal override void LayOut() => Widget.Arrange(Widget.PreferredSize());

    private Vector3 Projected() => Camera.Main?.WorldToScreenPoint(Widget.Position) ?? Vector3.Zero;
}
