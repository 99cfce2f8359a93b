namespace Vaultline.Platform.OsBridge;

/// <summary>The device's package manager, as far as the game asks it: the launch intent of an installed app.</summary>
public sealed class PackageManager
{
    internal static readonly PackageManager Instance = new();

    private PackageManager() { }

    /// <summary>The intent that starts the app with <paramref name="packageName"/>, or null when no such app is installed.</summary>
    /// <exception cref="OsBridgeException">The lookup failed on the device.</exception>
    public LaunchIntent? GetLaunchIntentForPackage(string packageName)
    {
        var apps = InstalledApps.Current;
        if (apps.Fails(packageName)) throw new OsBridgeException($"package manager lookup failed for {packageName}");
        return apps.IsInstalled(packageName) ? new LaunchIntent(packageName) : null;
    }
}
