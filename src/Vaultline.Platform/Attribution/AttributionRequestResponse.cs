namespace Vaultline.Platform.Attribution;

/// <summary>The attribution service's answer to the SDK's start request.</summary>
public sealed record AttributionRequestResponse(int StatusCode, string Description);
