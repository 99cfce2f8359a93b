/*
 * Checks when scene loads take effect and what survives them. Most tests start from ThreeScenes,
 * ask for a load by name or index and then step the host, because the switch happens at the end of
 * a frame and not inside the call. Probe components write their callbacks to a static journal and
 * count their updates, while Spawner creates an object in the middle of an unload.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.SceneLoading;

public class SceneLoadTests
{
    /// <summary>Leaves something behind as its scene goes, as an effect spawned on destroy or a singleton accessor does.</summary>
    private sealed class Spawner : Behaviour
    {
        /// <summary>
        /// Picks the callback that spawns; the empty default matches neither.
        /// </summary>
        public string When = "";
        public override void OnDisable() { if (When == "disable") Spawn(); }
        public override void OnDestroy() { if (When == "destroy") Spawn(); }
        private static void Spawn() => new SceneObject("Left").AddComponent<Probe>();
    }

    private static TestHost ThreeScenes(string? start = null)
    {
        // The journal is static, so entries from an earlier launch would otherwise mix with this
        // one's.
        Probe.Journal.Clear();
        return TestHost.Launch(new SceneCatalog()
            .Add("First", _ => new SceneObject("One").AddComponent<Probe>())
            .Add("Second", _ => new SceneObject("Two").AddComponent<Probe>())
            .Add("Third", _ => new SceneObject("Three")), startScene: start);
    }

    [Fact]
    public void Loads_by_name_and_by_index_take_effect_at_the_end_of_the_frame_and_are_logged()
    {
        using var host = ThreeScenes();
        Assert.Equal(0, Vaultline.Engine.Scenes.Active.BuildIndex);
        Vaultline.Engine.Scenes.Load(2);
        // The load has been asked for, but the old scene stays until the step.
        Assert.Equal("First", host.SceneName);
        host.Step();
        Assert.Equal("Third", host.SceneName);
        Assert.Equal(2, Vaultline.Engine.Scenes.Active.BuildIndex);
        Vaultline.Engine.Scenes.Load("Second");
        host.Step();
        Assert.Equal("Second", host.SceneName);
        Assert.True(Log.Contains("Scene loaded: First"));
        Assert.True(Log.Contains("Scene loaded: Second"));
        // An unknown name is logged and leaves the current scene running, without an exception.
        Vaultline.Engine.Scenes.Load("Nowhere");
        host.Step();
        Assert.Equal("Second", host.SceneName);
        Assert.True(Log.Contains("Scene 'Nowhere' is not in the build"));
    }

    [Fact]
    public void Async_load_progresses_at_time_scale_zero_and_completes_no_earlier_than_the_next_frame()
    {
        using var host = ThreeScenes();
        host.Step();
        Time.TimeScale = 0f;
        var op = Vaultline.Engine.Scenes.LoadAsync("Second");
        // Holding activation back stops the load short of the switch, so its progress can be
        // watched over several frames.
        op.AllowSceneActivation = false;
        host.Step();
        Assert.False(op.IsDone);
        var seen = new List<float>();
        for (int frame = 0; frame < 5; frame++)
        {
            host.Step();
            seen.Add(op.Progress);
        }
        Assert.True(seen[0] > 0f && seen[0] < seen[1], $"progress rises over frames: {string.Join(", ", seen)}");
        // Progress waits at 0.9 until activation is allowed; the remaining tenth comes with the
        // switch itself.
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.Equal("First", host.SceneName);
        op.AllowSceneActivation = true;
        host.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Second", host.SceneName);

        var quick = Vaultline.Engine.Scenes.LoadAsync("Third");
        Assert.False(quick.IsDone);
        host.Step();
        Assert.False(quick.IsDone);
        // With frames of a millisecond, LoadFrames + 1 of them pass in very little time, so
        // finishing here shows that the load counts frames.
        host.FrameTime = 0.001;
        host.Step(AsyncOperation.LoadFrames + 1);
        Assert.True(quick.IsDone, "a load takes frames, not a fixed time");
    }

    [Fact]
    public void Kept_objects_survive_loads_and_the_rest_is_destroyed()
    {
        using var host = ThreeScenes();
        var one = SceneObject.Find("One")!;
        var keeper = new SceneObject("Keeper");
        var child = new SceneObject("KeeperChild");
        child.SetParent(keeper);
        // Just the parent is marked; its child is kept along with it.
        SceneObject.KeepAcrossLoads(keeper);
        Vaultline.Engine.Scenes.Load("Second");
        host.Step();
        // The reference to the destroyed object is still held, and IsAlive tells that its engine
        // side is gone.
        Assert.False(one.IsAlive());
        Assert.True(keeper.IsAlive());
        Assert.Same(child, SceneObject.Find("Keeper/KeeperChild"));
        Assert.NotNull(SceneObject.Find("Two"));
    }

    [Fact]
    public void A_named_start_scene_begins_the_launch()
    {
        using var host = ThreeScenes("Second");
        Assert.Equal("Second", host.SceneName);
        // The exact list shows that the first scene was not built on the way, and that the launch
        // alone runs neither a start nor an update.
        Assert.Equal(["Two:Awake", "Two:OnEnable"], Probe.Journal);
        // This comes after the journal check because ThreeScenes clears the journal before it
        // throws.
        Assert.Throws<ArgumentException>(() => ThreeScenes("Nope"));
    }

    [Fact]
    public void Every_load_saves_the_settings()
    {
        using var host = ThreeScenes();
        SettingsStore.SetInt("PlayerTotalCash", 250);
        // The test calls no Save itself; the load must put the value on disk by the end of the
        // step.
        Vaultline.Engine.Scenes.Load(1);
        host.Step();
        var json = File.ReadAllText(Path.Combine(host.DataDirectory, "settings.json"));
        Assert.Contains("\"PlayerTotalCash\": 250", json);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy")]
    public void An_object_made_while_a_scene_unloads_joins_the_new_scene_and_goes_with_it(string when)
    {
        using var host = TestHost.Launch(new SceneCatalog()
            .Add("First", _ => new SceneObject("Dying").AddComponent<Spawner>().When = when)
            .Add("Second", _ => new SceneObject("Two"))
            .Add("Third", _ => new SceneObject("Three")));
        Vaultline.Engine.Scenes.Load("Second");
        host.Step();
        var left = SceneObject.Find("Left");
        Assert.NotNull(left);
        Assert.Same(Vaultline.Engine.Scenes.Active, left.Scene);
        // "Left" comes first because it was made while the old scene unloaded, before the new
        // scene's build added "Two".
        Assert.Equal(["Left", "Two"], [.. Vaultline.Engine.Scenes.Active.RootObjects.Select(o => o.Name)]);
        int updates = left.GetComponent<Probe>()!.Updates;
        host.Step();
        // Exactly one more update in one frame: the late object runs in its new scene and is not
        // registered twice.
        Assert.Equal(updates + 1, left.GetComponent<Probe>()!.Updates);

        Vaultline.Engine.Scenes.Load("Third");
        host.Step();
        // It was not marked as kept, so the next load destroys it like any other member of the
        // scene.
        Assert.False(left.IsAlive());
        Assert.Null(SceneObject.Find("Left"));
    }
}
