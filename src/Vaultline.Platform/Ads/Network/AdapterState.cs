namespace Vaultline.Platform.Ads.Network;

/// <summary>Whether one mediation adapter of the ad network SDK is ready after the SDK's start.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
