namespace Vaultline.Platform.Ads.Network;

/// <summary>The reward a rewarded or rewarded-interstitial ad of the ad network SDK grants.</summary>
public sealed record AdReward(string Type, double Amount);
