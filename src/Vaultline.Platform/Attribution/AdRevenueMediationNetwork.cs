namespace Vaultline.Platform.Attribution;

/// <summary>The mediation that served a paid ad, as the ad-revenue extension names it: the first ad network's own SDK, or the second ad-mediation SDK.</summary>
public enum AdRevenueMediationNetwork
{
    AdNetwork,
    AdMediation,
}
