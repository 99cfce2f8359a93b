/*
 * Asks the package manager for launch intents, with the installed apps set by a JSON file written
 * before the launch. A lookup has three outcomes: an intent for an installed app, null for an
 * unknown one, and an exception for one listed as failing.
 */
using Vaultline.Game.Tests.Platform.RemoteConfig;
using Vaultline.Platform.OsBridge;

namespace Vaultline.Game.Tests.Platform.OsBridge;

/// <summary>The OS bridge stand-in answers from <c>installed-apps.json</c>.</summary>
public class PackageManagerTests
{
    /// <summary>
    /// The file may be an object with installed and failing lists, or a bare array, which is read
    /// as the installed list.
    /// </summary>
    [Theory]
    [InlineData("""{ "installed": ["com.a"], "failing": ["com.b"] }""")]
    [InlineData("""["com.a"]""")]
    public void LaunchIntentsExistForInstalledAppsOnly(string file)
    {
        using var host = CoreScenes.LaunchWithFiles(("installed-apps.json", file));
        var packages = HostActivity.Current.GetPackageManager();
        Assert.Equal("com.a", packages.GetLaunchIntentForPackage("com.a")?.PackageName);
        Assert.Null(packages.GetLaunchIntentForPackage("com.c"));
    }

    [Fact]
    public void AFailingLookupThrowsTheBridgesException()
    {
        using var host = CoreScenes.LaunchWithFiles(("installed-apps.json", """{ "failing": ["com.b"] }"""));
        Assert.Throws<OsBridgeException>(() => HostActivity.Current.GetPackageManager().GetLaunchIntentForPackage("com.b"));
    }

    [Fact]
    public void AnUnreadableFileMeansNothingElseIsInstalled()
    {
        // Broken JSON does not stop the launch or the lookup: it is logged, and the app counts as
        // not installed.
        using var host = CoreScenes.LaunchWithFiles(("installed-apps.json", "{ broken"));
        Assert.Null(HostActivity.Current.GetPackageManager().GetLaunchIntentForPackage("com.a"));
        Assert.True(Vaultline.Engine.Log.Contains("installed-apps.json could not be read"));
    }
}
