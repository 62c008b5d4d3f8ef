/*
 * Derives edges, corners and overlaps from a stored corner and size; sizes go unchecked, and
 * IsEmpty counts a negative one as empty.
 */
using System.Numerics;

namespace Tarv.Engine.Graphics;

/// <summary>An upright rectangle, given by its bottom left corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y) { }

    public static Rect Unit => new(0, 0, 1, 1);

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point at the given fractions of the width and the height.</summary>
    public Vector2 PointAt(Vector2 fraction) => Min + Size * fraction;

    /// <summary>
    /// The left and bottom edges are inside, the right and top are not, so a point on an edge
    /// shared by two neighbours lies in only one.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => other.X < Right && X < other.Right && other.Y < Top && Y < other.Top;

    public Rect Intersect(Rect other)
    {
        Vector2 min = Vector2.Max(Min, other.Min);
        // Keeps the far corner from falling below min, so rectangles apart give size zero: spans 0
        // to 2 and 5 to 6 give 5 to 5.
        return FromCorners(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }

    /// <summary>
    /// A negative margin shrinks, and beyond half a side makes that side negative.
    /// </summary>
    public Rect Expand(float margin) => new(X - margin, Y - margin, Width + 2 * margin, Height + 2 * margin);
}
