namespace Vaultline.Platform.OsBridge;

/// <summary>A call across the OS bridge failed on the device's side.</summary>
public sealed class OsBridgeException(string message) : Exception(message);
