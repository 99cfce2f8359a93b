namespace Vaultline.Platform.Ads;

/// <summary>
/// How loads of one ad format behave: the share of loads that fill, the load latency range in seconds of real time
/// (drawn evenly between the two) and the revenue an impression pays, in currency units.
/// </summary>
public sealed record AdFormatConfig(double FillRate, double MinLatency, double MaxLatency, double Revenue)
{
    internal static AdFormatConfig DefaultFor(AdFormat format) => new(1.0, 0.5, 2.0, format switch
    {
        AdFormat.Banner => 0.0004,
        AdFormat.MediumRectangle => 0.0008,
        AdFormat.Interstitial => 0.006,
        AdFormat.Rewarded => 0.012,
        AdFormat.RewardedInterstitial => 0.01,
        _ => 0.004,
    });
}
