/*
 * Turns load and show calls into work for one held manager per slot, bannerAd and rectAd. A load
 * passes CanServe, then the request method reuses the held manager or builds one for the chosen
 * unit. An index of 0 or more names a floor entry; -1 means the plain unit. When a floor load
 * fails, the manager calls back with its index, and the handler requests index + 1. Positions live
 * in MediationSettings and are read when a manager is built.
 */
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// Banner and medium rectangle. In floor mode a request walks the floor list: a banner whose floor loads all fail is
/// loaded once more with the plain adaptive unit; a rectangle stops at its last floor entry and keeps it held, to be
/// reloaded by the next show. A held banner is replaced only when it is on screen, expired and failed; a held
/// rectangle is replaced unless it is hidden.
/// </summary>
public sealed partial class AdmobMediationWrapper
{
    public void LoadAdaptiveBannereAd()
    {
        if (!CanServe(honoursAdsOff: true)) return;
        RequestBannerAd(MediationSettings.shouldEnableflrMode_Banner ? 0 : -1);
    }

    public void LoadAdaptiveBannereAd(int position)
    {
        // Stored before the CanServe check, so the position is kept even when the load is refused.
        MediationSettings.defaultAdaptiveBNAdPosition = position;
        LoadAdaptiveBannereAd();
    }

    public void LoadRectangleAd()
    {
        if (!CanServe(honoursAdsOff: true)) return;
        // The banner's floor switch also decides for the rectangle.
        RequestRectAd(MediationSettings.shouldEnableflrMode_Banner ? 0 : -1);
    }

    public void LoadRectangleAd(int position)
    {
        MediationSettings.defalutRectangleAdPosition = position;
        LoadRectangleAd();
    }

    public void ShowBannerAd()
    {
        if (!CanServe(honoursAdsOff: true)) return;
        // The manager itself reloads a failed or expired banner, at the floor index it last used.
        if (bannerAd != null) bannerAd.ShowAd();
        else LoadAdaptiveBannereAd();
    }

    public void ShowRectAd()
    {
        if (!CanServe(honoursAdsOff: true)) return;
        if (rectAd != null) rectAd.ShowAd();
        else LoadRectangleAd();
    }

    public void HideBannerAd() => bannerAd?.HideAd();

    public void HideRectAd() => rectAd?.HideAd();

    /// <summary>
    /// A held manager keeps the position it was built with, even when it reloads in place; the new
    /// one counts from the next manager built.
    /// </summary>
    public void ChangeBannerAdPosition(int position) => MediationSettings.defaultAdaptiveBNAdPosition = position;

    public void ChangeRectAdPosition(int position) => MediationSettings.defalutRectangleAdPosition = position;

    public void DestroyBannerAd()
    {
        bannerAd?.DestroyBannerAd();
        bannerAd = null;
    }

    public void DestroyRectAd()
    {
        rectAd?.DestroyBannerAd();
        rectAd = null;
    }

    /// <summary>Passes an application pause to the held banner and rectangle.</summary>
    public void ManageAdsOnAppPause(bool paused)
    {
        // On resume, a banner the game had hidden before the pause stays hidden, because the
        // manager only shows again what the pause hid.
        bannerAd?.ManageBannerAdOnAppPause(paused);
        rectAd?.ManageBannerAdOnAppPause(paused);
    }

    /// <summary>The held banner view's height in pixels; 0 without one.</summary>
    public float GetBannerHeight() => bannerAd?.GetBanner()?.HeightInPixels ?? 0f;

    /// <summary>The held banner view's width in pixels; 0 without one.</summary>
    public float GetBannerWidth() => bannerAd?.GetBanner()?.WidthInPixels ?? 0f;

