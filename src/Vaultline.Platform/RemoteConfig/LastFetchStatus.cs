namespace Vaultline.Platform.RemoteConfig;

/// <summary>How the latest fetch of remote values stands.</summary>
public enum LastFetchStatus
{
    NoFetchYet,
    Pending,
    Success,
    Failure,
}
