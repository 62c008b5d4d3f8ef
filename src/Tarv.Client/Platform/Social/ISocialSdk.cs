namespace Tarv.Client.Platform.Social;

/// <summary>The social network's plug-in. It answers on the main thread.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Null unless the player is logged in to the network.</summary>
    SocialAccessToken? CurrentAccessToken { get; }

    void Initialize(Action onReady);

    void LogIn(string[] readPermissions, Action<SocialLoginResult?> onResult);

    void LogOut();

    void LogAppEvent(string name, float? number, IReadOnlyDictionary<string, object> parameters);

    void ReportActivation();
}

public sealed record SocialAccessToken(string UserId, string Text)
{
    /// <summary>Without the token's text, so that no log ever holds it.</summary>
    public override string ToString() => UserId;
}

public sealed record SocialLoginResult(bool Cancelled, string? Error, IReadOnlyDictionary<string, object?> Values);
