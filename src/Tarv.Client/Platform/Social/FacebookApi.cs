namespace Tarv.Client.Platform.Social;

/// <summary>Turns a Facebook login into a token, and reports app events when the client plays on the default server.</summary>
public static class FacebookApi
{
    private const string Unknown = "Unknown";

    // What the last login through the network's own screen told about the player.
    public static string? userEmail { get; private set; }
    public static string? gender { get; private set; }
    public static string? ageRange { get; private set; }

    private static ISocialSdk Sdk => Plugins.Social;

    private static AuthToken? CurrentToken =>
        Sdk.CurrentAccessToken is { } access ? new AuthToken(AuthType.FACEBOOK, access.UserId, access.Text) : null;

    public static void ExecuteInitialized(Action callback)
    {
        if (Sdk.IsInitialized)
            callback();
        else
            Sdk.Initialize(callback);
    }

    /// <summary>Delivers null for a login that failed, was cancelled, or would have needed a screen.</summary>
    public static void GetAuthToken(Action<AuthToken?> callback, bool canShowPopup) =>
        ExecuteInitialized(() =>
        {
            if (Sdk.CurrentAccessToken is null && canShowPopup)
                Sdk.LogIn(["email"], result => callback(ReadLoginResult(result)));
            else
                callback(CurrentToken);
        });

    public static void Logout()
    {
        if (Sdk is { IsInitialized: true, CurrentAccessToken: not null })
            Sdk.LogOut();
    }

    public static void LogCompletedRegistrationEvent(string registrationMethod, string nickname) =>
        LogAppEvent(
            "fb_mobile_complete_registration",
            null,
            new() { ["fb_registration_method"] = registrationMethod, ["nickname"] = nickname }
        );

    public static void LogSpentAntimatter(int antimaterSpent, string reason) =>
        LogAppEvent("fb_mobile_spent_credits", antimaterSpent, new() { ["reason"] = reason });

    private static void LogAppEvent(string name, float? number, Dictionary<string, object> parameters)
    {
        if (TARVSettings.untrustedMode)
            ExecuteInitialized(() => Sdk.LogAppEvent(name, number, parameters));
    }

    private static AuthToken? ReadLoginResult(SocialLoginResult? result)
    {
        if (result is null)
        {
            Log.Warn("Null login result");
            return null;
        }
        Log.Trace($"Login result: cancelled: {result.Cancelled} error: {result.Error}");
        if (CurrentToken is not { } token)
            return null;

        userEmail = result.Values.GetValueOrDefault("email", Unknown) as string;
        gender = result.Values.GetValueOrDefault("gender", Unknown) as string;
        ageRange = result.Values.GetValueOrDefault("age_range") is IReadOnlyDictionary<string, object> range
            ? Describe(range)
            : Unknown;
        return token;
    }

    private static string Describe(IReadOnlyDictionary<string, object> ages) =>
        (ages.TryGetValue("min", out var min) ? $"from {min}" : "")
        + (ages.TryGetValue("max", out var max) ? $" to {max}" : "");
}
