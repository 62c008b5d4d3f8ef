namespace Tarv.Client.Ui.Displays;

/// <summary>Shows a length of time in the label on its object, which it rewrites only when the second changes.</summary>
public class TimeLabel : Component
{
    public FormatType formatType;

    private long _timeSec = long.MinValue;

    public enum FormatType
    {
        Default,
        Short,
        NotZero,
        ShortJustNow,
        ShortNone,
        Rough,
        RoughNone,
    }

    public Label text => field ??= SceneObject.GetRequiredComponent<Label>();

    public long timeMs
    {
        get;
        set
        {
            field = value;
            if (value / 1000 == _timeSec)
                return;
            _timeSec = value / 1000;
            UpdateTime();
        }
    } = long.MinValue;

    public void UpdateTime() => text.Text = TimeToString();

    public virtual string TimeToString() =>
        formatType switch
        {
            FormatType.Short => I18.FormatTimeShort(timeMs),
            FormatType.NotZero => I18.FormatTimeNotZero(timeMs),
            FormatType.ShortJustNow => I18.FormatTimeShortJustNow(timeMs),
            FormatType.ShortNone => I18.FormatTimeShortNone(timeMs),
            FormatType.Rough => I18.FormatTimeRough(timeMs),
            FormatType.RoughNone => I18.FormatTimeRoughNone(timeMs),
            _ => I18.FormatTime(timeMs),
        };
}

/// <summary>A length of time as the argument of a text.</summary>
public sealed class I18TimeLabel : TimeLabel
{
    public string key;

    public override string TimeToString() => I18.Get(key, base.TimeToString());
}
