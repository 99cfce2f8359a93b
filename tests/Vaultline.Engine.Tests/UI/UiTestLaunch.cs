using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests;

/// <summary>A launch on an empty scene, for tests that build their UI in code, with a 1280×720 screen.</summary>
internal static class UiTestLaunch
{
    public static TestHost Start()
    {
        var host = TestHost.Launch(new SceneCatalog().Add("Empty", _ => { }));
        host.Step();
        return host;
    }
}