    private void RequestBannerAd(int index)
    {
        if (bannerAd != null)
        {
            // ShowAd also clears a hide and reloads in place, so a banner that loaded at floor 2
            // and then expired reloads at floor 2. Only a replacement starts again from the index
            // passed in.
            if (bannerAd.ShouldHideBannerAd() || !bannerAd.ShouldRefreshBannerAd() || !bannerAd.IsFailedBannerAd())
            {
                bannerAd.ShowAd();
                return;
            }
            DestroyBannerAd();
        }
        string unit = MediationSettings.adaptiveBannerAdUnitId;
        // With -1 the adaptive unit stands. A missing or empty entry ends the request here, and
        // later entries are not tried.
        if (index >= 0 && !FloorEntry(MediationSettings.flr_SimpleBannerIds, index, "RequestBannerAd", out unit)) return;
        if (string.IsNullOrEmpty(unit))
        {
            DebugLog.Log("AdsPlugin: RequestBannerAd: the adaptive banner unit is empty; nothing requested");
            return;
        }
        DebugLog.LogFormat("AdsPlugin: RequestBannerAd: ...- Index-{0}", index);
        bannerAd = new BannerAdManager(unit, AdaptiveSize(), MediationSettings.defaultAdaptiveBNAdPosition);
        bannerAd.LoadBannerAd(index, OnFailedToLoadBannerAd);
    }

    private void OnFailedToLoadBannerAd(int index, BannerAdManager failed)
    {
        int position = failed.GetBannerAdPosition();
        failed.DestroyBannerAd();
        // Destroying has cleared the failed flag, so a manager still held would make
        // RequestBannerAd call ShowAd and reload the same floor instead of moving on.
        if (bannerAd == failed) bannerAd = null;
        var floors = MediationSettings.flr_SimpleBannerIds;
        // With three floors, a failure at 0 or 1 requests 1 or 2; a failure at 2 gives 3 < 3,
        // false, and falls through to the adaptive unit.
        if (floors != null && index + 1 < floors.Length)
        {
            RequestBannerAd(index + 1);
            return;
        }
        string unit = MediationSettings.adaptiveBannerAdUnitId;
        if (string.IsNullOrEmpty(unit))
        {
            DebugLog.Log("AdsPlugin: OnFailedToLoadBannerAd: the adaptive banner unit is empty; nothing requested");
            return;
        }
        DebugLog.Log("AdsPlugin: OnFailedToLoadBannerAd: last floor failed, loading the adaptive banner");
        bannerAd = new BannerAdManager(unit, AdaptiveSize(), position);
        // Index -1 carries no failure handler, so the chain ends here; if this load fails too, the
        // manager stays held and the next show retries it.
        bannerAd.LoadBannerAd(-1, null);
    }

    private void RequestRectAd(int index)
    {
        if (rectAd != null)
        {
            if (rectAd.ShouldHideBannerAd())
            {
                rectAd.ShowAd();
                return;
            }
            DestroyRectAd();
        }
        string unit = MediationSettings.rectangleAdUnitId;
        if (index >= 0 && !FloorEntry(MediationSettings.flr_RectangleIds, index, "RequestRectAd", out unit)) return;
        if (string.IsNullOrEmpty(unit))
        {
            DebugLog.Log("AdsPlugin: RequestRectAd: the rectangle unit is empty; nothing requested");
            return;
        }
        DebugLog.LogFormat("AdsPlugin: RequestRectAd: ...- Index-{0}", index);
        rectAd = new BannerAdManager(unit, AdSize.MediumRectangle, MediationSettings.defalutRectangleAdPosition);
        rectAd.LoadBannerAd(index, OnFailedToLoadRectAd);
    }

    private void OnFailedToLoadRectAd(int index, BannerAdManager failed)
    {
        var floors = MediationSettings.flr_RectangleIds;
        // Returning before the destroy keeps the failed flag, floor index and handler, which the
        // next ShowAd needs to reload this entry.
        if (floors == null || index + 1 >= floors.Length) return;
        failed.DestroyBannerAd();
        if (rectAd == failed) rectAd = null;
        RequestRectAd(index + 1);
    }
}
