namespace Vaultline.Platform.Consent;

/// <summary>What the game tells the consent SDK with an information update.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>Whether the user is to be treated as under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
