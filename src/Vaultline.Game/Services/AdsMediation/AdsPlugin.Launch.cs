using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Game.Services.AdsMediation.MaxAdsMed;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad start-up, once per run, in "SplashScreen": wait 3 s for remote values; fix the network of every format; start
/// the second network first (its report or 5 s) and the first network after it without its mediation adapters, or
/// the first network alone; once the first network reports (no time-out), load and show the launch app-open ad with
/// the remote wait (10 s); then preload an interstitial after 0.1 s and a rewarded video after 1.5 s, and after 5 s
/// request the banner and load the next scene in build order. With ads switched off: a rewarded preload after 1.3 s
/// and the next scene after 3 s. The scheduled steps are routines of the kept facade, so they survive the scene change.
/// </summary>
public sealed partial class AdsPlugin
{
    private const float RemoteWaitSeconds = 3f;
    private const float AdsOffRewardedDelay = 1.3f;
    private const float AdsOffNextSceneDelay = 3f;
    private const float InterstitialPreloadDelay = 0.1f;
    private const float RewardedPreloadDelay = 1.5f;
    private const float NextSceneDelay = 5f;

    /// <summary>The network whose app-open manager the launch asked for its ad; null until one was asked.</summary>
    private AdsMedaitionType? launchAppOpenNetwork;

    public void InitiliazePlugin()
    {
        DebugLog.Log("InitiliazePlugin " + pluginVersion);
        onPluginInitialized.AddListener(LoadOpenAdOnAppLaunch);
        StartRoutine(waitforFirebaseResponse());
    }

    public void CancelOpenAdOnAppLaunch()
    {
        DebugLog.Log("AdsPlugin: CancelAppOpenOnLaunch if Enabled");
        if (!MediationSettings.enableOpenAd || !MediationSettings.enableOpenAdOnLaunch) return;
        switch (launchAppOpenNetwork)
        {
            case AdsMedaitionType.Max: MaxAppOpenAdManager.Instance.CancelOpenAdAfterTimeOut(); break;
            case AdsMedaitionType.Admob: AppOpenAdManager.Instance.CancelOpenAdAfterTimeOut(); break;
        }
    }

    public void CancelOpenAdResponse()
    {
        DebugLog.Log("AdsPlugin: CancelOpenAdResponse if Enabled");
        switch (launchAppOpenNetwork)
        {
            case AdsMedaitionType.Max: MaxAppOpenAdManager.Instance.CancelOpenResponse(); break;
            case AdsMedaitionType.Admob: AppOpenAdManager.Instance.CancelOpenResponse(); break;
        }
    }

    private IEnumerator waitforFirebaseResponse()
    {
        yield return Wait.Seconds(RemoteWaitSeconds);
        MediationSettings.isInitCalled = true;
        bool interstitialMax = MediationSettings.MediationForInterstitial == AdsMedaitionType.Max;
        bool rewardedMax = MediationSettings.MediationForReweardedVideo == AdsMedaitionType.Max;
        bool interstitialAdmob = MediationSettings.MediationForInterstitial == AdsMedaitionType.Admob;
        bool rewardedAdmob = MediationSettings.MediationForReweardedVideo == AdsMedaitionType.Admob;
        if (interstitialMax && rewardedMax)
        {
            SetNetworkOfOtherFormats(AdsMedaitionType.Max);
            Max?.InitMax(() => Admob?.InitiliazePluginwhenMax(onPluginInitialized.Invoke));
        }
        else
        {
            if (!(interstitialAdmob && rewardedAdmob))
            {
                MediationSettings.MediationForInterstitial = AdsMedaitionType.Admob;
                MediationSettings.MediationForReweardedVideo = AdsMedaitionType.Admob;
            }
            SetNetworkOfOtherFormats(AdsMedaitionType.Admob);
            Admob?.InitiliazePlugin(onPluginInitialized.Invoke);
        }
        DebugLog.Log("AdsPlugin: " + pluginVersion);
    }

    private static void SetNetworkOfOtherFormats(AdsMedaitionType network)
    {
        MediationSettings.MediationForBanner = network;
        MediationSettings.MediationForRect = network;
        MediationSettings.MedationForAppOpen = network;
    }

    private void LoadOpenAdOnAppLaunch()
    {
        DebugLog.Log("AdsPlugin: LoadAppOpenOnLaunch");
        onPluginInitialized.RemoveListener(LoadOpenAdOnAppLaunch);
        if (MediationSettings.hideAds)
        {
            DebugLog.Log("AdsPlugin: Hide Ads true");
            StartRoutine(InvokeRoutine(AdsOffRewardedDelay, PreloadRewarded));
            StartRoutine(InvokeRoutine(AdsOffNextSceneDelay, LoadNextScene));
            return;
        }
        onAppOpenStatusChanged.AddListener(LoadAdsOnAppStart);
        if (!MediationSettings.enableOpenAd || !MediationSettings.enableOpenAdOnLaunch)
        {
            LoadAdsOnAppStart();
            return;
        }
        if (MediationSettings.MedationForAppOpen == AdsMedaitionType.Max && MediationSettings.maxPluginInitialized)
        {
            DebugLog.Log("AdsPlugin: LoadAppOpenOnLaunch from " + AdsMedaitionType.Max);
            launchAppOpenNetwork = AdsMedaitionType.Max;
            MaxAppOpenAdManager.Instance.LoadAd(true, onAppOpenStatusChanged.Invoke);
        }
        else
        {
            DebugLog.Log("AdsPlugin: LoadAppOpenOnLaunch from " + AdsMedaitionType.Admob);
            launchAppOpenNetwork = AdsMedaitionType.Admob;
            AppOpenAdManager.Instance.LoadAd(MediationSettings.launchAppOpenAdId, true, onAppOpenStatusChanged.Invoke);
        }
        Invoke(nameof(LoadAdsOnAppStart), MediationRemoteSettings.defalut_OpenAdOnLaunchWaitTime);
    }

    /// <summary>The end of the app-open step: from the ad's status callback, the wait running out, or at once.</summary>
    private void LoadAdsOnAppStart()
    {
        DebugLog.Log("AdsPlugin: LoadAdsOnAppStart");
        CancelOpenAdResponse();
        CancelInvoke(nameof(LoadAdsOnAppStart));
        onAppOpenStatusChanged.RemoveListener(LoadAdsOnAppStart);
        StartRoutine(InvokeRoutine(InterstitialPreloadDelay, PreloadInterstitial));
        StartRoutine(InvokeRoutine(RewardedPreloadDelay, PreloadRewarded));
        StartRoutine(InvokeRoutine(NextSceneDelay, LoadNextScene));
    }

    private void LoadNextScene()
    {
        DebugLog.Log("AdsPlugin: LoadingNextScene");
        CancelOpenAdOnAppLaunch();
        LoadAdaptiveBannereAd();
        Engine.Scenes.LoadAsync(Engine.Scenes.Active.BuildIndex + 1);
    }

    private void PreloadInterstitial() => LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);

    private void PreloadRewarded() => LoadRewardedVideoAd(MediationSettings.rewardedVideoId);

    private static IEnumerator InvokeRoutine(float delay, Action step)
    {
        yield return Wait.Seconds(delay);
        step();
    }
}
