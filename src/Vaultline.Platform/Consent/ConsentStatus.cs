namespace Vaultline.Platform.Consent;

/// <summary>Where the user's consent stands: not yet known, not needed where the user is, needed and not given, given.</summary>
public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}
