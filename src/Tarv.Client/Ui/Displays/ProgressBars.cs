namespace Tarv.Client.Ui.Displays;

/// <summary>A bar of how far a job has come, with the time that it still takes.</summary>
public sealed class TimeProgressBar : Component
{
    public ProgressBar slider;
    public TimeLabel? label;

    public void UpdateLeft(long timeLeft, long total)
    {
        (slider.MaxValue, slider.Value) = (total, total - timeLeft);
        label?.timeMs = timeLeft;
    }

    public void UpdatePassed(long passed, long total) => UpdateLeft(total - passed, total);
}

/// <summary>Keeps the <see cref="TimeProgressBar"/> on its object up with a job.</summary>
public sealed class TimeProvidedProgressBar : Component
{
    private TimeProgressBar progressBar;
    private TimeProgressProvider? provider;

    public void UpdateState(TimeProgressProvider? provider)
    {
        this.provider = provider;
        OnUpdate();
    }

    protected override void OnCreate() => progressBar = SceneObject.GetRequiredComponent<TimeProgressBar>();

    protected override void OnUpdate()
    {
        if (provider is not null)
            progressBar.UpdatePassed(provider.getPassedTime(), provider.getTotalTime());
    }
}

/// <summary>A bar that spells out its value and its total.</summary>
public sealed class TextProgressBar : Component
{
    public ProgressBar slider;
    public Label label;

    public void UpdateState(int value, int total)
    {
        (slider.MaxValue, slider.Value) = (total, value);
        label.Text = I18.FormatOf(value, total);
    }
}
