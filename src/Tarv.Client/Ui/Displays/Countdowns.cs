namespace Tarv.Client.Ui.Displays;

/// <summary>Counts down in the <see cref="TimeLabel"/> on its object.</summary>
public sealed class TimeTillLabel : TimeTillComponent
{
    public TimeLabel label => field ??= SceneObject.GetRequiredComponent<TimeLabel>();

    public override void UpdateTimeLeft(long timeLeftMs) => label.timeMs = timeLeftMs;
}

/// <summary>Shows, in the number on its object, the antimatter that it costs to skip the time left.</summary>
public sealed class TimePriceLabel : TimeTillComponent
{
    public I18IntText text => field ??= SceneObject.GetRequiredComponent<I18IntText>();

    public override void UpdateTimeLeft(long timeLeftMs) =>
        setValueDirect(SharedConfig.i().calcAntimatterPriceForTime(timeLeftMs));

    public void setValueDirect(int value) => text.value = value;
}

/// <summary>Fills a coloured bar as the time runs out.</summary>
public sealed class TimeTillColoredSlider : TimeTillComponent
{
    public ColoredSlider slider;

    private long totalDuration;
    private long startTime;

    /// <param name="timeProvider">The clock.</param>
    /// <param name="start">The fraction that has already passed.</param>
    /// <param name="totalDuration">In milliseconds, from empty to full.</param>
    public TimeTillColoredSlider Init(TimeProvider timeProvider, float start, long totalDuration)
    {
        this.timeProvider = timeProvider;
        this.totalDuration = totalDuration;
        startTime = totalDuration * (long)start;
        slider.Init(0, 1, start);
        timeTill = timeProvider.now() + (long)((1 - start) * totalDuration);
        return this;
    }

    public override void UpdateTimeLeft(long timeLeftMs) =>
        slider.UpdateState(totalDuration == 0 ? 1 : 1 - (float)(timeLeftMs + startTime) / totalDuration);
}
