namespace Vaultline.Platform.Ads.Mediation;

/// <summary>The reward the ad mediation SDK reports for a rewarded ad watched to its end.</summary>
public sealed record MediationReward(string Label, int Amount);
