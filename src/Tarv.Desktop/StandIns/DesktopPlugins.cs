/*
 * Fills the game's plug-in slots with replacements that answer on the spot: callbacks run inside
 * the call that received them, or not at all where the method returns false. Features the player
 * asks for by hand show an alert through SayUnavailable, while social and analytics events go to
 * the trace log. Install must run before the game uses a slot that it fills.
 */
namespace Tarv.Desktop.StandIns;

/// <summary>A desktop has none of the phone's services. These stand in for them, say so, and reach no network.</summary>
internal static class DesktopPlugins
{
    /// <summary>
    /// Calling this again replaces each object, and with it the Google receiver and the location
    /// component that the old DesktopActivity held.
    /// </summary>
    public static void Install()
    {
        Plugins.Social = new NoSocialNetwork();
        Plugins.Native = new DesktopActivity();
        Plugins.Ads = new NoAdverts();
        Plugins.Analytics = new LoggedAnalytics();
        Plugins.Push = new NoPush();
        Plugins.Sensors = new FixedSensors();
        Plugins.Store = new NoStore();
    }

    public static void SayUnavailable(string textKey, Action? onOk = null) =>
        Alert.ShowOk(I18.Get("Desktop.unavailable.title"), I18.Get(textKey), onOk);

    private sealed class NoSocialNetwork : ISocialSdk
    {
        public bool IsInitialized => true;
        public SocialAccessToken? CurrentAccessToken => null;

        /// <summary>
        /// Runs onReady before returning, so the caller must have set up whatever the callback
        /// uses.
        /// </summary>
        public void Initialize(Action onReady) => onReady();

        public void LogIn(string[] readPermissions, Action<SocialLoginResult?> onResult)
        {
            SayUnavailable("Desktop.unavailable.facebook");
            // Reports a cancelled login at once, while the alert may still be open.
            onResult(new(Cancelled: true, "Not available on the desktop", new Dictionary<string, object?>()));
        }

        public void LogOut() { }

        /// <summary>
        /// Parameters print as bracketed pairs, such as "[level, 3] [mode, easy]"; a null number
        /// prints as nothing.
        /// </summary>
        public void LogAppEvent(string name, float? number, IReadOnlyDictionary<string, object> parameters) =>
            Log.Trace($"Social event: {name} {number} {string.Join(' ', parameters)}");

        public void ReportActivation() => Log.Trace("Social event: activation");
    }

    private sealed class NoAdverts : IAdSdk
    {
        /// <summary>
        /// False means that no answer follows: onAnswer is never called.
        /// </summary>
        public bool RequestAdvertisingId(Action<AdvertisingId> onAnswer) => false;

        public IInterstitialAd CreateInterstitial(string adUnitId, Action<AdEvent, string?> onEvent) =>
            new UnfilledAd(onEvent);
    }

    private sealed class UnfilledAd(Action<AdEvent, string?> onEvent) : IInterstitialAd
    {
        public bool IsLoaded => false;

        /// <summary>
        /// Raises the failure before Load returns, so a handler that calls Load again directly
        /// would recurse without end.
        /// </summary>
        public void Load(AdRequest request) => onEvent(AdEvent.OnAdFailedToLoad, "No fill");

        /// <summary>
        /// IsLoaded is never true here, so callers must check it before showing an advert.
        /// </summary>
        public void Show() => throw new InvalidOperationException("The advert is not loaded");

        public void Destroy() { }
    }

    private sealed class LoggedAnalytics : IAnalyticsSdk
    {
        public void ReportEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
            Log.Trace($"Analytics event: {name} {string.Join(' ', parameters)}");

        // The log buffers nothing.
        public void SendBufferedEvents() { }
    }

    private sealed class NoPush : IPushSdk
    {
        /// <summary>
        /// The empty accessors drop handlers, as no registration is ever announced.
        /// </summary>
        public event Action<string, string> Registered
        {
            add { }
            remove { }
        }

        public bool Initialize(bool handleReceived, int firstNotificationId, bool incrementalIds) => false;

        public void SetBadge(int number) { }
    }

    /// <summary>As if the device lay flat on a desk, pointing north.</summary>
    private sealed class FixedSensors : IMotionSensors
    {
        /// <summary>
        /// Keeps what the game sets, but the heading stays 0 whether the compass is on or off.
        /// </summary>
        public bool IsCompassOn { get; set; }
        public float TrueHeading => 0;
        public bool HasGyroscope => false;
        public bool IsGyroscopeOn { get; set; }
        public Quaternion Attitude => Quaternion.Identity;
    }

    private sealed class NoStore : IAppStore
    {
        /// <summary>
        /// The upgrade alert is passed as the OK action, so acknowledging the notice leads back to
        /// it.
        /// </summary>
        public void OpenAppPage() => SayUnavailable("Desktop.unavailable.store", Launcher.ShowUpgradeAppAlert);
    }
}
