using System.Collections;

namespace Tarv.Client.Platform.Social;

/// <summary>Receives the Google plug-in's answer and turns it into a token. Destroying it abandons a login.</summary>
public sealed class GoogleAuthBridge : Component, INativeReceiver
{
    private string? profileId;
    private string? tokenId;
    private bool userCanceled;
    private string? error;
    private readonly IGoogleAuth googleAuth = new AndroidGoogleAuth();

    private bool HasAnswer => profileId is not null || tokenId is not null || userCanceled || error is not null;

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
        ClearAnswer();
    }

    void INativeReceiver.Receive(string method, string? data)
    {
        if (method == nameof(GoogleAuthCallback))
            GoogleAuthCallback(data ?? "");
    }

    protected override void OnCreate() => InitializeCallback();

    private void ClearAnswer() => (error, userCanceled, profileId, tokenId) = (null, false, null, null);

    /// <summary>The received text stays out of the log, since it carries the token.</summary>
    private void ParseSignIn(string text)
    {
        if (text.Length == 0)
        {
            error = "Auth data is empty";
            return;
        }
        string[] parts = text.Split(',');
        if (parts.Length == 2)
            (profileId, tokenId) = (parts[0], parts[1]);
        if (parts is [{ Length: > 0 }, { Length: > 0 }])
            return;
        Log.Warn("Wrong Google auth data: ");
        error = "Wrong auth data";
    }

    private void InitializeCallback() => googleAuth.Init(SceneObject.Name, nameof(GoogleAuthCallback));

    private IEnumerator Login(Action<AuthToken?> action, bool popup)
    {
        InitializeCallback();
        ClearAnswer();
        if (popup)
            googleAuth.StartSignIn();
        else
            googleAuth.RefreshAuthToken();
        while (!HasAnswer)
            yield return null;
        bool signedIn = error is null && !userCanceled;
        action(signedIn ? new AuthToken(AuthType.GOOGLE, profileId!, tokenId) : null);
    }

    /// <summary>The answer is "cancelled:profile id,token", and its marker is optional.</summary>
    private void GoogleAuthCallback(string data)
    {
        int colon = data.IndexOf(':');
        string marker = colon < 0 ? "" : data[..colon];
        Log.Trace("GoogleAuthCallback: " + marker);
        if (marker == "true")
            userCanceled = true;
        else
            ParseSignIn(data[(colon + 1)..]);
    }
}
