using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Scenes;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// The services rung of the launch ladder: the real game at "SplashScreen", where the services start, with the
/// stand-ins' files of the test's choosing (<c>remote-config.json</c>, <c>ads.json</c>, <c>installed-apps.json</c>).
/// </summary>
public static class ServicesLaunch
{
    /// <summary>The last key that the fetch completion reads back.</summary>
    private const string LastReadBack = "RemoteConfig::Getting Remote Value for Key: rq_CpRemoteData";

    public static TestHost Splash(RemoteSource? remote = null, string? ads = null, string? installedApps = null, Action<string>? prepare = null) =>
        GameHost.Launch(startScene: SplashScreenScene.Name, prepare: dir =>
        {
            remote?.WriteTo(dir);
            DataFiles.Write(("ads.json", ads), ("installed-apps.json", installedApps))(dir);
            prepare?.Invoke(dir);
        });

    /// <summary>Publishes <paramref name="values"/> (a flat JSON object) with a fetch that takes <paramref name="fetchSeconds"/>.</summary>
    public static RemoteSource Publishing(string values, double fetchSeconds = 0.5) =>
        new(values, $$"""{ "fetchSeconds": {{fetchSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}} }""");

    /// <summary>A service that behaves as <paramref name="service"/> says, publishing <paramref name="values"/> if given.</summary>
    public static RemoteSource Service(string service, string? values = null) => new(values, service);

    /// <summary>The remote-configuration stand-in's two files: the published values and the service's behaviour.</summary>
    public sealed record RemoteSource(string? Values, string? ServiceJson)
    {
        public void WriteTo(string dir) => DataFiles.Write(("remote-config.json", Values), ("remote-config-service.json", ServiceJson))(dir);
    }

    public static bool ReadBackDone => Log.Contains(LastReadBack);

    /// <summary>Runs until the fetch completion has read every key back.</summary>
    public static void UntilReadBack(this TestHost host, double timeoutSeconds = 10) =>
        host.RunUntil(() => ReadBackDone, timeoutSeconds, "the remote-configuration read-back");
}
