/*
 * Starts and stops the location plug-in with the component's enabling and the app's focus, and
 * raises events for access, accuracy and position. The plug-in writes its fixes into Input,
 * perhaps from another thread, and OnUpdate polls them there, so listeners to fixes run in the
 * update loop. A repeated check asks the plug-in for the access status, and no fix is passed on
 * until that is OK. WaitForLocationPermission lets a caller wait for the player's answer, which
 * the plug-in's callback or regained focus signals through a shared flag.
 */
using System.Collections;

namespace Tarv.Client.MapScene.Location;

/// <summary>Runs the location plug-in while the map is in front, and passes its news on from the main thread.</summary>
public sealed class WuvoGpsService : Component
{
    private const float CheckLocationAccessEvery = 3;
    private const double TimestampTollerance = 0.001;
    /// <summary>
    /// In metres: a change of one metre or less raises no event.
    /// </summary>
    private const float AccuracyTolerance = 1;
    private const int MaxInitializingWaitSeconds = 10;
    private const float FirstStartDelay = 0.5f;

    /// <summary>The last fix is repeated after this many seconds, so that the server still hears of a player at rest.</summary>
    private const float MaxRealTimeDelay = 10;

    /// <summary>
    /// Volatile because the plug-in's callback may set it from another thread. Each new request and
    /// each disabling clears it.
    /// </summary>
    public volatile bool requestLocationPermissionFinished;

    private double timestamp;
    private float lastUpdateTime;
    private float accuracy;
    private bool firstRun = true;
    private Routine? accessChecks;

    public WuvoGpsService() => Input = new InputStub(this);

    /// <summary>
    /// The names are matched, ignoring case, against the text that the plug-in answers, so renaming
    /// one breaks the match. UNKNOWN is the first and so the value before any check.
    /// </summary>
    public enum GpsAccessStatus
    {
        UNKNOWN,
        OK,
        DENIED,
        DISABLED,
        OFF,
    }

    public delegate void OnStatusChangeEvent(GpsAccessStatus status);

    /// <param name="accuracy">In metres.</param>
    public delegate void OnAccuracyChangeEvent(float accuracy);

    /// <param name="time">The fix's own, in seconds.</param>
    public delegate void OnPositionChangeEvent(double latitude, double longitude, double time);

    public event OnStatusChangeEvent? onStatusChange;
    public event OnAccuracyChangeEvent? onAccuracyChange;
    public event OnPositionChangeEvent? onPositionChange;

    public GpsAccessStatus gpsAccessStatus { get; private set; }
    public InputStub Input { get; }

    public void RequestLocationPermissionAndStart()
    {
        requestLocationPermissionFinished = false;
        Input.location.Enable();
        if (firstRun)
            SmartRoutine.DelayedExecute(this, Input.location.StartService, FirstStartDelay);
        else
            Input.location.StartService();
        firstRun = false;
    }

    /// <summary>Ends when <see cref="gpsAccessStatus"/> holds the player's answer.</summary>
    public IEnumerator WaitForLocationPermission()
    {
        LogState();
        if (gpsAccessStatus == GpsAccessStatus.OK)
            yield break;

        LogState();
        yield return Wait.Until(() => requestLocationPermissionFinished);
        // Allows up to ten waits of one second while the plug-in is initializing. Stopped or
        // Running ends the loop at once.
        for (var waited = 0; waited < MaxInitializingWaitSeconds && IsInitializing(); waited++)
            yield return Wait.Seconds(1);
        // Asks directly, since the repeated check may not have run since the player answered.
        yield return CheckLocationAccess();

        bool IsInitializing() => Input.location.status == LocationServiceStatus.Initializing;

        void LogState() =>
            Log.Trace(
                $"WaitForLocationPermission: gpsAccessStatus={gpsAccessStatus}, Input.location.status={Input.location.status}"
            );
    }

    public IEnumerator CheckLocationAccess()
    {
        var answer = AndroidNative.PlayerActivity.Call("getGpsStatus") as string;
        // An answer that is null, not a string or not a known name becomes UNKNOWN, which holds
        // back fixes just as DENIED does.
        var status = Enum.TryParse(answer, ignoreCase: true, out GpsAccessStatus named)
            ? named
            : GpsAccessStatus.UNKNOWN;
        Log.Trace($"CheckLocationAccess: old status={gpsAccessStatus}, new status={status}");
        if (status != gpsAccessStatus)
        {
            gpsAccessStatus = status;
            onStatusChange?.Invoke(status);
        }

        // The overlay would cover the panel that says what is wrong.
        if (status != GpsAccessStatus.OK)
            SceneLoader.Hide();
        yield return null;
    }

    protected override void OnEnable()
    {
        Log.Trace("WuvoGpsService enabled");
        RequestLocationPermissionAndStart();
        // The checks end with the object's activity, but go on while only this component is switched off.
        if (accessChecks is not { IsDone: false })
            accessChecks = SmartRoutine.IntervalExecute(this, CheckLocationAccess, 0, CheckLocationAccessEvery);
    }

    protected override void OnDisable()
    {
        Log.Trace("WuvoGpsService disabled");
        Input.location.Stop();
        requestLocationPermissionFinished = false;
    }

    protected override void OnFocus(bool focused)
    {
        Log.Trace($"WuvoGpsService focus: {focused}");
        // Regained focus also counts as the end of the request, so a waiting routine goes on
        // without a callback. Losing focus leaves a flag that is already set.
        requestLocationPermissionFinished |= focused;
        // A disabled component takes the other branch even when focus returns, so the plug-in
        // stays stopped.
        if (focused && Enabled)
            Input.location.StartService();
        else
            Input.location.Stop();
    }

    protected override void OnUpdate()
    {
        // The pattern reads lastData once, so the values used below belong to one fix even if the
        // plug-in replaces it meanwhile.
        if (
            gpsAccessStatus != GpsAccessStatus.OK
            || Input.location is not { status: LocationServiceStatus.Running, lastData: { } fix }
        )
            return;

        if (Math.Abs(accuracy - fix.horizontalAccuracy) > AccuracyTolerance)
        {
            accuracy = fix.horizontalAccuracy;
            onAccuracyChange?.Invoke(accuracy);
        }
        // A fix with time 101 after one with time 100 passes at once. If 101 then stays the
        // latest, it passes again after more than ten seconds, still with its old time.
        if (
            Math.Abs(fix.timestamp - timestamp) > TimestampTollerance
            || Time.RealNow - lastUpdateTime > MaxRealTimeDelay
        )
            PassOn(fix);
    }

    private void PassOn(LocationInfoEx fix)
    {
        (timestamp, lastUpdateTime) = (fix.timestamp, Time.RealNow);
        onPositionChange?.Invoke(fix.latitude, fix.longitude, fix.timestamp);
        Log.Trace(
            $"GPS.onPositionChange lat:{fix.latitude} lon:{fix.longitude} alt: {fix.altitude} accuracy: {fix.horizontalAccuracy}"
        );
    }
}
