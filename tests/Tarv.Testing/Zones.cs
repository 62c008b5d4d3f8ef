namespace Tarv.Testing;

/// <summary>Time zones made in code, so that a test of dates does not hang on the machine's own zone.</summary>
public static class Zones
{
    /// <summary>An hour ahead of Greenwich, two in summer, from the last Sunday of March to that of October.</summary>
    public static TimeZoneInfo SummerTime()
    {
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date,
            DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)
        );
        return TimeZoneInfo.CreateCustomTimeZone(
            "Central Europe",
            TimeSpan.FromHours(1),
            "Central Europe",
            "CET",
            "CEST",
            [summer]
        );
    }
}
