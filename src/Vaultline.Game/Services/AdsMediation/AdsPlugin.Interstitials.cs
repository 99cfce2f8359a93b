using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The interstitial policy. The request after the start and after every app-open ad is swallowed; with alternation on
/// (the default) non-gameplay requests that find an ad ready alternate between shown and skipped, a shown one only
/// after the short alternation cool-down; gameplay requests show whenever an ad is ready; with alternation off only the
/// main cool-down applies. Cool-downs run on the wall clock, so they go on while the game is paused. The caller never
/// learns the outcome.
/// </summary>
public sealed partial class AdsPlugin
{
    private static readonly DateTime NoCoolDown = new(1990, 1, 1, 0, 0, 0, DateTimeKind.Local);

    private DateTime _interstitialCoolTime = NoCoolDown;
    private DateTime _AlternativeInterstitialCoolTime = NoCoolDown;
    private bool _isLastAdGamePlay;

    public void LoadInterstitialAd(string adUnitId)
    {
        switch (Route(MediationSettings.MediationForInterstitial))
        {
            case AdsMedaitionType.Max:
                Max!.LoadInterstitialAd();
                break;
            case AdsMedaitionType.Admob:
                Admob?.LoadInterstitialAd(adUnitId);
                break;
        }
    }

    public void showInterstitialAd(string adUnitId, bool isGameplay)
    {
        if (MediationSettings.RestrictInterAdAfterOpenAd)
        {
            MediationSettings.RestrictInterAdAfterOpenAd = false;
            return;
        }
        _isLastAdGamePlay = isGameplay;
        if (MediationRemoteSettings.default_EnableAlternateInterAds)
        {
            if (!IsInterstitialAdAvailable(adUnitId, false))
            {
                LoadInterstitialAd(adUnitId);
                MediationSettings.canShowAlternativeAds = true;
                return;
            }
            if ((MediationSettings.canShowAlternativeAds && WallClock.Now > _AlternativeInterstitialCoolTime) || _isLastAdGamePlay)
                ShowReadyInterstitial(adUnitId);
            MediationSettings.canShowAlternativeAds = !MediationSettings.canShowAlternativeAds;
            return;
        }
        if (WallClock.Now <= _interstitialCoolTime) return;
        MediationSettings.canShowAlternativeAds = true;
        if (!IsInterstitialAdAvailable(adUnitId, false)) LoadInterstitialAd(adUnitId);
        else ShowReadyInterstitial(adUnitId);
    }

    /// <summary>Whether an interstitial can be shown now; asking starts loads of what is missing.</summary>
    public bool IsInterstitialAdAvailable(string adUnitId, bool checkAnyInterstitialAdAvailable)
    {
        switch (MediationSettings.MediationForInterstitial)
        {
            case AdsMedaitionType.Max:
                if (MediationSettings.maxPluginInitialized && Max is { } max && max.isInterstitialAvaiable()) return true;
                return MediationSettings.adsPluginInitialized && Admob is { } fallback
                    && fallback.IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true);
            case AdsMedaitionType.Admob:
                return Admob?.IsInterstitialAdAvailable(adUnitId, checkAnyInterstitialAdAvailable) ?? false;
            default:
                return false;
        }
    }

    /// <summary>Restarts both cool-downs from now; the close callback of every interstitial, and run after every rewarded video.</summary>
    public void ResetInterAdCoolTime(string adUnitId)
    {
        var now = WallClock.Now;
        _interstitialCoolTime = now.AddSeconds(MediationRemoteSettings.defalut_InterstitialCoolDownTime);
        _AlternativeInterstitialCoolTime = now.AddSeconds(MediationRemoteSettings.defalut_AlternativeInterstitialCoolDownTime);
    }

    public void LoadStaticInterstitialAd()
    {
        var chosen = MediationSettings.MediationForInterstitial;
        if (chosen == AdsMedaitionType.Max && MediationSettings.maxPluginInitialized && Max != null) Max.LoadInterstitialAd();
        else if (chosen is AdsMedaitionType.Max or AdsMedaitionType.Admob) Admob?.LoadStaticInterstitialAd();
    }

    /// <summary>Shows an interstitial with the cool-down reset as its close callback; <paramref name="onClose"/> is not used.</summary>
    public void showStaticInterstitialAd(Action<string>? onClose)
    {
        if (MediationSettings.MediationForInterstitial == AdsMedaitionType.Max && Max != null) Max.ShowInterstitial(ResetInterAdCoolTime);
        else Admob?.showStaticInterstitialAd(ResetInterAdCoolTime);
    }

    /// <summary>Shows the interstitial the policy decided on, from the network of the format or the first network's held one.</summary>
    private void ShowReadyInterstitial(string adUnitId)
    {
        if (MediationSettings.MediationForInterstitial == AdsMedaitionType.Max)
        {
            if (Max is { } max && max.isInterstitialAvaiable()) max.ShowInterstitial(ResetInterAdCoolTime);
            else if (Admob is { } fallback && fallback.IsInterstitialAdAvailable(adUnitId, true)) fallback.showInterstitialAd(adUnitId, ResetInterAdCoolTime);
            return;
        }
        if (MediationSettings.MediationForInterstitial == AdsMedaitionType.Admob) Admob?.showInterstitialAd(adUnitId, ResetInterAdCoolTime);
    }
}
