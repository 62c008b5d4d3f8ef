namespace Tarv.Engine.Animations;

/// <summary>A value that follows a progress from 0 to 1. Outside that range it keeps the value of the nearer end.</summary>
public sealed class Curve(Func<float, float> shape)
{
    public static Curve Linear { get; } = new(t => t);
    public static Curve EaseIn { get; } = new(t => t * t);
    public static Curve EaseOut { get; } = new(t => t * (2 - t));
    public static Curve EaseInOut { get; } = Smooth(0, 1);

    /// <summary>From 0 to 1 by way of a little more than 1, for things that pop up.</summary>
    public static Curve Overshoot { get; } = Smooth((0, 0), (0.6f, 1.12f), (1, 1));

    /// <summary>The parabola from 0 up to 1 and back.</summary>
    public static Curve Arc { get; } = new(t => 4 * t * (1 - t));

    public static Curve Constant(float value) => new(_ => value);

    /// <summary>A sine about 0. The phase is in cycles, so 0.5 gives the other leg's swing.</summary>
    public static Curve Wave(float amplitude, float cycles = 1, float phase = 0) =>
        new(t => amplitude * MathF.Sin((t * cycles + phase) * MathF.Tau));

    /// <summary>Straight lines through evenly spaced values.</summary>
    public static Curve Straight(params float[] values) => Straight(Spread(values));

    /// <summary>Straight lines through keys in rising order of progress.</summary>
    public static Curve Straight(params (float At, float Value)[] keys) => Through(keys, Maths.Lerp);

    /// <summary>Eases from each of the evenly spaced values to the next.</summary>
    public static Curve Smooth(params float[] values) => Smooth(Spread(values));

    public static Curve Smooth(params (float At, float Value)[] keys) => Through(keys, Maths.SmoothStep);

    public static implicit operator Curve(float value) => Constant(value);

    public static Curve operator *(Curve a, Curve b) => new(t => a.Evaluate(t) * b.Evaluate(t));

    public static Curve operator +(Curve a, Curve b) => new(t => a.Evaluate(t) + b.Evaluate(t));

    public float Evaluate(float progress) => shape(float.IsNaN(progress) ? 0 : Maths.Clamp01(progress));

    /// <summary>The same curve, squeezed into a stretch of the progress.</summary>
    public Curve During(float from, float to) => new(t => Evaluate(Maths.InverseLerp(from, to, t)));

    private static (float, float)[] Spread(float[] values) =>
        [.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))];

    private static Curve Through((float At, float Value)[] keys, Func<float, float, float, float> blend)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        return new(t =>
        {
            for (var i = 1; i < keys.Length; i++)
                if (t < keys[i].At)
                    return blend(keys[i - 1].Value, keys[i].Value, Maths.InverseLerp(keys[i - 1].At, keys[i].At, t));
            return keys[^1].Value;
        });
    }
}
