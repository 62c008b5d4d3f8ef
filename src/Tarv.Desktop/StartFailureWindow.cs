using Tarv.Art;
using Tarv.Client.Net.Loading;
using Tarv.Desktop.Windowing;

namespace Tarv.Desktop;

/// <summary>
/// Tells why the game cannot start, in a window of its own, to a player who started it from a desktop and would never
/// see the error stream. Nothing of the game starts behind it, and nothing is written.
/// </summary>
internal sealed class StartFailureWindow : Component
{
    private const string SceneName = "StartFailure";

    private string reason = "";

    /// <summary>Returns once the player has read it, or at once where there is no display to show it on.</summary>
    public static void TryShow(string dataDirectory, string reason, CancellationToken interrupted)
    {
        GameWindow window;
        try
        {
            window = new GameWindow(dataDirectory);
        }
        catch (DesktopException)
        {
            // There is no display, so the error stream is all there is.
            return;
        }
        using (window)
            window.Run(() => Open(reason), interrupted);
    }

    protected override void OnStart() =>
        Alert.ShowOk(I18.Get("Desktop.cannotStart.title"), I18.Get("Desktop.cannotStart.desc", reason), Host.Quit);

    private static void Open(string reason)
    {
        ArtLibrary.Register();
        Stage.Register(
            SceneName,
            () =>
            {
                var scene = new SceneObject(SceneName).WithChildren(
                    SceneInterface.Create(TitleScene.Backdrop()).SceneObject
                );
                scene.Add<StartFailureWindow>().reason = reason;
                return scene;
            }
        );
        Stage.Load(SceneName);
    }
}
