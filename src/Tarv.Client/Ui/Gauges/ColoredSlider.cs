namespace Tarv.Client.Ui.Gauges;

/// <summary>The colour of a bar that is filled up to <paramref name="level"/>, from 0 to 1.</summary>
public readonly record struct SliderState(float level, Color color);

/// <summary>A bar whose colour follows its value.</summary>
public sealed class ColoredSlider : Component
{
    public required ProgressBar slider { get; init; }

    /// <summary>The bar's fill.</summary>
    public required Image image { get; init; }

    public IReadOnlyList<SliderState> states
    {
        get;
        set => field = [.. value.OrderBy(state => state.level)];
    } = [];

    /// <summary>The colour follows with the next update.</summary>
    public ColoredSlider Init(float min, float max, float current)
    {
        (slider.MinValue, slider.MaxValue, slider.Value) = (min, max, current);
        return this;
    }

    public void UpdateState(float value)
    {
        slider.Value = value;
        UpdateColor();
    }

    public void UpdateState(float min, float max, float current) => Init(min, max, current).UpdateColor();

    public void UpdateColor()
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].level >= slider.Fraction)
            {
                image.Color = states[i].color;
                return;
            }
        }
    }

    protected override void OnStart() => UpdateColor();
}
