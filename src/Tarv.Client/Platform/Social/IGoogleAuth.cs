namespace Tarv.Client.Platform.Social;

/// <summary>The Google sign-in plug-in. It answers a sign-in or a refresh later, by a message to a named scene object.</summary>
public interface IGoogleAuth
{
    void Init(string receiverObject, string receiverMethod);

    string GetGoogleAuthEmail();

    void StartSignIn();

    void SignOut();

    void RefreshAuthToken();
}

/// <summary>Reaches the plug-in through the native bridge.</summary>
public sealed class AndroidGoogleAuth : IGoogleAuth
{
    private static INativeObject Activity => AndroidNative.PlayerActivity;

    public void Init(string receiverObject, string receiverMethod) =>
        Activity.Call("initGoogleAuth", receiverObject, receiverMethod);

    public string GetGoogleAuthEmail() => Activity.Call("getGoogleAuthEmail") as string ?? "";

    public void StartSignIn() => Activity.Call("startGoogleAuth");

    public void SignOut() => Activity.Call("googleSignOut");

    public void RefreshAuthToken() => Activity.Call("refreshAuthToken");
}
