using static System.Math;

namespace Tarv.Client.MapScene.Look;

/// <summary>Finds sunrise and sunset to about a minute, by following the sun's altitude through the hours of a day.</summary>
public static class SunTimes
{
    private const double J2000 = 2451545;
    private const double DaysInCentury = 36525;
    private const int Hours = 24;

    /// <summary>How far the sky turns in an hour, in radians.</summary>
    private const double mK1 = 15 * PI / 180 * 1.0027379;

    /// <summary>The sun shows while its centre is still 0.833 degrees below the horizon. This is the sine of that.</summary>
    private const double HorizonDip = 0.014538080502496963;

    /// <summary>Times of day in the date's own zone. One that does not occur on that day is null.</summary>
    public static (TimeSpan? Rise, TimeSpan? Set) CalculateSunRiseSetTimes(double lat, double lon, DateTimeOffset date)
    {
        var zone = -Round(date.Offset.TotalHours) / Hours;
        var day = GetJulianDay(date.Date) - J2000;
        var century = day / DaysInCentury + 1;
        var first = CalculateSunPosition(day + zone, century);
        var last = CalculateSunPosition(day + zone + 1, century);
        if (last.Ascension < first.Ascension)
            last.Ascension += Tau;
        var midnight = LocalSiderealTimeForTimeZone(lon / 360, day, zone);
        var (sinLat, cosLat) = SinCos(double.DegreesToRadians(lat));

        (TimeSpan? Rise, TimeSpan? Set) times = default;
        for (var hour = 0; hour < Hours; hour++)
        {
            if (TestHour(hour, Altitude) is not { } crossing)
                continue;
            if (Altitude(hour) < 0)
                times.Rise = crossing;
            else
                times.Set = crossing;
        }
        return times;

        double Altitude(double hour)
        {
            var declination = double.Lerp(first.Declination, last.Declination, hour / Hours);
            var hourAngle = midnight + hour * mK1 - double.Lerp(first.Ascension, last.Ascension, hour / Hours);
            return sinLat * Sin(declination) + cosLat * Cos(declination) * Cos(hourAngle) + HorizonDip;
        }
    }

    /// <summary>At the start of the date. Years before 1583 count by the Julian calendar.</summary>
    public static double GetJulianDay(DateTime date)
    {
        var (year, month) = date.Month <= 2 ? (date.Year - 1, date.Month + 12) : (date.Year, date.Month);
        var centuries = year / 100;
        var leapDays = date.Year >= 1583 ? 2 - centuries + centuries / 4 : 0;
        return Floor(365.25 * (year + 4716)) + Floor(30.6001 * (month + 1)) + date.Day + leapDays - 1524.5;
    }

    /// <summary>The minute at which the sun crosses the horizon in that hour, from a parabola through three altitudes.</summary>
    private static TimeSpan? TestHour(int hour, Func<double, double> altitude)
    {
        var (start, middle, end) = (altitude(hour), altitude(hour + 0.5), altitude(hour + 1));
        if (start * end >= 0)
            return null;

        var (a, b) = (2 * start - 4 * middle + 2 * end, -3 * start + 4 * middle - end);
        var root = Sqrt(b * b - 4 * a * start);
        var share = (root - b) / (2 * a) is var one and >= 0 and <= 1 ? one : (-root - b) / (2 * a);
        var minute = (int)((hour + share) * 60 + 0.5);
        return TimeSpan.FromMinutes(Min(minute, Hours * 60 - 1));
    }

    /// <param name="lon">In turns.</param>
    /// <param name="jd">Days since J2000.</param>
    /// <param name="z">The zone's lag behind UTC, in days.</param>
    private static double LocalSiderealTimeForTimeZone(double lon, double jd, double z) =>
        Radians((lon * 86400 + z * 86636.6 + jd * 8640184.813 / DaysInCentury + 24110.5) / 86400);

    private static (double Ascension, double Declination) CalculateSunPosition(double jd, double ct)
    {
        var longitude = Radians(0.779072 + 0.00273790931 * jd);
        var anomaly = Radians(0.993126 + 0.0027377785 * jd);
        var v =
            (0.39785 - 0.00021 * ct) * Sin(longitude)
            - 0.01 * Sin(longitude - anomaly)
            + 0.00333 * Sin(longitude + anomaly);
        var u = 1 - 0.03349 * Cos(anomaly) - 0.00014 * Cos(2 * longitude) + 0.00008 * Cos(longitude);
        var w =
            -0.0001
            - 0.04129 * Sin(2 * longitude)
            + (0.03211 - 0.00008 * ct) * Sin(anomaly)
            + 0.00104 * Sin(2 * longitude - anomaly)
            - 0.00035 * Sin(2 * longitude + anomaly);
        return (longitude + Asin(w / Sqrt(u - v * v)), Asin(v / Sqrt(u)));
    }

    private static double Radians(double turns) => (turns - Floor(turns)) * Tau;
}
