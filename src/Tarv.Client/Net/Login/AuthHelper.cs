namespace Tarv.Client.Net.Login;

/// <summary>Describes this device and build to the server.</summary>
public static class AuthHelper
{
    public static ClientInfo FillClientInfo() =>
        new(
            platform: Device.Platform,
            platformVersion: Device.SystemDescription,
            revision: ClientVersion.GetVersion(),
            deviceModel: Device.Model,
            screenWidth: Screen.Width,
            screenHeight: Screen.Height,
            language: Device.SystemLanguage,
            iOsAdvertisingIdentifier: null,
            iOsAdvertisingTrackingEnabled: false,
            iOsVendorIdentifier: null,
            googleAdvertisingId: Identifiers.GoogleAdvertisingId,
            googleTrackingEnabled: Identifiers.GoogleTrackingEnabled
        );

    /// <summary>Tells the server how far a newcomer has come.</summary>
    public static void LogFunnelEvent(string action, string? reason = null) =>
        Services.auth.logFunnelEvent(action, reason, FillClientInfo());
}
