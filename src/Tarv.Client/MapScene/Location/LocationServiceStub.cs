namespace Tarv.Client.MapScene.Location;

public enum LocationServiceStatus
{
    Stopped,
    Initializing,
    Running,
}

/// <summary>A fix. Lengths are metres, and the time is in seconds.</summary>
public sealed record LocationInfoEx(
    double latitude,
    double longitude,
    double altitude,
    float horizontalAccuracy,
    double timestamp
);

/// <summary>What the location plug-in has reported so far.</summary>
public sealed class InputStub(WuvoGpsService service)
{
    public LocationServiceStub location { get; } = new(service);
}

/// <summary>The game's end of the location plug-in. The plug-in may write from any thread, so a fix is replaced whole.</summary>
public sealed class LocationServiceStub(WuvoGpsService service)
{
    public volatile LocationServiceStatus status;
    public volatile LocationInfoEx? lastData;

    public WuvoGpsService GpsService { get; } = service;

    private static INativeObject Plugin => AndroidNative.PlayerActivity;

    public void Enable() => Plugin.Call("setNeedRequestLocation", true);

    public void StartService() =>
        Plugin.Call(
            "startFineLocationService",
            new LocationCallbackProxy(GpsService),
            I18.Get("GPSPermissionRationale")
        );

    public void Stop() => Plugin.Call("stopFineLocationService");

    /// <summary>Tells the plug-in of a simulated move, which its next fix would otherwise undo.</summary>
    public void Simulate(LatLon pos) => Plugin.Call("setSimulatedLocation", pos.latitude, pos.longitude);
}

/// <summary>What the location plug-in calls back, possibly after the scene has gone.</summary>
public sealed class LocationCallbackProxy(WuvoGpsService wuvoGpsService)
{
    public void onPermissionChanged()
    {
        Log.Trace("LocationCallbackProxy.onPermissionChanged");
        if (!wuvoGpsService.IsDestroyed)
            wuvoGpsService.requestLocationPermissionFinished = true;
    }

    /// <param name="time">In milliseconds.</param>
    public void onLocationUpdate(
        double latitude,
        double longitude,
        double altitude,
        float accuracy,
        long time,
        string locationServiceStatus
    )
    {
        Log.Trace($"LocationCallbackProxy.onLocationUpdate: locationServiceStatus={locationServiceStatus}");
        if (wuvoGpsService.IsDestroyed)
            return;

        var location = wuvoGpsService.Input.location;
        location.lastData = new LocationInfoEx(latitude, longitude, altitude, accuracy, time * 0.001);
        location.status =
            locationServiceStatus == "STARTED" ? LocationServiceStatus.Running : LocationServiceStatus.Initializing;
    }
}
