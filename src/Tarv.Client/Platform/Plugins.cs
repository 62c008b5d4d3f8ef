namespace Tarv.Client.Platform;

/// <summary>What the machine offers beyond the engine. The program sets all of these before the game starts.</summary>
public static class Plugins
{
    public static ISocialSdk Social { get; set; } = null!;
    public static INativeBridge Native { get; set; } = null!;
    public static IAdSdk Ads { get; set; } = null!;
    public static IAnalyticsSdk Analytics { get; set; } = null!;
    public static IPushSdk Push { get; set; } = null!;
    public static IMotionSensors Sensors { get; set; } = null!;
    public static IAppStore Store { get; set; } = null!;
}
