using Vaultline.Game.Services.AdsMediation.AdmobMed;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Where the banner of the network in force for banners sits: the screen edge its position code pins it to, and the
/// height it takes there, so that screens keep what a player must read out of its way: the first network's adaptive
/// banner for the screen and settings in force, the second network's standard 50 dp banner.
/// </summary>
public static class BannerPlacement
{
    public enum Edge
    {
        /// <summary>No banner, or a banner in the middle of the screen, which no layout can avoid.</summary>
        None,
        Top,
        Bottom,
    }

    public const float SecondNetworkHeightDp = 50f;

    /// <summary>The edge of the banner in force; none while ads are switched off.</summary>
    public static Edge CurrentEdge
    {
        get
        {
            if (MediationSettings.hideAds) return Edge.None;
            return OnSecondNetwork
                ? SecondNetworkEdge(MediationSettings.Max_bannerPosition)
                : FirstNetworkEdge(MediationSettings.defaultAdaptiveBNAdPosition);
        }
    }

    /// <summary>The band the banner in force may cover at its edge, in screen pixels.</summary>
    public static float HeightPixels =>
        (OnSecondNetwork ? SecondNetworkHeightDp : AdmobMediationWrapper.AdaptiveBannerSizeNow().Height) * AdNetworkSdk.DeviceScale;

    /// <summary>The first network's codes: top 0, bottom 1, top-left 2, top-right 3, bottom-left 4, bottom-right 5, centre 6.</summary>
    public static Edge FirstNetworkEdge(int code) => code switch
    {
        0 or 2 or 3 => Edge.Top,
        1 or 4 or 5 => Edge.Bottom,
        _ => Edge.None,
    };

    /// <summary>The second network's codes: the top row 0 to 2, the middle row 3 to 5, the bottom row 6 to 8.</summary>
    public static Edge SecondNetworkEdge(int code) => code switch
    {
        0 or 1 or 2 => Edge.Top,
        6 or 7 or 8 => Edge.Bottom,
        _ => Edge.None,
    };

    private static bool OnSecondNetwork => MediationSettings.MediationForBanner == AdsMedaitionType.Max;
}
