namespace Vaultline.Platform.OsBridge;

/// <summary>The intent that would start an installed app.</summary>
public sealed record LaunchIntent(string PackageName);
