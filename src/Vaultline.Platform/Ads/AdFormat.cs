namespace Vaultline.Platform.Ads;

/// <summary>The ad formats both ad-network stand-ins serve; the keys of <c>formats</c> in <c>ads.json</c> follow <see cref="AdFormats.Key"/>.</summary>
public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}

public static class AdFormats
{
    public const int Count = 6;

    /// <summary>The format's key in <c>ads.json</c>.</summary>
    public static string Key(this AdFormat format) => format switch
    {
        AdFormat.Banner => "banner",
        AdFormat.MediumRectangle => "rectangle",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.RewardedInterstitial => "rewardedInterstitial",
        _ => "appOpen",
    };

    /// <summary>What the overlay writes on a shown ad of the format.</summary>
    internal static string Title(this AdFormat format) => format switch
    {
        AdFormat.Banner => "Banner ad",
        AdFormat.MediumRectangle => "Ad",
        AdFormat.Interstitial => "Interstitial ad",
        AdFormat.Rewarded => "Rewarded video",
        AdFormat.RewardedInterstitial => "Rewarded interstitial",
        _ => "App-open ad",
    };

    internal static bool IsRewarding(this AdFormat format) => format is AdFormat.Rewarded or AdFormat.RewardedInterstitial;
}
