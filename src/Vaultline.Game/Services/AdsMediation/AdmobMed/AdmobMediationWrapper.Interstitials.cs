using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// The video interstitial (every unit but the static one, with a floor chain in floor mode) and the static
/// interstitial (its own unit, shown when no video is loaded). A show covers the screen with the facade's gameplay
/// cover for one second of real time, also while the game is paused, then shows what is loaded; the manager removes
/// the cover when the ad opens or fails to show, and the cover comes off at once when nothing is loaded after the
/// second. In floor mode an interstitial closes without telling the caller.
/// </summary>
public sealed partial class AdmobMediationWrapper
{
    private const float CoverSeconds = 1f;

    public void LoadInterstitialAd(string adUnitId)
    {
        if (!CanServe(honoursAdsOff: true)) return;
        if (adUnitId == MediationSettings.interstitialId_StaticInterId)
        {
            LoadStaticInterstitialAd();
            return;
        }
        if (MediationSettings.shouldEnableflrMode_Interstitial)
        {
            LoadFLRInterstitialAd(0);
            return;
        }
        LoadVideoInterstitial(adUnitId, -1, null);
    }

    public void LoadStaticInterstitialAd()
    {
        if (!CanServe(honoursAdsOff: true)) return;
        if (loadedStaticAd == null)
        {
            DebugLog.Log("AdsPlugin: LoadStaticInterstitialAd: static slot for " + AdUnitNames.Describe(MediationSettings.interstitialId_StaticInterId));
            loadedStaticAd = new InterstitialAdManager(MediationSettings.interstitialId_StaticInterId);
        }
        loadedStaticAd.LoadInterstitialAd(MediationSettings.interstitialId_StaticInterId, -1, null);
    }

    /// <summary>A loaded video interstitial, or, with <paramref name="checkAnyInterstitialAdAvailable"/>, a loaded static one; asking starts loads of what is missing.</summary>
    public bool IsInterstitialAdAvailable(string adUnitId, bool checkAnyInterstitialAdAvailable)
    {
        if (!CanServe(honoursAdsOff: true)) return false;
        if (loadedInterAd != null)
        {
            if (loadedInterAd.IsInterstitialAdLoaded()) return true;
            LoadInterstitialAd(adUnitId);
        }
        return checkAnyInterstitialAdAvailable && IsStaticAdAvailable();
    }

    public void showInterstitialAd(string adUnitId, Action<string>? onClose)
    {
        if (!CanServe(honoursAdsOff: true)) return;
        if (MediationSettings.shouldEnableflrMode_Interstitial) onClose = null;
        if (loadedInterAd != null && loadedInterAd.IsInterstitialAdLoaded()) StartRoutine(waitForAdScreen(onClose));
        else StartRoutine(waitForAdScreenStatic(onClose));
    }

    public void showStaticInterstitialAd(Action<string>? onClose)
    {
        if (!CanServe(honoursAdsOff: true)) return;
        if (loadedStaticAd != null && loadedStaticAd.IsInterstitialAdLoaded()) loadedStaticAd.ShowInterstitialAd(onClose);
        else LoadStaticInterstitialAd();
    }

    public bool isPreviousLoadedInterstitialAd() => loadedInterAd?.IsInterstitialAdLoaded() ?? false;

    public void DestroyInterstitialAd()
    {
        loadedInterAd?.DestroyInterstitialAd();
        if (!MediationSettings.shouldEnableflrMode_Interstitial) loadedInterAd = null;
    }

    public void DestroyStaticInterstitialAd()
    {
        loadedStaticAd?.DestroyInterstitialAd();
        loadedStaticAd = null;
    }

    private bool IsStaticAdAvailable()
    {
        if (loadedStaticAd != null && loadedStaticAd.IsInterstitialAdLoaded()) return true;
        LoadStaticInterstitialAd();
        return false;
    }

    private void LoadFLRInterstitialAd(int index)
    {
        if (!FloorEntry(MediationSettings.flr_InterstitialIds, index, "LoadFLRInterstitialAd", out var unit)) return;
        LoadVideoInterstitial(unit, index, onFLRInterstitialFailedToLoad);
    }

    private void onFLRInterstitialFailedToLoad(int index) => LoadFLRInterstitialAd(index + 1);

    private void LoadVideoInterstitial(string adUnitId, int index, Action<int>? onFailedToLoad)
    {
        loadedInterAd ??= new InterstitialAdManager(adUnitId);
        loadedInterAd.LoadInterstitialAd(adUnitId, index, onFailedToLoad);
    }

    private IEnumerator waitForAdScreen(Action<string>? onClose)
    {
        AdCovers.Gameplay(true);
        yield return Wait.Realtime(CoverSeconds);
        var manager = loadedInterAd;
        bool loaded = manager != null && manager.IsInterstitialAdLoaded();
        manager?.ShowInterstitialAd(onClose);
        if (!loaded) AdCovers.Gameplay(false);
    }

    private IEnumerator waitForAdScreenStatic(Action<string>? onClose)
    {
        AdCovers.Gameplay(true);
        yield return Wait.Realtime(CoverSeconds);
        bool loaded = loadedStaticAd != null && loadedStaticAd.IsInterstitialAdLoaded();
        showStaticInterstitialAd(onClose);
        if (!loaded) AdCovers.Gameplay(false);
    }
}
