/*
 * Records lifecycle calls in one static journal and launches the scenes whose calls are to be
 * recorded. Launch.One empties the journal and then builds the scene, so the entries begin with
 * that scene's own Awake calls. Tests read the journal directly or through Launch.Calls.
 */
using Vaultline.Engine;

namespace Vaultline.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it receives into a shared journal, as "name:Call".</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = [];
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnUpdate;
    public int Updates;

    private string Who => Name;

    /// <summary>
    /// The entry is written before the callback runs, so whatever the callback causes appears after
    /// it.
    /// </summary>
    public override void Awake() { Journal.Add(Who + ":Awake"); OnAwake?.Invoke(this); }
    public override void OnEnable() => Journal.Add(Who + ":OnEnable");
    public override void Start() { Journal.Add(Who + ":Start"); OnStart?.Invoke(this); }
    /// <summary>
    /// The count goes up first, so a callback sees 1 in the first frame.
    /// </summary>
    public override void Update() { Updates++; Journal.Add(Who + ":Update"); OnUpdate?.Invoke(this); }
    public override void OnDisable() => Journal.Add(Who + ":OnDisable");
    public override void OnDestroy() => Journal.Add(Who + ":OnDestroy");
    public override void OnApplicationPause(bool paused) => Journal.Add(Who + ":Pause:" + paused);
    public override void OnApplicationQuit() => Journal.Add(Who + ":Quit");
}

/// <summary>Launches a one-scene catalog and clears the probe journal.</summary>
public static class Launch
{
    public static Hosting.TestHost One(Action<Scene> build, string name = "Test")
    {
        Probe.Journal.Clear();
        return Hosting.TestHost.Launch(new SceneCatalog().Add(name, build));
    }

    /// <summary>
    /// The colon keeps a name from matching longer ones: "A:" finds "A:Start" but not "AB:Start".
    /// </summary>
    public static List<string> Calls(string who) => Probe.Journal.FindAll(e => e.StartsWith(who + ":"));
}
