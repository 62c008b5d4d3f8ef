/*
 * Carries the device's details as plain values, with a way to build one when there are none. In
 * that case the required strings hold marker text, the screen sizes are -1, the optional
 * identifiers are null and both tracking flags are false.
 */
namespace Tarv.Shared.Players;

/// <summary>The device and the build that a player logs in from.</summary>
[GameSerializable]
public sealed partial class ClientInfo : FExternalizable
{
    private const string UNKNOWN = "Undef";

    public readonly string platform;
    public readonly string platformVersion;
    public readonly string revision;
    public readonly string deviceModel;
    /// <summary>
    /// Test for -1 before calculating with the sizes: -1 / -1 gives 1, which would pass for a
    /// square screen.
    /// </summary>
    public readonly int screenWidth;
    public readonly int screenHeight;
    public readonly string language;
    public readonly string? iOsAdvertisingIdentifier;
    public readonly bool iOsAdvertisingTrackingEnabled;
    public readonly string? iOsVendorIdentifier;
    public readonly string? googleAdvertisingId;
    public readonly bool googleTrackingEnabled;

    /// <summary>A placeholder for when nothing is known about the device.</summary>
    public static ClientInfo empty() =>
        new(
            platform: UNKNOWN,
            platformVersion: UNKNOWN,
            revision: "-1",
            deviceModel: UNKNOWN,
            screenWidth: -1,
            screenHeight: -1,
            language: UNKNOWN,
            iOsAdvertisingIdentifier: null,
            iOsAdvertisingTrackingEnabled: false,
            iOsVendorIdentifier: null,
            googleAdvertisingId: null,
            googleTrackingEnabled: false
        );
}
