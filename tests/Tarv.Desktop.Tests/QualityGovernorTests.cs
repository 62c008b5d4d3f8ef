/*
 * Feeds a fresh governor steady runs of frame times and checks which quality it settles on. Each
 * verdict string is split into a time and a growth, and repeated for a whole run of frames.
 */
using System.Globalization;
using Tarv.Desktop.Drawing;

namespace Tarv.Desktop.Tests;

public sealed class QualityGovernorTests
{
    /// <summary>
    /// Each verdict is noted this many times, so the cases rely on one such run moving the quality
    /// by at most one decision. At 2.25 times the pixels, 10 ms could become 22.5 ms and keeps
    /// FewerPixels, while 5 ms becomes 11.25 ms and returns to Full.
    /// </summary>
    private const int FramesPerVerdict = 24;

    /// <param name="verdicts">Each a frame time in milliseconds at a growth in pixels: "50@2.25".</param>
    [Theory]
    [InlineData("50@1", Quality.GroundShadows)]
    [InlineData("50@2.25", Quality.FewerPixels)]
    [InlineData("50@2.25 50@2.25", Quality.GroundShadows)]
    [InlineData("50@2.25 10@2.25", Quality.FewerPixels)]
    [InlineData("50@2.25 5@2.25", Quality.Full)]
    [InlineData("50@2.25 50@2.25 10@2.25", Quality.FewerPixels)]
    [InlineData("50@1 10@1", Quality.Full)]
    [InlineData("30@2.25", Quality.Full)]
    public void A_large_window_gives_up_pixels_first_and_takes_them_back_only_with_room_for_as_many_more(
        string verdicts,
        Quality quality
    )
    {
        var governor = new QualityGovernor();
        foreach (var verdict in verdicts.Split(' '))
        {
            var (ms, growth) = (verdict.Split('@')[0], verdict.Split('@')[1]);
            for (var frame = 0; frame < FramesPerVerdict; frame++)
                governor.Note(
                    TimeSpan.FromMilliseconds(double.Parse(ms, CultureInfo.InvariantCulture)),
                    float.Parse(growth, CultureInfo.InvariantCulture)
                );
        }
        Assert.Equal(quality, governor.Quality);
    }
}
