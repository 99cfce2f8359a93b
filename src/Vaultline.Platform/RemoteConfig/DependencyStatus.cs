namespace Vaultline.Platform.RemoteConfig;

/// <summary>What the service's dependency check found: everything in place, or why the service cannot run as it is.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailableUpdateRequired,
    UnavailableOther,
}
