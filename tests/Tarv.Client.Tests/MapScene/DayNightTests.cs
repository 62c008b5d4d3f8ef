using System.Globalization;

namespace Tarv.Client.Tests.MapScene;

public sealed class DayNightTests
{
    [Theory]
    [InlineData(40.42, -3.70, "2024-06-21T06:40+02:00", true)] // In Madrid the sun is up from 6:45 to 21:48.
    [InlineData(40.42, -3.70, "2024-06-21T06:50+02:00", false)]
    [InlineData(40.42, -3.70, "2024-06-21T21:43+02:00", false)]
    [InlineData(40.42, -3.70, "2024-06-21T21:53+02:00", true)]
    [InlineData(-33.87, 151.21, "2024-03-20T02:00+00:00", false)] // Sydney by a European clock: it sets before it rises.
    [InlineData(-33.87, 151.21, "2024-03-20T14:00+00:00", true)]
    [InlineData(82.5, -62.3, "2024-12-21T00:00-05:00", false)]
    public void Night_follows_the_sun_at_the_players_place(double lat, double lon, string time, bool isNight) =>
        Assert.Equal(
            isNight,
            DayNightHelper.IsNight(new LatLon(lat, lon), DateTimeOffset.Parse(time, CultureInfo.InvariantCulture))
        );
}
