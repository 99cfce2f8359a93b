using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>The adaptive banner's width and size, from the screen, the assumed orientation and the landscape share.</summary>
public sealed partial class AdmobMediationWrapper
{
    private const int LandscapeLeft = 3;
    private const float BuiltInScreenRatio = 0.6f;

    /// <summary>
    /// The adaptive banner's width in density-independent pixels: 0 while ads are off; otherwise the screen width, of
    /// which a landscape game (orientation code 3) takes <see cref="MediationSettings.adaptiveBannerScreenRatio"/>. The
    /// share is kept within (0, 1] (a value above 1 counts as 1; zero, below or not a number takes the built-in 0.6), so
    /// remote data cannot ask for a banner wider than the screen or of no width.
    /// </summary>
    public int getAdaptiveBannerCustomWidth() => AdaptiveBannerWidth();

    /// <summary>The adaptive banner the settings in force ask for, as screens reserve room for it.</summary>
    public static AdSize AdaptiveBannerSizeNow() =>
        AdSize.AnchoredAdaptive(AdaptiveBannerWidth(), (ScreenOrientation)(Orientation() - 1));

    private static int AdaptiveBannerWidth()
    {
        if (MediationSettings.hideAds) return 0;
        int width = Screen.Width;
        if (Orientation() == LandscapeLeft) width = (int)(ScreenRatio() * width);
        return (int)(width / AdNetworkSdk.DeviceScale);
    }

    private AdSize AdaptiveSize() =>
        AdSize.AnchoredAdaptive((int)adaptiveBannerAdWidthInDPI, (ScreenOrientation)(Orientation() - 1));

    /// <summary>The assumed orientation code; a code outside 1 to 5 counts as the screen's own orientation.</summary>
    private static int Orientation()
    {
        int code = MediationSettings.appOrientation;
        return code is >= 1 and <= 5 ? code : (int)Screen.Orientation + 1;
    }

    private static float ScreenRatio()
    {
        float ratio = MediationSettings.adaptiveBannerScreenRatio;
        if (ratio > 1f) return 1f;
        return ratio > 0f ? ratio : BuiltInScreenRatio;
    }
}
