namespace Tarv.Client.Platform.Social;

/// <summary>Tells the social network that the app has been opened, or has come back from the background.</summary>
public sealed class FacebookLaunchReporter : Component
{
    protected override void OnCreate() => FacebookApi.ExecuteInitialized(Plugins.Social.ReportActivation);

    protected override void OnPause(bool paused)
    {
        if (!paused && Plugins.Social.IsInitialized)
            Plugins.Social.ReportActivation();
    }
}
