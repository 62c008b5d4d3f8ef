using System.Globalization;
using System.Text.RegularExpressions;

namespace Tarv.Client.Ui.Texts;

// Durations and points in time, all in milliseconds.
public static partial class I18
{
    private const string UnitLetters = "dhms";
    private const int SecondsUnit = 3;

    private static readonly long[] DHSMS_FOR_PARSING = [Dhms.s, Dhms.m, Dhms.h, Dhms.d];

    /// <summary>Every unit from the largest down to seconds.</summary>
    public static string FormatTime(long t) => FormatUnits(t, UnitLetters.Length);

    /// <summary>The largest unit only.</summary>
    public static string FormatTimeShort(long t) => FormatUnits(t, 1);

    /// <summary>The two largest units.</summary>
    public static string FormatTimeRough(long t) => FormatUnits(t, 2);

    /// <summary>Every unit from the largest down to the last that is not zero.</summary>
    public static string FormatTimeNotZero(long t) =>
        FormatUnits(t, Math.Max(1, Array.FindLastIndex(SplitUnits(t), amount => amount != 0) + 1 - LargestUnit(t)));

    public static string FormatTimeShortJustNow(long t) =>
        t >= Dhms.m ? FormatTimeShort(t) : Get("format.time.just_now", []);

    public static string FormatTimeShortNone(long t) => t > 0 ? FormatTimeShort(t) : Get("format.time.none", []);

    public static string FormatTimeRoughNone(long t) => t >= Dhms.s ? FormatTimeRough(t) : Get("format.time.none", []);

    /// <summary>Reads up to four numbers, of which the last is seconds: "1:30" is a minute and a half.</summary>
    public static long ParseTime(string text) =>
        Digits()
            .Matches(text)
            .Reverse()
            .Select(
                (number, unit) =>
                    checked(long.Parse(number.Value, CultureInfo.InvariantCulture) * DHSMS_FOR_PARSING[unit])
            )
            .Sum();

    /// <summary>What the device's clock shows at that Unix time.</summary>
    public static string FormatEpochDate(long nowMs)
    {
        var local = FromMillisecondTime(nowMs) + TimeZoneInfo.Local.GetUtcOffset(Time.UtcNow);
        return Format("{0:D2}:{1:D2}:{2:D2}", local.Hour, local.Minute, local.Second);
    }

    public static DateTime FromMillisecondTime(long unixTime) => DateTime.UnixEpoch.AddMilliseconds(unixTime);

    /// <summary>The key names the units that are shown, as "format.time.hm" does.</summary>
    private static string FormatUnits(long t, int mostUnits)
    {
        var first = LargestUnit(t);
        var shown = first..Math.Min(first + mostUnits, UnitLetters.Length);
        return Get("format.time." + UnitLetters[shown], [.. SplitUnits(t)[shown]]);
    }

    private static int LargestUnit(long t) =>
        t < Dhms.m ? SecondsUnit : Array.FindIndex(SplitUnits(t), amount => amount != 0);

    /// <summary>Days, hours, minutes and seconds. A negative duration stays in seconds.</summary>
    private static long[] SplitUnits(long t) =>
        t < 0 ? [0, 0, 0, t / Dhms.s] : [t / Dhms.d, t % Dhms.d / Dhms.h, t % Dhms.h / Dhms.m, t % Dhms.m / Dhms.s];

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();
}
