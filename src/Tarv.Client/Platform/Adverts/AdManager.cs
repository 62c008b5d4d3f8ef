namespace Tarv.Client.Platform.Adverts;

/// <summary>Prepares an advert where the server approves one, and shows it at the next loading overlay.</summary>
public static class AdManager
{
    private static bool isRequesting;
    private static IInterstitialAd? unfinishedAd;
    private static bool canShow;
    private static bool isShown;

    public static void PrepareAd(string place)
    {
        if (WaitLoadedAndFinished())
            return;
        isRequesting = true;
        canShow = isShown = false;
        float requestTime = Time.RealNow;
        Services
            .user.getAd(place)
            .handleAsync(
                impression =>
                {
                    EndRequest();
                    if (impression?.source is { } source)
                        Load(source, (status, message) => Report(impression, place, requestTime, status, message));
                },
                _ =>
                {
                    EndRequest();
                    return true;
                }
            );
    }

    public static void ShowWhenLoaded()
    {
        if (!WaitLoadedAndFinished())
            return;
        canShow = true;
        TryShow();
    }

    /// <summary>Whether a loading overlay must hold back its scene switch.</summary>
    public static bool WaitLoadedAndFinished() => isRequesting || unfinishedAd is not null;

    /// <summary>The server has answered, or the connection has closed and it never will.</summary>
    internal static void EndRequest() => isRequesting = false;

    private static void TryShow()
    {
        if (!canShow || isShown || unfinishedAd is not { IsLoaded: true } ad)
            return;
        isShown = true;
        canShow = false;
        ad.Show();
    }

    private static void Load(AdSource source, Action<AdEvent, string?> report)
    {
        unfinishedAd = Plugins.Ads.CreateInterstitial(
            source.adUnitId,
            (status, message) =>
            {
                EngineLog.Guard(() => report(status, message));
                if (status == AdEvent.OnAdLoaded)
                    TryShow();
                else if (status is AdEvent.OnAdFailedToLoad or AdEvent.OnAdClosed)
                    Finish();
            }
        );
        unfinishedAd.Load(BuildRequest(source.requestProps));
    }

    private static void Finish()
    {
        var finished = unfinishedAd;
        unfinishedAd = null;
        finished?.Destroy();
    }

    private static AdRequest BuildRequest(IReadOnlyDictionary<string, string> props) =>
        new(
            props.GetValueOrDefault("keywords")?.Split(',') ?? [],
            props.GetValueOrDefault("gender") switch
            {
                "m" => AdGender.Male,
                "f" => AdGender.Female,
                _ => AdGender.Unspecified,
            },
            props.TryGetValue("childTreatment", out var treatment) ? treatment == "1" : null
        );

    private static void Report(
        AdImpression impression,
        string place,
        float requestTime,
        AdEvent status,
        string? message
    )
    {
        LinkedHashMap<string, string>? extra =
            status == AdEvent.OnAdFailedToLoad ? new() { ["Message"] = message ?? "" } : null;
        Services
            .user.adStatus(
                impression.id,
                place,
                impression.ruleName,
                status.ToString(),
                (long)(Time.RealNow - requestTime),
                extra
            )
            .onError = _ => true;
    }
}
