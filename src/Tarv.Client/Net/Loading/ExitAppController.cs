/*
 * Builds a confirmation alert for the back key; its exit button is wired to OnExitClick, which
 * quits the host at once, without asking again.
 */
namespace Tarv.Client.Net.Loading;

/// <summary>Asks before the back key ends the game.</summary>
public sealed class ExitAppController : Component
{
    public void OnExitByBackButton() =>
        Alert
            .Show(I18.Get("Alert.exit.title"))
            .ContentText(I18.Get("Alert.exit.text"))
            .CancelButton(null)
            .Button(I18.Get("exit"), OnExitClick)
            .CloseBackHandler(null);

    public void OnExitClick()
    {
        Log.Trace("Application.Quit");
        Host.Quit();
    }
}
