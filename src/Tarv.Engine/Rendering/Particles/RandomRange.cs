namespace Tarv.Engine.Rendering.Particles;

/// <summary>A value drawn at random between two ends. Write it as <c>(1, 2)</c>, or as one number for a fixed value.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    public static implicit operator RandomRange((float Min, float Max) ends) => new(ends.Min, ends.Max);

    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());
}
