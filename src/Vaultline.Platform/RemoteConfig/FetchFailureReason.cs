namespace Vaultline.Platform.RemoteConfig;

/// <summary>Why the latest fetch failed: a network or server error, throttling, or nothing the service can tell.</summary>
public enum FetchFailureReason
{
    Unknown,
    Error,
    Throttled,
}
