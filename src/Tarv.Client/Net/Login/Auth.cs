using System.Collections;

namespace Tarv.Client.Net.Login;

/// <summary>Finds a login token: silently by the kind that worked last time, or else through the login window.</summary>
public static class Auth
{
    private const string AUTH_TYPE_KEY = "auth";

    public static string? currentChannelId { get; set; }

    /// <summary>The kind of the token in use; null while there is none.</summary>
    public static AuthType? currentAuthType { get; private set; }

    /// <summary>The kind of the last login that the server accepted.</summary>
    public static AuthType? preferredAuthType
    {
        get => EnumBase.FindByName<AuthType>(Preferences.GetString(AUTH_TYPE_KEY));
        set => Preferences.SetString(AUTH_TYPE_KEY, value?.name());
    }

    public static AuthToken CreateDeviceToken()
    {
        string deviceId = TARVSettings.deviceId;
        return new AuthToken(AuthType.DEVICE, deviceId, Algorithms.MD5(deviceId + AuthToken.OPEN_SECRET));
    }

    /// <summary>A silent attempt that fails delivers null first; the last delivery is always a token.</summary>
    public static IEnumerator ObtainAuthToken(SceneObject host, Action<AuthToken?> onObtain)
    {
        currentAuthType = null;
        yield return TryObtainAuthTokenSilent(host, Deliver);
        if (currentAuthType is null)
            yield return AuthWindow.ShowWaitAuthorized(Deliver);

        void Deliver(AuthToken? token)
        {
            onObtain(token);
            OnAuthObtained(token);
        }
    }

    public static void RememberPreferredAuthType() => preferredAuthType = currentAuthType;

    public static void LogOut(SceneObject host)
    {
        if (preferredAuthType == AuthType.FACEBOOK)
            FacebookApi.Logout();
        else if (preferredAuthType == AuthType.GOOGLE)
            GoogleAuthBridge.On(host).LogOut();
        currentAuthType = preferredAuthType = null;
    }

    private static IEnumerator TryObtainAuthTokenSilent(SceneObject host, Action<AuthToken?> onObtain)
    {
        bool complete = false;
        if (preferredAuthType == AuthType.DEVICE)
            Complete(CreateDeviceToken());
        else if (preferredAuthType == AuthType.FACEBOOK)
            FacebookApi.GetAuthToken(Complete, canShowPopup: false);
        else if (preferredAuthType == AuthType.GOOGLE)
            GoogleAuthBridge.LogInOnce(host, Complete, popup: false);
        else
            yield break;

        while (!complete)
            yield return null;

        void Complete(AuthToken? token)
        {
            onObtain(token);
            complete = true;
        }
    }

    private static void OnAuthObtained(AuthToken? token)
    {
        if (token is null)
            return;
        currentAuthType = token.principal.type;
        Log.Trace($"Authorized: {token.principal.type} {token.principal.id}");
    }
}
