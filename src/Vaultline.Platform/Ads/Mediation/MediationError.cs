namespace Vaultline.Platform.Ads.Mediation;

/// <summary>Why a load or a display of the ad mediation SDK failed.</summary>
public sealed record MediationError(int Code, string Message)
{
    public override string ToString() => $"[MediationError code: {Code}, message: {Message}]";
}
