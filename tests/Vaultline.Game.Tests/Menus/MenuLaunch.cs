using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Tests.Support;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Tests.Menus;

/// <summary>
/// Starts the real game at one of the menu scenes with the saved keys a test needs, the game-analytics stand-in
/// recording, and reads back what the screens did: the design events sent and the objects on screen.
/// </summary>
internal static class MenuLaunch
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
        var host = GameHost.Launch(startScene: scene, prepare: dir => WriteSettings(dir, keys), developerRun: developerRun);
        GameplayAnalytics.Initialize();
        return host;
    }

    public static void WriteSettings(string dir, (string Key, int Value)[] keys)
    {
        if (keys.Length == 0) return;
        var ints = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in keys) ints[key] = value;
        var json = JsonSerializer.Serialize(new Dictionary<string, object> { ["ints"] = ints, ["floats"] = new { }, ["strings"] = new { } });
        File.WriteAllText(Path.Combine(dir, "settings.json"), json);
    }

    /// <summary>The design events recorded so far, oldest first.</summary>
    public static List<string> DesignEvents(this TestHost host)
    {
        var path = Path.Combine(host.DataDirectory, GameplayAnalytics.FileName);
        var events = new List<string>();
        if (!File.Exists(path)) return events;
        foreach (var line in File.ReadAllLines(path))
        {
            if (line.Length == 0) continue;
            var e = JsonDocument.Parse(line).RootElement;
            if (e.GetProperty("type").GetString() == "design") events.Add(e.GetProperty("eventId").GetString()!);
        }
        return events;
    }

    /// <summary>The object at <paramref name="path"/> of the active scene, active or not; fails the test when it is missing.</summary>
    public static SceneObject Object(this TestHost host, string path)
    {
        var trimmed = path.Trim('/');
        int slash = trimmed.IndexOf('/');
        string rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var root in host.Runtime.ActiveScene.RootObjects)
        {
            if (root.Name != rootName) continue;
            var target = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
            if (target != null) return target.SceneObject;
        }
        throw new InvalidOperationException($"No object at '{path}' in scene '{host.SceneName}'");
    }

    public static bool Shows(this TestHost host, string path) => host.Object(path).ActiveInHierarchy;

    public static string TextAt(this TestHost host, string path) => host.Object(path).GetComponent<Text>()!.PlainText;

    public static T Find<T>(this TestHost host) where T : class =>
        SceneObject.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in scene '{host.SceneName}'");

    public static int Key(string key) => SettingsStore.GetInt(key);

    /// <summary>Drags a level grid's scroll bar, as a player would, to <paramref name="fraction"/> of its length.</summary>
    public static void Scroll(this TestHost host, float fraction)
    {
        var bar = host.Object("Canvas/Levels/ScrollBar/Handle Area").GetComponent<RectTransform>()!.ScreenRect;
        host.Tap(bar.X + bar.Width * fraction, bar.Y + bar.Height / 2f);
    }
}
