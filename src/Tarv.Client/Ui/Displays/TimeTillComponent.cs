namespace Tarv.Client.Ui.Displays;

/// <summary>Counts down to a moment. It is enabled only while it counts; a new moment or clock starts it again.</summary>
public abstract class TimeTillComponent : Component
{
    public const long NoCountdown = long.MinValue;

    /// <summary>Multiplies the time that is shown.</summary>
    public double boost = 1;

    public event Action? onTimeIsOver;

    public TimeProvider? timeProvider
    {
        get;
        set => Restart(ref field, value);
    }

    public long timeTill
    {
        get;
        set => Restart(ref field, value);
    } = NoCountdown;

    /// <param name="timeLeftMs">Zero or negative on the last call.</param>
    public abstract void UpdateTimeLeft(long timeLeftMs);

    protected override void OnUpdate()
    {
        if (timeProvider is null || timeTill == NoCountdown)
        {
            Enabled = false;
            return;
        }

        long left = timeTill - timeProvider.now();
        UpdateTimeLeft((long)(boost * left));
        if (left <= 0 && Enabled)
        {
            Enabled = false;
            onTimeIsOver?.Invoke();
        }
    }

    private void Restart<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        Enabled = true;
        OnUpdate();
    }
}
