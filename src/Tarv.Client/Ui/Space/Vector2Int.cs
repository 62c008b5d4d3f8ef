namespace Tarv.Client.Ui.Space;

/// <summary>A cell or a milli-cell on the ground.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int Floor(Vector2 point) => new((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
}
