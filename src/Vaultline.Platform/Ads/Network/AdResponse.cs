namespace Vaultline.Platform.Ads.Network;

/// <summary>
/// What the ad network SDK says about a filled load: the adapter that filled it. Reading can fail, as the SDK's own
/// response information sometimes does; callers that must not fail catch <see cref="InvalidOperationException"/>.
/// </summary>
public sealed class AdResponse
{
    private readonly string adapter;
    private readonly bool unreadable;

    private AdResponse(string adapter, bool unreadable)
    {
        this.adapter = adapter;
        this.unreadable = unreadable;
    }

    /// <summary>The name of the adapter that filled the load; null when the SDK did not record one.</summary>
    public string? LoadedAdapterName => unreadable ? throw new InvalidOperationException("The ad response information could not be read.") : adapter;

    /// <summary>The response a decided load carries; null when it carries none.</summary>
    internal static AdResponse? For(AdResponseMode mode) => mode switch
    {
        AdResponseMode.Missing => null,
        AdResponseMode.Unreadable => new AdResponse(AdNetworkSdk.HouseAdapter, true),
        _ => new AdResponse(AdNetworkSdk.HouseAdapter, false),
    };
}
