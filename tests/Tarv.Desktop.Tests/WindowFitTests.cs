/*
 * Pins down two pure size calculations with tables: the size a window opens at for a screen, and
 * the size its world is drawn at.
 */
using Tarv.Desktop.Drawing;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop.Tests;

public sealed class WindowFitTests
{
    /// <summary>
    /// The expected sizes are whole multiples of 16 by 9, such as 78 times for 1248 by 702. A
    /// screen reported as 0 by 0 gets the usual size.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 800, 1248, 702)]
    [InlineData(1280, 720, 1104, 621)]
    [InlineData(1024, 600, 896, 504)]
    [InlineData(800, 480, 672, 378)]
    [InlineData(0, 0, 1280, 720)]
    public void A_window_opens_at_the_usual_size_or_the_largest_of_its_shape_that_leaves_room_for_a_frame(
        int screenWidth,
        int screenHeight,
        int width,
        int height
    ) => Assert.Equal((width, height), WindowFit.Within(screenWidth, screenHeight));

    /// <summary>
    /// Windows up to 1280 by 720 keep their size. Wider ones keep their shape and the pixel count:
    /// 1484 * 621 is 921,564, against 921,600.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1104, 621, 1104, 621)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(3440, 1440, 1484, 621)]
    [InlineData(1080, 1920, 720, 1280)]
    public void A_large_window_draws_its_world_at_the_usual_number_of_pixels_and_of_its_own_shape(
        int width,
        int height,
        int drawnWidth,
        int drawnHeight
    ) => Assert.Equal(new Vector2(drawnWidth, drawnHeight), ViewSize.Within(new Vector2(width, height)));
}
