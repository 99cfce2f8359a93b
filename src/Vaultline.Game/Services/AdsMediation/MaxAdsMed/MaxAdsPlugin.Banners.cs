/*
 * Drives the second network's banner and medium rectangle through static AdMediationSdk calls
 * keyed by ad unit id. Two flags, isBannerInitlize and isMrecInit, carry the state: creating sets
 * them, destroying clears them, and hiding or destroying does nothing while they are false. The
 * banner can be created and shown in one call, while the rectangle takes createRectBanner first
 * and ShowRectBanner after it. SDK events come back to the private handlers, which only log, apart
 * from paid impressions, which go to a handler shared by both formats.
 */
using Vaultline.Engine;
using Vaultline.Platform.Ads.Mediation;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// The second network's banner (created once, on an opaque black background, adaptive when the remote switch says so)
/// and medium rectangle (created anew at every request). Nothing happens before the SDK has reported its start or
/// while ads are switched off; hiding and destroying touch only what was created.
/// </summary>
public sealed partial class MaxAdsPlugin
{
    /// <summary>
    /// Safe to repeat: the first call creates and shows the banner, a call after hideBanner only
    /// shows it again because the flag is still set, and a call after DestroyBanner creates it
    /// anew.
    /// </summary>
    public void CreateBanner()
    {
        if (!SdkReady || MediationSettings.hideAds) return;
        InitializeBannerAds();
        AdMediationSdk.ShowBanner(MediationSettings.Max_bannerAdUnitId);
    }

    /// <summary>
    /// Creates the banner without showing it. It repeats the guards of CreateBanner because it can
    /// also be called directly.
    /// </summary>
    public void InitializeBannerAds()
    {
        if (!SdkReady || isBannerInitlize || MediationSettings.hideAds) return;
        string unit = MediationSettings.Max_bannerAdUnitId;
        // The position is read only here, so a changed Max_bannerPosition moves the banner only
        // after DestroyBanner and a new creation. BannerPlacement reads the same setting live:
        // code 1 counts as top, 7 as bottom.
        AdMediationSdk.CreateBanner(unit, MediationSettings.Max_bannerPosition);
        AdMediationSdk.SetBannerBackgroundColor(unit, new Color(0f, 0f, 0f, 1f));
        if (MediationRemoteSettings.default_EnableMaxAdaptive) AdMediationSdk.SetBannerExtraParameter(unit, "adaptive_banner", "true");
        var events = AdMediationSdk.Banners;
        events.Loaded += OnBannerAdLoadedEvent;
        events.LoadFailed += OnBannerAdLoadFailedEvent;
        events.Clicked += OnBannerAdClickedEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        events.Expanded += OnBannerAdExpandedEvent;
        events.Collapsed += OnBannerAdCollapsedEvent;
        isBannerInitlize = true;
    }

    /// <summary>
    /// Leaves the flag set, since the banner still exists. Ads being switched off is not checked,
    /// so a banner already on screen can still be hidden.
    /// </summary>
    public void hideBanner()
    {
        if (SdkReady && isBannerInitlize) AdMediationSdk.HideBanner(MediationSettings.Max_bannerAdUnitId);
    }

    public void DestroyBanner()
    {
        if (!SdkReady || !isBannerInitlize) return;
        AdMediationSdk.DestroyBanner(MediationSettings.Max_bannerAdUnitId);
        // Lets the next CreateBanner or InitializeBannerAds build a banner again, with the
        // settings of that moment.
        isBannerInitlize = false;
    }

    public void createRectBanner()
    {
        if (!SdkReady || MediationSettings.hideAds) return;
        // The flag guards only the event wiring; the CreateMRec call below runs on every request.
        if (!isMrecInit)
        {
            var events = AdMediationSdk.MRecs;
            events.Loaded += OnMrecAdLoadedEvent;
            events.LoadFailed += OnMrecAdLoadFailedEvent;
            events.Clicked += OnMrecAdClickedEvent;
            events.RevenuePaid += OnAdRevenuePaidEvent;
            events.Expanded += OnMrecAdExpandedEvent;
            events.Collapsed += OnMrecAdCollapsedEvent;
            isMrecInit = true;
        }
        AdMediationSdk.CreateMRec(MediationSettings.Max_rectAdUnitId, MediationSettings.Max_rectbannerPosition);
    }

    /// <summary>
    /// Creates nothing itself, so createRectBanner has to come first.
    /// </summary>
    public void ShowRectBanner()
    {
        if (SdkReady && !MediationSettings.hideAds) AdMediationSdk.ShowMRec(MediationSettings.Max_rectAdUnitId);
    }

    public void HideRectBanner()
    {
        if (SdkReady && isMrecInit) AdMediationSdk.HideMRec(MediationSettings.Max_rectAdUnitId);
    }

    public void DestroyRectBanner()
    {
        if (!SdkReady || !isMrecInit) return;
        AdMediationSdk.DestroyMRec(MediationSettings.Max_rectAdUnitId);
        isMrecInit = false;
    }

    private void OnBannerAdLoadedEvent(string unit, MediationAdInfo info)
    {
        // HandOver gets a lambda that re-enters this handler with the same arguments; when it
        // returns true this pass ends without logging, and the line is written by the pass in
        // which it returns false. The other handlers below follow the same pattern.
        if (!HandOver(() => OnBannerAdLoadedEvent(unit, info))) LogEvent(nameof(OnBannerAdLoadedEvent), AdUnitNames.Describe(unit));
    }

    private void OnBannerAdLoadFailedEvent(string unit, MediationError error)
    {
        if (!HandOver(() => OnBannerAdLoadFailedEvent(unit, error))) LogEvent(nameof(OnBannerAdLoadFailedEvent), error.ToString());
    }

    private void OnBannerAdClickedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnBannerAdClickedEvent(unit, info))) LogEvent(nameof(OnBannerAdClickedEvent), info.ToString());
    }

    private void OnBannerAdExpandedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnBannerAdExpandedEvent(unit, info))) LogEvent(nameof(OnBannerAdExpandedEvent), info.ToString());
    }

    private void OnBannerAdCollapsedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnBannerAdCollapsedEvent(unit, info))) LogEvent(nameof(OnBannerAdCollapsedEvent), info.ToString());
    }

    private void OnMrecAdLoadedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnMrecAdLoadedEvent(unit, info))) LogEvent(nameof(OnMrecAdLoadedEvent), AdUnitNames.Describe(unit));
    }

    private void OnMrecAdLoadFailedEvent(string unit, MediationError error)
    {
        if (!HandOver(() => OnMrecAdLoadFailedEvent(unit, error))) LogEvent(nameof(OnMrecAdLoadFailedEvent), error.ToString());
    }

    private void OnMrecAdClickedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnMrecAdClickedEvent(unit, info))) LogEvent(nameof(OnMrecAdClickedEvent), info.ToString());
    }

    private void OnMrecAdExpandedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnMrecAdExpandedEvent(unit, info))) LogEvent(nameof(OnMrecAdExpandedEvent), info.ToString());
    }

    private void OnMrecAdCollapsedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnMrecAdCollapsedEvent(unit, info))) LogEvent(nameof(OnMrecAdCollapsedEvent), info.ToString());
    }
}
