namespace Vaultline.Game.Services.Attribution;

/// <summary>
/// Build settings of the attribution reporter. The developer key is a placeholder of our own build; the scene hands it
/// to the reporter, and it is never written to a log or a file.
/// </summary>
public static class AttributionSettings
{
    public const string DevKey = "vaultline-attribution-devkey-0000000001";
}
