namespace Vaultline.Platform.OsBridge;

/// <summary>
/// Stand-in for the host OS bridge: the app's current activity, through which the game reaches the package manager to
/// ask whether another app is installed. The answers come from <c>installed-apps.json</c> (see <see cref="InstalledApps"/>).
/// </summary>
public sealed class HostActivity
{
    private HostActivity() { }

    /// <summary>The activity the game runs in.</summary>
    public static HostActivity Current { get; } = new();

    public PackageManager GetPackageManager() => PackageManager.Instance;
}
