namespace Vaultline.Platform.Consent;

/// <summary>An error of the consent SDK: an information update, a form load or a form show that failed.</summary>
public sealed record FormError(int ErrorCode, string Message)
{
    public override string ToString() => $"consent error {ErrorCode}: {Message}";
}
