namespace Tarv.Art.World;

/// <summary>Repeatable randomness over a plane, from 0 to 1, for things that nature shaped.</summary>
internal static class Noise
{
    /// <summary>Unrelated from one grid point to the next.</summary>
    public static float Grain(int x, int y)
    {
        var hash = (uint)x * 0x9E3779B1 + (uint)y * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6D;
        hash = (hash ^ (hash >> 13)) * 0x297A2D39;
        return (hash >> 8) / (float)(1 << 24);
    }

    /// <summary>Rolling hills, about one unit apart.</summary>
    public static float Smooth(float x, float y)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (Maths.SmoothStep(0, 1, x - column), Maths.SmoothStep(0, 1, y - row));
        var near = float.Lerp(Grain(column, row), Grain(column + 1, row), u);
        var far = float.Lerp(Grain(column, row + 1), Grain(column + 1, row + 1), u);
        return float.Lerp(near, far, v);
    }

    /// <summary>Hills with ever smaller ones on top.</summary>
    public static float Cloudy(float x, float y, int layers = 3)
    {
        var (sum, total, weight) = (0f, 0f, 1f);
        for (var i = 0; i < layers; i++, weight *= 0.55f)
        {
            sum += weight * Smooth(x, y);
            total += weight;
            // Each layer is turned, or their grids would line up and show.
            (x, y) = (1.6f * x + 1.2f * y + 7, 1.6f * y - 1.2f * x + 3);
        }
        return sum / total;
    }

    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());
}
