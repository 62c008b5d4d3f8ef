/*
 * Drives the location components through simulated time, with the test class itself standing in
 * for the native platform. Once it is set as the native bridge, the service asks it for GPS access
 * and hands it the callback through which a test injects a fix. Changing the access field between
 * waits plays the user granting or withdrawing permission. The antimeridian test leaves the bridge
 * out and feeds positions straight to the controller.
 */
namespace Tarv.Client.Tests.MapScene;

public sealed class LocationTests : ClientTest, INativeBridge, INativeObject
{
    private LocationCallbackProxy? callback;
    private string access = "ok";

    public INativeObject CurrentActivity => this;

    /// <summary>
    /// Keeps the first callback proxy found among the arguments, whichever method passes it, and
    /// answers null to everything but the status query.
    /// </summary>
    public object? Call(string method, params object?[] args)
    {
        callback ??= args.OfType<LocationCallbackProxy>().FirstOrDefault();
        return method == "getGpsStatus" ? access : null;
    }

    [IsolatedFact]
    public void A_fix_is_repeated_every_ten_seconds_until_access_is_withdrawn()
    {
        Plugins.Native = this;
        var (gps, location) = (new SceneObject().Add<WuvoGpsService>(), new SceneObject().Add<LocationController>());
        var panel = new GpsStatusPanel { locationController = location };
        Canvas.Create("Canvas").Widget.Holding(panel.Layout());
        gps.onPositionChange += location.OnGpsPositionChanged;
        gps.onStatusChange += panel.OnGpsStatusChanged;
        access = "denied";
        Engine.Wait(4);
        Assert.True(Engine.Shows(I18.Get("GPSProblemPanel.denied.text")));

        var fixes = 0;
        location.onPositionMoved.AddListener(_ => fixes++);
        callback!.onLocationUpdate(1, 2, 0, 5, 5000, "STARTED");
        access = "ok";
        // Three fixes in 27 seconds fit a first one within seven seconds and two repeats ten
        // seconds apart; a fourth would come too late.
        Engine.Wait(27);
        Assert.Equal((3, 5000, false), (fixes, location.locationUpdateTime, panel.SceneObject.IsActive));

        access = "DISABLED";
        Engine.Wait(20);
        Assert.Equal(3, fixes);
        Assert.True(Engine.Shows(I18.Get("GPSProblemPanel.off.text")));
    }

    [IsolatedFact]
    public void Access_is_checked_again_every_three_seconds_once_the_service_is_active_again()
    {
        Plugins.Native = this;
        var gps = new SceneObject().Add<WuvoGpsService>();
        var changes = new List<WuvoGpsService.GpsAccessStatus>();
        gps.onStatusChange += changes.Add;
        Engine.Wait(1);

        gps.SceneObject.SetActive(false);
        access = "denied";
        gps.SceneObject.SetActive(true);
        Engine.Wait(1);
        access = "off";
        // Half a second more than one interval, so a single further check sees the change. The
        // opening second with access "ok" must add no entry to the list.
        Engine.Wait(3.5);

        Assert.Equal([WuvoGpsService.GpsAccessStatus.DENIED, WuvoGpsService.GpsAccessStatus.OFF], changes);
    }

    [IsolatedFact]
    public void A_step_across_the_antimeridian_glides_the_short_way_and_a_far_fix_is_jumped_to()
    {
        var location = new SceneObject().Add<LocationController>();
        location.OnGpsPositionChanged(10, 179.9999, 1);
        Engine.Wait(2);
        // The step is 0.0004 degrees eastward. Halfway, 179.9999 + 0.0002 wraps to -179.9999,
        // whereas the long way round would pass near longitude 0.
        location.OnGpsPositionChanged(10, -179.9997, 3);
        Engine.Wait(1);
        Assert.Equal(-179.9999, location.interpolatedPos.longitude, 0.00001);

        // A hundredth of a degree of latitude is about 1.1 km, and one frame later the shown
        // position must already equal the new one.
        location.OnGpsPositionChanged(10.01, 180, 4);
        Engine.Step();
        Assert.Equal(location.currentPos, location.interpolatedPos);
    }
}
