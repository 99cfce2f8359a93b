namespace Vaultline.Platform.Ads.Network;

/// <summary>Why a load or a show of the ad network SDK failed.</summary>
public sealed record AdNetworkError(int Code, string Message)
{
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
