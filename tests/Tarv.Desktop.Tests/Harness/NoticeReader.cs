using Tarv.Art;
using Tarv.Client.Net.Loading;
using Tarv.Client.Ui.Windowing;

namespace Tarv.Desktop.Tests.Harness;

/// <summary>
/// Reads the words of a notice in the window of another process. The game draws its text as pictures, so the notice is
/// drawn again with the words expected, in a window of the test's own of the same size, and the two pictures are
/// compared where the words stand: a letter that differs lights other pixels.
/// </summary>
public static class NoticeReader
{
    /// <summary>The share of the text's pixels that may differ, for the edges that the two drawings smooth apart.</summary>
    private const float Tolerance = 0.03f;

    /// <summary>Fails, naming how far they differ, unless the notice on the screen shows the words of these keys.</summary>
    /// <param name="window">Where the game's window stands, from the screen's top left corner.</param>
    public static void AssertShows(
        Screenshot screen,
        (int X, int Y, int Width, int Height) window,
        string titleKey,
        string descriptionKey,
        string reason
    )
    {
        using var reference = new RealWindow(window.Width, window.Height);
        ArtLibrary.Register();
        var (title, description) = (I18.Get(titleKey), I18.Get(descriptionKey, reason));
        new SceneObject("Camera").Add(new Camera());
        SceneInterface.Create(TitleScene.Backdrop());
        Alert alert = Alert.ShowOk(title, description);
        reference.Wait(1);
        Screenshot expected = reference.Capture().Save("notice-expected");

        // The window's bottom left corner, in the screen's pixels, which count from the bottom left.
        var corner = new Vector2(window.X, screen.Area.Height - window.Y - window.Height);
        List<Label> labels = alert.SceneObject.GetAllInChildren<Label>();
        Assert.Contains(labels, label => label.Text == title);
        foreach (Label label in labels)
        {
            Rect area = label.Widget.ScreenRect.Intersect(expected.Area);
            var inked = expected.Find(area, IsInk);
            var differing =
                inked.Count(pixel => !IsInk(screen[pixel + corner]))
                + screen
                    .Find(new Rect(area.Min + corner, area.Size), IsInk)
                    .Count(pixel => !IsInk(expected[pixel - corner]));
            Assert.True(
                differing <= Tolerance * Math.Max(inked.Count, 1),
                $"The window does not show \"{label.Text}\": {differing} of its {inked.Count} pixels differ"
            );
        }
        alert.Close();
    }

    /// <summary>The notice's words are near white on a dark panel.</summary>
    private static bool IsInk(Color color) => color.R > 0.7f && color.G > 0.7f && color.B > 0.7f;
}
