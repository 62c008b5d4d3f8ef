namespace Tarv.Engine.Widgets.Drawing;

/// <summary>Everything that quads must share to be drawn in one call.</summary>
/// <param name="Texture">Null for plain white.</param>
/// <param name="Clip">The screen pixels outside which nothing is drawn.</param>
public readonly record struct DrawState2D(Texture? Texture, Rect? Clip, ColorMatrix? Filter, CutOut? CutOut);

/// <summary>A run of quads, four vertices each.</summary>
public readonly record struct Batch2D(DrawState2D State, int FirstVertex, int VertexCount);

/// <summary>A rounded hole in screen pixels, whose edge fades outwards over <paramref name="Softness"/>.</summary>
public readonly record struct CutOut(Rect Area, float CornerRadius, float Softness)
{
    public bool Contains(Vector2 point)
    {
        Rect core = Area.Expand(-CornerRadius);
        return Vector2.Distance(point, Vector2.Min(Vector2.Max(point, core.Min), core.Max)) <= CornerRadius;
    }
}

/// <summary>A colour filter: each output channel is the dot product of its row with the straight input colour.</summary>
public sealed record ColorMatrix(Vector4 Red, Vector4 Green, Vector4 Blue, Vector4 Alpha);
