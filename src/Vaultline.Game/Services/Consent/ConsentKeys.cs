namespace Vaultline.Game.Services.Consent;

/// <summary>The persisted keys of the consent step.</summary>
public static class ConsentKeys
{
    /// <summary>1 once the player accepted the privacy terms; missing reads as 0.</summary>
    public const string UserConsent = "userConsent";

    /// <summary>1 once the terms were shown and accepted; nothing reads it.</summary>
    public const string TermsShown = "TermsShown";
}
