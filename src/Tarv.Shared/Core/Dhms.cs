namespace Tarv.Shared.Core;

/// <summary>Units of time, in milliseconds.</summary>
public static class Dhms
{
    public const long ms = 1;
    public const long s = 1000 * ms;
    public const long m = 60 * s;
    public const long h = 60 * m;
    public const long d = 24 * h;

    /// <summary>A time that never comes. Add to it only through <see cref="M.addTime"/>.</summary>
    public const long infinity = long.MaxValue;
}
