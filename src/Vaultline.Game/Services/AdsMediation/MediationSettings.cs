namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The ad layer's configuration and run-time flags, as statics read and written at each use: the ad units of both
/// networks, the first network's floor lists, positions and refresh rates, the app-open switches, the network of each
/// format, and the flags through which the facade, the interstitial policy and the two back ends talk. The built-in
/// values below are in place at every launch; the remote mediation settings may replace the configuration part after
/// start-up. Ad units, the application identifier and the SDK key are placeholders of our own build settings: they are
/// never written to a log. Main thread only.
/// </summary>
public static class MediationSettings
{
    public static float WaitAppOpenDealy;
    /// <summary>False when the consent step found that ads may not be requested: then no ad of any format, rewarded ones included, is loaded or shown.</summary>
    public static bool userConsent;
    public static bool adsPluginInitialized;
    /// <summary>Ads switched off: no banners, rectangles, interstitials or app-open ads; rewarded videos still serve.</summary>
    public static bool hideAds;
    public static bool pluginLogsEnabled;
    public static bool isAlternativeAd;
    public static bool shouldLoadNShowOpenAd;

    /// <summary>Minutes a loaded first-network banner or rectangle counts as valid.</summary>
    public static double bannerRefreshRate;
    public static double interstitialRefreshRate;
    public static double rewardedVDRefreshRate;
    public static double rewardedInterRefreshRate;
    /// <summary>First-network position code: top 0, bottom 1, top-left 2, top-right 3, bottom-left 4, bottom-right 5, centre 6.</summary>
    public static int defaultAdaptiveBNAdPosition;
    public static int defalutRectangleAdPosition;
    public static bool shouldEnableflrMode_Banner;
    public static bool shouldEnableflrMode_Interstitial;
    public static bool shouldEnableflrMode_RewadrdVideo;
    public static bool shouldEnableflrMode_RewardedInterstitial;
    public static bool shouldEnableflrMode_OpenAd;
    public static bool shouldShowOpenAd;
    public static bool hasShownAppOpenAdonLaunch;
    public static bool enableOpenAd;
    public static bool shouldShowOnLoad;
    public static bool enableOpenAdOnLaunch;
    public static bool enableOpenAdOnPause;
    public static bool shouldShowAppOpenOnLoad;
    public static bool isOrientationChanged;
    /// <summary>Orientation code: portrait 1, portrait upside down 2, landscape left 3, landscape right 4, auto-rotation 5.</summary>
    public static int appOrientation;
    public static float adaptiveBannerScreenRatio;
    public static bool canShowAlternativeAds;
    public static string applicationId = "";
    public static string launchAppOpenAdId = "";
    public static string pauseAppOpenAdId = "";
    public static string adaptiveBannerAdUnitId = "";
    public static string rectangleAdUnitId = "";
    public static string rewardedVideoId = "";
    public static string rewardedInterstitialId = "";
    public static string interstitialId_VideoInterId = "";
    public static string interstitialId_StaticInterId = "";
    public static string[] flr_InterstitialIds = [];
    public static string[] flr_SimpleBannerIds = [];
    public static string[] flr_RectangleIds = [];
    public static string[] flr_RewardedVideoIds = [];
    public static string[] flr_RewardedInterIds = [];
    public static string[] flr_OpenAdslIds = [];
    public static string nativeAdUnitId = "";

    public static AdsMedaitionType MedationForAppOpen;
    public static AdsMedaitionType MediationForInterstitial;
    public static AdsMedaitionType MediationForReweardedVideo;
    public static AdsMedaitionType MediationForBanner;
    public static AdsMedaitionType MediationForRect;

    public static string Max_Sdk_Key = "";
    public static string Max_AppOpenAdUnitId = "";
    public static string Max_bannerAdUnitId = "";
    /// <summary>Second-network position code: top-left 0, top-centre 1, top-right 2, centred 3, centre-left 4, centre-right 5, bottom-left 6, bottom-centre 7, bottom-right 8.</summary>
    public static int Max_bannerPosition;
    public static string Max_rectAdUnitId = "";
    public static int Max_rectbannerPosition;
    public static string Max_adUnitId_Interstitial = "";
    public static string Max_adUnitId_Rewarded = "";

