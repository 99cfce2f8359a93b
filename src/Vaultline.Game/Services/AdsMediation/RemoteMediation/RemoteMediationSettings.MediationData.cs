/*
 * Defines the record that carries the ad configuration between JSON and the settings. The parser
 * fills it, MediationDataRanges corrects its numbers and MediationDataCopy moves it to or from
 * MediationSettings. Its initializers serve twice, as the values of absent members and as the
 * replacements for numbers out of range, so each must itself lie within the range. The field names
 * are the JSON names, odd spellings included.
 */
namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

public sealed partial class RemoteMediationSettings
{
    /// <summary>
    /// The whole ad configuration as remote JSON: the configuration fields of <see cref="MediationSettings"/> under the
    /// same names and in the same order. A member the text lacks takes the value given here, not the current setting.
    /// </summary>
    public sealed class MediationData
    {
        /// <summary>
        /// A text that gives only this rate, as 2, yields 2 here and 60 for the other three; a rate
        /// of 0 is out of range and becomes 5.
        /// </summary>
        public double bannerRefreshRate = 5;
        public double interstitialRefreshRate = 60;
        public double rewardedVDRefreshRate = 60;
        public double rewardedInterRefreshRate = 60;
        public int defaultAdaptiveBNAdPosition = 2;
        public int defalutRectangleAdPosition = 5;
        public bool shouldEnableflrMode_Banner;
        public bool shouldEnableflrMode_Interstitial;
        public bool shouldEnableflrMode_RewadrdVideo;
        public bool shouldEnableflrMode_RewardedInterstitial;
        public bool shouldEnableflrMode_OpenAd;
        public bool shouldShowOpenAd;
        public bool shouldLoadNShowOpenAd;
        public bool enableOpenAd;
        public bool enableOpenAdOnLaunch;
        public bool enableOpenAdOnPause;
        /// <summary>
        /// Must stay within 1 to 5, so unlike the positions it cannot be left at 0.
        /// </summary>
        public int appOrientation = 3;
        public float adaptiveBannerScreenRatio = 0.5f;
        public string applicationId = "";
        public string launchAppOpenAdId = "";
        public string pauseAppOpenAdId = "";
        public string adaptiveBannerAdUnitId = "";
        public string rectangleAdUnitId = "";
        public string rewardedVideoId = "";
        public string rewardedInterstitialId = "";
        public string interstitialId_VideoInterId = "";
        public string interstitialId_StaticInterId = "";
        public string nativeAdUnitId = "";
        /// <summary>
        /// Three entries only when the member is absent or null; a list in the JSON replaces the
        /// array and brings its own length.
        /// </summary>
        public string[] flr_InterstitialIds = ["", "", ""];
        public string[] flr_SimpleBannerIds = ["", "", ""];
        public string[] flr_RectangleIds = ["", "", ""];
        public string[] flr_RewardedVideoIds = ["", "", ""];
        public string[] flr_RewardedInterIds = ["", "", ""];
        public string[] flr_OpenAdslIds = ["", "", ""];
        public string Max_Sdk_Key = "";
        public string Max_AppOpenAdUnitId = "";
        public string Max_bannerAdUnitId = "";
        /// <summary>
        /// Starts at 0, which is a valid code in its range of 0 to 8.
        /// </summary>
        public int Max_bannerPosition;
        public string Max_rectAdUnitId = "";
        public int Max_rectbannerPosition;
        public string Max_adUnitId_Interstitial = "";
        public string Max_adUnitId_Rewarded = "";
    }
}
