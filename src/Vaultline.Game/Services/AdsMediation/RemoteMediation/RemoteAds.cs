namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>The remote choice of network per ad format: 0 for the first network, 1 for the second; a member missing from the text is 0.</summary>
public sealed class RemoteAds
{
    public int MedationForAppOpen;
    public int MediationForInterstitial;
    public int MediationForReweardedVideo;
    public int MediationForBanner;
    public int MediationForRect;
}