    public static bool maxPluginInitialized;
    public static bool isInitCalled;
    public static bool RestrictInterAdAfterOpenAd;
    public static bool is_FirebaseAvailable;

    static MediationSettings() => ResetForLaunch();

    private static void ResetForLaunch()
    {
        WaitAppOpenDealy = 10f;
        userConsent = true;
        adsPluginInitialized = false;
        hideAds = false;
        pluginLogsEnabled = true;
        isAlternativeAd = true;
        shouldLoadNShowOpenAd = false;

        bannerRefreshRate = 2;
        interstitialRefreshRate = 60;
        rewardedVDRefreshRate = 60;
        rewardedInterRefreshRate = 60;
        defaultAdaptiveBNAdPosition = 2;
        defalutRectangleAdPosition = 5;
        shouldEnableflrMode_Banner = false;
        shouldEnableflrMode_Interstitial = false;
        shouldEnableflrMode_RewadrdVideo = false;
        shouldEnableflrMode_RewardedInterstitial = false;
        shouldEnableflrMode_OpenAd = false;
        shouldShowOpenAd = true;
        hasShownAppOpenAdonLaunch = false;
        enableOpenAd = true;
        shouldShowOnLoad = false;
        enableOpenAdOnLaunch = true;
        enableOpenAdOnPause = false;
        shouldShowAppOpenOnLoad = false;
        isOrientationChanged = false;
        appOrientation = 3;
        adaptiveBannerScreenRatio = 0.6f;
        canShowAlternativeAds = true;
        applicationId = "vaultline-network-app-0000000001";
        launchAppOpenAdId = "vaultline-network/app-open-launch";
        pauseAppOpenAdId = "vaultline-network/app-open-resume";
        adaptiveBannerAdUnitId = "vaultline-network/banner";
        rectangleAdUnitId = "vaultline-network/rectangle";
        rewardedVideoId = "vaultline-network/rewarded";
        rewardedInterstitialId = "vaultline-network/rewarded-interstitial";
        interstitialId_VideoInterId = "vaultline-network/interstitial-video";
        interstitialId_StaticInterId = "vaultline-network/interstitial-static";
        flr_InterstitialIds = ["vaultline-network/interstitial-floor-high", "vaultline-network/interstitial-floor-mid", "vaultline-network/interstitial-floor-low"];
        flr_SimpleBannerIds = ["vaultline-network/banner-floor-high", "vaultline-network/banner-floor-mid", "vaultline-network/banner-floor-low"];
        flr_RectangleIds = ["vaultline-network/rectangle-floor-high", "vaultline-network/rectangle-floor-mid", "vaultline-network/rectangle-floor-low"];
        flr_RewardedVideoIds = ["", "", ""];
        flr_RewardedInterIds = ["", "", ""];
        flr_OpenAdslIds = ["", "", ""];
        nativeAdUnitId = "";

        MedationForAppOpen = AdsMedaitionType.Max;
        MediationForInterstitial = AdsMedaitionType.Max;
        MediationForReweardedVideo = AdsMedaitionType.Max;
        MediationForBanner = AdsMedaitionType.Max;
        MediationForRect = AdsMedaitionType.Max;

        Max_Sdk_Key = "VaultlinePlaceholderMediationKey-0123456789_abcdefghijklmnopqrstuvwxyz-ABCDEFGHIJKLMNO";
        Max_AppOpenAdUnitId = "vaultline-mediation/app-open";
        Max_bannerAdUnitId = "vaultline-mediation/banner";
        Max_bannerPosition = 1;
        Max_rectAdUnitId = "vaultline-mediation/rectangle";
        Max_rectbannerPosition = 8;
        Max_adUnitId_Interstitial = "vaultline-mediation/interstitial";
        Max_adUnitId_Rewarded = "vaultline-mediation/rewarded";

        maxPluginInitialized = false;
        isInitCalled = false;
        RestrictInterAdAfterOpenAd = true;
        is_FirebaseAvailable = false;
    }
}
