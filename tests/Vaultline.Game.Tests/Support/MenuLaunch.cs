using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Tests.Support;

/// <summary>
/// Launches the real game at one of its scenes with the saved keys a test needs and the game-analytics stand-in
/// recording; the menus' own gestures (the level grids' scroll bar) ride along.
/// </summary>
public static class MenuLaunch
{
    /// <summary>Launches at <paramref name="scene"/> with <paramref name="keys"/> already saved, and runs its first frame.</summary>
    public static TestHost At(string scene, params (string Key, int Value)[] keys)
    {
        var host = Prepared(scene, keys);
        host.Step();
        return host;
    }

    /// <summary>As <see cref="At"/>, in a developer's run (the desktop host's <c>--dev</c>), where the developer panels show.</summary>
    public static TestHost AtAsDeveloper(string scene, params (string Key, int Value)[] keys)
    {
        var host = Prepared(scene, keys, developerRun: true);
        host.Step();
        return host;
    }

    /// <summary>Launches at <paramref name="scene"/> with <paramref name="keys"/> saved; its first frame has not run, so a test can still change the scene.</summary>
    public static TestHost Prepared(string scene, params (string Key, int Value)[] keys) => Prepared(scene, keys, developerRun: false);

    private static TestHost Prepared(string scene, (string Key, int Value)[] keys, bool developerRun)
    {
        var host = GameHost.Launch(startScene: scene, prepare: dir => DataFiles.WriteSettings(dir, keys), developerRun: developerRun);
        GameplayAnalytics.Initialize();
        return host;
    }

    public static int Key(string key) => SettingsStore.GetInt(key);

    /// <summary>Drags a level grid's scroll bar, as a player would, to <paramref name="fraction"/> of its length.</summary>
    public static void Scroll(this TestHost host, float fraction)
    {
        var bar = host.Object("Canvas/Levels/ScrollBar/Handle Area").GetComponent<RectTransform>()!.ScreenRect;
        host.Tap(bar.X + bar.Width * fraction, bar.Y + bar.Height / 2f);
    }
}
