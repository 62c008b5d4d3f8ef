namespace Tarv.Client.Platform;

/// <summary>The installation's lasting id, and the one that advertisers know the device by.</summary>
public static class Identifiers
{
    private const string SystemDeviceUniqueIdentifierKey = "systemDeviceUniqueIdentifier";

    public static event Action? OnInitialized;

    public static bool IsInitialized { get; private set; }

    /// <summary>Null until the platform has answered, and where it has none.</summary>
    public static string? GoogleAdvertisingId { get; private set; }
    public static bool GoogleTrackingEnabled { get; private set; }

    /// <summary>Stays the same even if the platform's own id changes.</summary>
    public static string deviceId
    {
        get
        {
            if (Preferences.GetString(SystemDeviceUniqueIdentifierKey).Length == 0)
                Preferences.SetString(SystemDeviceUniqueIdentifierKey, Device.UniqueId);
            return Preferences.GetString(SystemDeviceUniqueIdentifierKey);
        }
    }

    public static void Initialize(Action? onInitializedCallback)
    {
        if (IsInitialized)
        {
            onInitializedCallback?.Invoke();
            return;
        }
        OnInitialized += onInitializedCallback;
        if (!Plugins.Ads.RequestAdvertisingId(OnAnswer))
            Finish();
    }

    private static void OnAnswer(AdvertisingId answer)
    {
        if (string.IsNullOrEmpty(answer.Error))
        {
            (GoogleAdvertisingId, GoogleTrackingEnabled) = (answer.Id, answer.TrackingEnabled);
            Log.Trace($"Advertising id: {answer.Id} tracking enabled: {answer.TrackingEnabled}");
        }
        else
        {
            Log.Trace("No advertising id: " + answer.Error);
        }
        Finish();
    }

    private static void Finish()
    {
        IsInitialized = true;
        OnInitialized?.Invoke();
    }
}
