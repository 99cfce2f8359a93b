using System.Collections;
using Vaultline.Engine;
using Vaultline.Platform.Ads.Mediation;

namespace Vaultline.Game.Services.AdsMediation.MaxAdsMed;

/// <summary>
/// The second network's interstitial. A failed load is retried after 2, 4, 8, 16, 32 and then 64 s of scaled time
/// for every further failure; a loaded one resets the sequence. A show covers the screen with the facade's gameplay
/// cover for one second of real time first; the close callback is kept until the next show replaces it, and every
/// close or failure to display loads the next ad at once.
/// </summary>
public sealed partial class MaxAdsPlugin
{
    private const float CoverSeconds = 1f;

    public void InitializeInterstitialAds()
    {
        if (isInterstitialInit || !SdkReady || MediationSettings.hideAds) return;
        var events = AdMediationSdk.Interstitials;
        events.Loaded += OnInterstitialLoadedEvent;
        events.LoadFailed += OnInterstitialLoadFailedEvent;
        events.Displayed += OnInterstitialDisplayedEvent;
        events.Clicked += OnInterstitialClickedEvent;
        events.Hidden += OnInterstitialHiddenEvent;
        events.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        events.RevenuePaid += OnAdRevenuePaidEvent;
        isInterstitialInit = true;
    }

    public void LoadInterstitialAd()
    {
        if (!SdkReady || MediationSettings.hideAds) return;
        InitializeInterstitialAds();
        string unit = MediationSettings.Max_adUnitId_Interstitial;
        if (!AdMediationSdk.IsInterstitialReady(unit)) AdMediationSdk.LoadInterstitial(unit);
    }

    /// <summary>Whether an interstitial is ready; when it is not, a load starts.</summary>
    public bool isInterstitialAvaiable()
    {
        DebugLog.Log("MaxAdsPlugin: IsInterstitialAdAvailable()");
        if (!SdkReady || MediationSettings.hideAds) return false;
        string unit = MediationSettings.Max_adUnitId_Interstitial;
        if (AdMediationSdk.IsInterstitialReady(unit))
        {
            DebugLog.Log("MaxAdsPlugin: IsInterstitialAdAvailable(): ....Interstitial Ad Available..");
            return true;
        }
        DebugLog.Log("MaxAdsPlugin: IsInterstitialAvailable_Interstitial is NULL...- " + AdUnitNames.Describe(unit));
        LoadInterstitialAd();
        return false;
    }

    public void ShowInterstitial(Action<string>? onClose)
    {
        if (!SdkReady || MediationSettings.hideAds) return;
        if (!AdMediationSdk.IsInterstitialReady(MediationSettings.Max_adUnitId_Interstitial))
        {
            LoadInterstitialAd();
            return;
        }
        onInterAdDissmissEvent = onClose;
        StartRoutine(ShowInterstitialBehindCover());
    }

    /// <summary>Shows a ready interstitial at once, with no cover and no close callback; otherwise starts a load.</summary>
    public void ShowInterstitial()
    {
        if (!SdkReady || MediationSettings.hideAds) return;
        string unit = MediationSettings.Max_adUnitId_Interstitial;
        if (!AdMediationSdk.IsInterstitialReady(unit))
        {
            LoadInterstitialAd();
            return;
        }
        onInterAdDissmissEvent = null;
        AdMediationSdk.ShowInterstitial(unit);
    }

    private IEnumerator ShowInterstitialBehindCover()
    {
        AdCovers.Gameplay(true);
        yield return Wait.Realtime(CoverSeconds);
        AdMediationSdk.ShowInterstitial(MediationSettings.Max_adUnitId_Interstitial);
    }

    /// <summary>Seconds before the next try after <paramref name="failures"/> failed loads in a row: 2, 4, 8, 16, 32, then 64.</summary>
    internal static float RetryDelay(int failures) => MathF.Pow(2f, Math.Min(6, failures));

    private void OnInterstitialLoadedEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnInterstitialLoadedEvent(unit, info))) return;
        LogEvent(nameof(OnInterstitialLoadedEvent), info.ToString());
        retryAttempt = 0;
    }

    private void OnInterstitialLoadFailedEvent(string unit, MediationError error)
    {
        if (HandOver(() => OnInterstitialLoadFailedEvent(unit, error))) return;
        LogEvent(nameof(OnInterstitialLoadFailedEvent), error.ToString());
        retryAttempt++;
        Invoke(nameof(LoadInterstitialAd), RetryDelay(retryAttempt));
    }

    private void OnInterstitialDisplayedEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnInterstitialDisplayedEvent(unit, info))) return;
        LogEvent(nameof(OnInterstitialDisplayedEvent), info.ToString());
        AdCovers.Gameplay(false);
    }

    private void OnInterstitialAdFailedToDisplayEvent(string unit, MediationError error, MediationAdInfo info)
    {
        if (HandOver(() => OnInterstitialAdFailedToDisplayEvent(unit, error, info))) return;
        LogEvent(nameof(OnInterstitialAdFailedToDisplayEvent), info.ToString());
        AdCovers.Gameplay(false);
        LoadInterstitialAd();
    }

    private void OnInterstitialClickedEvent(string unit, MediationAdInfo info)
    {
        if (!HandOver(() => OnInterstitialClickedEvent(unit, info))) LogEvent(nameof(OnInterstitialClickedEvent), info.ToString());
    }

    private void OnInterstitialHiddenEvent(string unit, MediationAdInfo info)
    {
        if (HandOver(() => OnInterstitialHiddenEvent(unit, info))) return;
        LogEvent(nameof(OnInterstitialHiddenEvent), info.ToString());
        onInterAdDissmissEvent?.Invoke(info.AdUnitIdentifier);
        LoadInterstitialAd();
    }
}
