using Tarv.Desktop.Drawing;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>
/// This assembly run as a program: opens the game's window as a player's start does, on whatever screen DISPLAY names,
/// draws one frame with a square in each corner of the canvas, and keeps it there until a line comes in, so that a
/// test sees the window's first frame and no later one that might mend it.
/// </summary>
public static class OneFrame
{
    public const string Command = "one-frame";

    /// <summary>The side of each square, in canvas units.</summary>
    public const int Side = 200;

    public static readonly Color TopLeft = new(0, 1, 0);
    public static readonly Color BottomRight = new(0, 0, 1);

    public static string Drawn => "drawn";

    private static int Main(string[] args)
    {
        if (args is not [Command, var dataDirectory])
        {
            Console.Error.WriteLine($"Usage: {Command} DATA-DIRECTORY");
            return 2;
        }
        using var window = new GameWindow(dataDirectory) { FixedQuality = Quality.Full };
        Host.Start(window);
        try
        {
            new SceneObject("Camera").Add<Camera>().Background = new Color(0, 0, 0);
            var root = Canvas.Create("Canvas").Widget;
            Widget.Create("Top left", root).Pin(Anchor.TopLeft).Sized(Side, Side).Add(new Image { Color = TopLeft });
            Widget
                .Create("Bottom right", root)
                .Pin(Anchor.BottomRight)
                .Sized(Side, Side)
                .Add(new Image { Color = BottomRight });
            Host.RunFrame();
            Console.WriteLine(Drawn);
            Console.ReadLine();
        }
        finally
        {
            Host.Stop();
        }
        return 0;
    }
}
