/*
 * Routes plug-in calls by method name through one switch, answering some with fixed values and
 * passing location requests to a KeyboardLocation component created on first need. Google sign-in
 * replies go back by message to the receiver that initGoogleAuth stored, so that call must come
 * first.
 */
namespace Tarv.Desktop.StandIns;

/// <summary>Answers the calls that the game makes to a phone's native plug-ins.</summary>
internal sealed class DesktopActivity : INativeBridge, INativeObject
{
    private (string Object, string Method) googleReceiver;
    /// <summary>
    /// May still refer to a destroyed component, so code that needs a live one goes through
    /// Location.
    /// </summary>
    private KeyboardLocation? location;

    public INativeObject CurrentActivity => this;

    /// <summary>Lives as long as the scene that asked for it.</summary>
    private KeyboardLocation Location =>
        location is { IsDestroyed: false }
            ? location
            : location = new SceneObject(nameof(KeyboardLocation)).Add<KeyboardLocation>();

    public object? Call(string method, params object?[] args)
    {
        switch (method)
        {
            case "initGoogleAuth":
                googleReceiver = ((string)args[0]!, (string)args[1]!);
                return null;
            // The cancel message is sent without waiting for the player to close the alert.
            case "startGoogleAuth":
                DesktopPlugins.SayUnavailable("Desktop.unavailable.google");
                CancelGoogleSignIn();
                return null;
            case "refreshAuthToken":
                CancelGoogleSignIn();
                return null;
            case "getGoogleAuthEmail":
                return "";
            case "startFineLocationService":
                Location.Listener = (LocationCallbackProxy)args[0]!;
                // Setting Listener above has already reported the position, so the first fix
                // precedes this callback.
                Location.Listener.onPermissionChanged();
                return null;
            case "stopFineLocationService":
                // Uses the field, because the property would create a component just to stop it.
                location?.Listener = null;
                return null;
            case "setSimulatedLocation":
                // Unboxing needs exact doubles, latitude first; a boxed float or int would throw.
                Location.Place(new((double)args[0]!, (double)args[1]!));
                return null;
            case "getGpsStatus":
                return "OK";
            case "googleSignOut":
            case "setNeedRequestLocation":
            case "setupStatusAndNavigationBarsSafe":
                return null;
            default:
                // Even a call that needs no action must have a case above, or it ends here.
                throw new MissingMethodException(nameof(DesktopActivity), method);
        }
    }

    private void CancelGoogleSignIn() =>
        AndroidNative.SendMessage(googleReceiver.Object, googleReceiver.Method, "true:");
}
