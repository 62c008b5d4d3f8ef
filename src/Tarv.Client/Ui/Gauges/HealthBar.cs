namespace Tarv.Client.Ui.Gauges;

/// <summary>A unit's health, with its level where the bar has a label for it.</summary>
public sealed class HealthBar : Component
{
    public I18IntText? level { get; init; }
    public required ColoredSlider coloredSlider { get; init; }

    public void UpdateState(float value) => coloredSlider.UpdateState(value);

    public void UpdateState(float value, int level)
    {
        this.level?.value = level;
        UpdateState(value);
    }
}
