using System.Collections;

namespace Tarv.Client.Platform.Social;

/// <summary>Receives the Google plug-in's answer and turns it into a token. Destroying it abandons a login.</summary>
public sealed class GoogleAuthBridge : Component, INativeReceiver
{
    private readonly IGoogleAuth googleAuth = new AndroidGoogleAuth();
    private bool answered;
    private AuthToken? token;

    public static GoogleAuthBridge On(SceneObject host) => host.GetOrCreateComponent<GoogleAuthBridge>();

    /// <summary>Logs in through a bridge on that object, and removes the bridge afterwards.</summary>
    public static void LogInOnce(SceneObject host, Action<AuthToken?> action, bool popup)
    {
        var bridge = On(host);
        bridge.TryLogin(action + (_ => bridge.DestroyComponent()), popup);
    }

    public string getEmail() => googleAuth.GetGoogleAuthEmail();

    /// <param name="popup">False for a silent refresh of the last sign-in.</param>
    public void TryLogin(Action<AuthToken?> action, bool popup) => StartRoutine(Login(action, popup));

    public void LogOut()
    {
        InitializeCallback();
        googleAuth.SignOut();
        (answered, token) = (false, null);
    }

    void INativeReceiver.Receive(string method, string? data)
    {
        if (method == nameof(GoogleAuthCallback))
            GoogleAuthCallback(data ?? "");
    }

    protected override void OnCreate() => InitializeCallback();

    private static AuthToken? ParseSignIn(string text)
    {
        if (text.Split(',') is [{ Length: > 0 } profileId, { Length: > 0 } tokenId])
            return new AuthToken(AuthType.GOOGLE, profileId, tokenId);
        if (text.Length > 0)
            Log.Warn("Wrong Google auth data: ");
        return null;
    }

    private void InitializeCallback() => googleAuth.Init(SceneObject.Name, nameof(GoogleAuthCallback));

    private IEnumerator Login(Action<AuthToken?> action, bool popup)
    {
        InitializeCallback();
        (answered, token) = (false, null);
        if (popup)
            googleAuth.StartSignIn();
        else
            googleAuth.RefreshAuthToken();
        while (!answered)
            yield return null;
        action(token);
    }

    /// <summary>The answer is "cancelled:profile id,token", and its marker is optional.</summary>
    private void GoogleAuthCallback(string data)
    {
        bool userCanceled = data.StartsWith("true:", StringComparison.Ordinal);
        Log.Trace("GoogleAuthCallback: " + (userCanceled ? "true" : "false"));
        token = userCanceled ? null : ParseSignIn(data[(data.IndexOf(':') + 1)..]);
        answered = true;
    }
}
