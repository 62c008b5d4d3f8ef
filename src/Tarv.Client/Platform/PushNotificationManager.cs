namespace Tarv.Client.Platform;

public interface IPushSdk
{
    /// <summary>The provider's name and the id under which it reaches this device. It may come again with a new id.</summary>
    event Action<string, string> Registered;

    bool Initialize(bool handleReceived, int firstNotificationId, bool incrementalIds);

    void SetBadge(int number);
}

/// <summary>Tells the server where this device receives push messages.</summary>
public static class PushNotificationManager
{
    private static bool initialized;

    /// <summary>Whether this machine can receive push messages at all, as far as is known yet.</summary>
    public static bool IsAvailable { get; private set; }

    /// <summary>Only the first call does anything.</summary>
    public static void Start()
    {
        if (initialized)
            return;
        initialized = true;
        Plugins.Push.Registered += OnRegistered;
        bool succeeded = Plugins.Push.Initialize(handleReceived: true, firstNotificationId: 0, incrementalIds: false);
        IsAvailable = succeeded;
        Log.Trace("Push notifications initialized: " + succeeded);
        Plugins.Push.SetBadge(0);
    }

    private static void OnRegistered(string provider, string registrationId)
    {
        Log.Trace($"Push provider: {provider} device: {Identifiers.deviceId}");
        Services.user.updatePushDeviceRegistrationId($"{provider}:{registrationId}");
    }
}
