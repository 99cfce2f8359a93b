namespace Vaultline.Platform.RemoteConfig;

/// <summary>The service's record of its latest fetch: status, failure reason, when it last succeeded, and until when it is throttled.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason, DateTime FetchTime, DateTime ThrottledEndTime);
