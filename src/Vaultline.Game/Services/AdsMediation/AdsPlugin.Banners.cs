/*
 * Sends banner and rectangle requests to one of two ad networks, chosen by passing the format's
 * setting through Route. Taking the second network first hides the first one's ad of that format,
 * so the two do not overlap. Hiding and destroying skip the routing and address both networks,
 * which also covers an ad put up under an earlier route.
 */
using Vaultline.Platform.Ads.Mediation;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>Banner and medium-rectangle requests of the game, routed by the network of their format.</summary>
public sealed partial class AdsPlugin
{
    public void LoadAdaptiveBannereAd()
    {
        DebugLog.LogFormat("AdsPlugin: LoadAdaptiveBannereAd : FlrMode - {0}", MediationSettings.shouldEnableflrMode_Banner);
        switch (Route(MediationSettings.MediationForBanner))
        {
            case AdsMedaitionType.Max:
                Admob?.HideBannerAd();
                // The second network gets the same call for load and show; only the first network
                // tells the two apart.
                Max!.CreateBanner();
                break;
            case AdsMedaitionType.Admob:
                Admob?.LoadAdaptiveBannereAd();
                break;
        }
    }

    /// <summary>The position is not used: as <see cref="ShowBannerAd"/>.</summary>
    public void LoadAdaptiveBannereAd(int position) => ShowBannerAd();

    public void ShowBannerAd()
    {
        if (MediationSettings.hideAds) return;
        DebugLog.Log("AdsPlugin: ShowBannerAd()");
        switch (Route(MediationSettings.MediationForBanner))
        {
            case AdsMedaitionType.Max:
                Admob?.HideBannerAd();
                Max!.CreateBanner();
                break;
            case AdsMedaitionType.Admob:
                Admob?.ShowBannerAd();
                break;
        }
    }

    public void LoadRectangleAd()
    {
        DebugLog.LogFormat("AdsPlugin: LoadRectangleAd : FlrMode-{0}", MediationSettings.shouldEnableflrMode_Banner);
        RouteRectangle();
    }

    public void ShowRectAd()
    {
        DebugLog.Log("AdsPlugin: ShowRectAd()");
        RouteRectangle();
    }

    public void HideBannerAd()
    {
        DebugLog.Log("AdsPlugin: HideBannerAd()");
        Admob?.HideBannerAd();
        // The pattern also covers a null Max, and hiding is skipped until the banner has been
        // initialised and the SDK is ready.
        if (Max is { isBannerInitlize: true } max && AdMediationSdk.IsInitialized) max.hideBanner();
    }

    public void HideRectAd()
    {
        DebugLog.Log("AdsPlugin: HideRectAd()");
        Admob?.HideRectAd();
        if (Max is { isMrecInit: true } max && AdMediationSdk.IsInitialized) max.HideRectBanner();
    }

    public void DestroyBannerAd()
    {
        Admob?.DestroyBannerAd();
        if (AdMediationSdk.IsInitialized) Max?.DestroyBanner();
    }

    public void DestroyRectAd()
    {
        Admob?.DestroyRectAd();
        if (AdMediationSdk.IsInitialized) Max?.DestroyRectBanner();
    }

    /// <summary>
    /// Serves both the load and the show request, so on the second network a load also shows the
    /// rectangle.
    /// </summary>
    private static void RouteRectangle()
    {
        var chosen = MediationSettings.MediationForRect;
        switch (Route(chosen))
        {
            case AdsMedaitionType.Max:
                Admob?.HideRectAd();
                Max!.createRectBanner();
                Max!.ShowRectBanner();
                break;
            // Matches when the setting names the second network but Route answers with the first:
            // chosen Max, routed Admob loads a rectangle, while chosen Admob shows one. It must
            // stay above the unguarded Admob case, which would otherwise take both.
            case AdsMedaitionType.Admob when chosen == AdsMedaitionType.Max:
                Admob?.LoadRectangleAd();
                break;
            case AdsMedaitionType.Admob:
                Admob?.ShowRectAd();
                break;
        }
    }
}
