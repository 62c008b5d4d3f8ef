using System.Diagnostics;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop.Tests;

/// <summary>What a player sees the moment the window first shows.</summary>
public sealed class FirstFrameTests
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    /// <summary>
    /// On a screen too small for the usual window, the hidden window shrinks before it shows. The program that opens it
    /// draws a single frame, so the frame that the window first shows stays on the screen, as a busy machine may keep it
    /// for a long while: it must fill the window at its new size.
    /// </summary>
    [Fact]
    public async Task The_first_frame_of_a_window_shrunk_to_its_screen_fills_the_window_at_its_new_size()
    {
        using var display = new VirtualDisplay(ScreenWidth, ScreenHeight);
        var data = Directory.CreateTempSubdirectory("tarv-first-frame-");
        var start = new ProcessStartInfo(
            "dotnet",
            [typeof(OneFrame).Assembly.Location, OneFrame.Command, data.FullName]
        )
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name },
        };
        using var program = Process.Start(start)!;
        var errors = program.StandardError.ReadToEndAsync();
        try
        {
            string? said = await Hang.Guard(program.StandardOutput.ReadLine);
            if (said != OneFrame.Drawn)
            {
                program.StandardInput.Close();
                Assert.Fail(
                    $"The window's program said \"{said}\" and no more: {await Hang.Guard(() => errors.Result)}"
                );
            }
            var (x, y, width, height) =
                display.FindWindow($"--pid {program.Id} --name ^Tarv$")
                ?? throw new InvalidOperationException("No window");
            Assert.Equal(WindowFit.Within(ScreenWidth, ScreenHeight), (width, height));
            Assert.NotEqual((WindowFit.UsualWidth, WindowFit.UsualHeight), (width, height));

            var screen = display.Capture(ScreenWidth, ScreenHeight).Save("first-frame");
            // The canvas is scaled to the window, the screenshot counts up from the screen's bottom.
            float side = OneFrame.Side * width / 1920f;
            float top = ScreenHeight - 1 - y;
            float bottom = top - height + 1;
            foreach (float inset in (float[])[2, side / 2, side - 3])
            {
                AssertShows(OneFrame.TopLeft, screen[x + inset, top - inset], $"{inset} pixels in from the top left");
                AssertShows(
                    OneFrame.BottomRight,
                    screen[x + width - 1 - inset, bottom + inset],
                    $"{inset} pixels in from the bottom right"
                );
            }
        }
        finally
        {
            // Its end of the line is what it waits for, and a program that has ended already reads nothing.
            program.StandardInput.Close();
            await Hang.Guard(() => program.WaitForExit(Hang.Limit));
            data.Delete(recursive: true);
        }
    }

    private static void AssertShows(Color expected, Color shown, string where) =>
        Assert.True(
            Vector3.Distance(expected.ToVector3(), shown.ToVector3()) < 0.2f,
            $"{shown} is not {expected}, {where}"
        );
}
