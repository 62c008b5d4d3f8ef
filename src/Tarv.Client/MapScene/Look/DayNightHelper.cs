namespace Tarv.Client.MapScene.Look;

public static class DayNightHelper
{
    public static bool IsNight(LatLon latLon) => IsNight(latLon, Time.UtcNow.ToLocalTime());

    /// <summary>A day without both a sunrise and a sunset has no night.</summary>
    public static bool IsNight(LatLon latLon, DateTimeOffset now)
    {
        if (SunTimes.CalculateSunRiseSetTimes(latLon.latitude, latLon.longitude, now) is not ({ } rise, { } set))
            return false;

        var time = now.TimeOfDay;
        return rise < set ? time <= rise || time >= set : set <= time && time <= rise;
    }
}
