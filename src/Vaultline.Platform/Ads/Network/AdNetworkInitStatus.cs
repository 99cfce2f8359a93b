namespace Vaultline.Platform.Ads.Network;

/// <summary>The ad network SDK's start report: the state of each of its mediation adapters, by adapter name.</summary>
public sealed class AdNetworkInitStatus(IReadOnlyDictionary<string, AdapterState> adapters)
{
    public IReadOnlyDictionary<string, AdapterState> Adapters { get; } = adapters;
}
