namespace Tarv.Desktop.StandIns;

/// <summary>Answers the calls that the game makes to a phone's native plug-ins.</summary>
internal sealed class DesktopActivity : INativeBridge, INativeObject
{
    private (string Object, string Method) googleReceiver;

    public INativeObject CurrentActivity => this;

    public object? Call(string method, params object?[] args)
    {
        switch (method)
        {
            case "initGoogleAuth":
                googleReceiver = ((string)args[0]!, (string)args[1]!);
                return null;
            case "startGoogleAuth":
                DesktopPlugins.SayUnavailable("Desktop.unavailable.google");
                CancelGoogleSignIn();
                return null;
            case "refreshAuthToken":
                CancelGoogleSignIn();
                return null;
            case "getGoogleAuthEmail":
                return "";
            case "googleSignOut":
                return null;
            default:
                throw new MissingMethodException(nameof(DesktopActivity), method);
        }
    }

    private void CancelGoogleSignIn() =>
        AndroidNative.SendMessage(googleReceiver.Object, googleReceiver.Method, "true:");
}
