namespace Tarv.Engine.Widgets.Layout;

/// <summary>Distances from the four edges of a rectangle: a padding, or a sprite's fixed border.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all)
        : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>What the insets take of the width and of the height.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Insets(float all) => new(all);

    public Rect Shrink(Rect rect) => new(rect.Min + new Vector2(Left, Bottom), rect.Size - Total);

    public Rect Grow(Rect rect) => new(rect.Min - new Vector2(Left, Bottom), rect.Size + Total);
}
