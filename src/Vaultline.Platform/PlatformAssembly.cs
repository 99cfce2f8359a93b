namespace Vaultline.Platform;

/// <summary>Marks the stand-ins' assembly, so that the game can find the launch resets of the stand-ins' statics.</summary>
public static class PlatformAssembly;
