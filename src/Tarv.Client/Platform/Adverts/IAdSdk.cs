namespace Tarv.Client.Platform.Adverts;

/// <summary>The advertising plug-in. It answers on the main thread.</summary>
public interface IAdSdk
{
    /// <summary>False when the platform has no such id, in which case no answer comes.</summary>
    bool RequestAdvertisingId(Action<AdvertisingId> onAnswer);

    /// <param name="onEvent">Hears each event at most once. Only a failure comes with a message.</param>
    IInterstitialAd CreateInterstitial(string adUnitId, Action<AdEvent, string?> onEvent);
}

/// <summary>One full-screen advert.</summary>
public interface IInterstitialAd
{
    bool IsLoaded { get; }

    void Load(AdRequest request);

    void Show();

    void Destroy();
}

/// <summary>These names are reported to the server.</summary>
public enum AdEvent
{
    OnAdOpening,
    OnAdLeavingApplication,
    OnAdLoaded,
    OnAdFailedToLoad,
    OnAdClosed,
}

public enum AdGender
{
    Unspecified,
    Male,
    Female,
}

public sealed record AdRequest(string[] Keywords, AdGender Gender, bool? ChildDirected);

public sealed record AdvertisingId(string? Id, bool TrackingEnabled, string? Error);
