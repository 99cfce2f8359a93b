namespace Vaultline.Platform.RemoteConfig;

/// <summary>The fault of a failed service task (a fetch that failed or was throttled, a dependency check that broke).</summary>
public sealed class RemoteConfigException(string message) : Exception(message);
