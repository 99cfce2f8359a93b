/*
 * Checks how objects are looked up, how templates are instantiated and how a WiredEvent orders its
 * calls. The first two tests launch a world and inspect the objects in it, while the event test
 * needs no world. Marker gives the type search something to find, and Wiring records in Awake
 * whether its field had already been set.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.SceneLoading;

public class FindAndTemplateTests
{
    private sealed class Marker : Behaviour;

    private sealed class Wiring : Behaviour
    {
        public SceneObject? Target;
        public bool TargetSetBeforeAwake;
        /// <summary>
        /// This is true if Awake runs after the template's build has assigned Target, and false if
        /// AddComponent were to run it at once.
        /// </summary>
        public override void Awake() => TargetSetBeforeAwake = Target != null;
    }

    [Fact]
    public void Find_by_name_tag_type_and_path_sees_active_objects_unless_asked()
    {
        using var host = Launch.One(_ =>
        {
            var root = new SceneObject("Root");
            var hidden = new SceneObject("Hidden") { Tag = "Loot" };
            hidden.SetParent(root);
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
            var shown = new SceneObject("Shown") { Tag = "Loot" };
            shown.SetParent(root);
            shown.AddComponent<Marker>();
        });
        Assert.NotNull(SceneObject.Find("Shown"));
        Assert.Null(SceneObject.Find("Hidden"));
        Assert.NotNull(SceneObject.Find("Root/Shown"));
        Assert.Null(SceneObject.Find("Root/Hidden"));
        // A search from a transform does reach inactive children, unlike the static Find above.
        Assert.NotNull(SceneObject.Find("Root")!.Transform.Find("Hidden"));
        Assert.Single(SceneObject.FindAllWithTag("Loot"));
        Assert.Single(SceneObject.FindAll<Marker>());
        Assert.Equal(2, SceneObject.FindAll<Marker>(includeInactive: true).Length);
        var root = SceneObject.Find("Root")!.Transform;
        // Children keep the order in which they were parented, and the inactive one still holds
        // its index.
        Assert.Equal("Hidden", root.GetChild(0).SceneObject.Name);
        Assert.Same(root, root.GetChild(1).Root);
    }

    [Fact]
    public void Instantiate_names_copies_predictably_and_wakes_them_after_the_build()
    {
        var template = new Template("Coin", obj =>
        {
            var target = new SceneObject("Shine");
            target.SetParent(obj);
            var wiring = obj.AddComponent<Wiring>();
            wiring.Target = target;
        });
        using var host = Launch.One(_ => { });
        var parent = new SceneObject("Track");
        var a = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var b = SceneObject.Instantiate(template, parent.Transform);
        // Both copies get the same name, with no number added for the second.
        Assert.Equal("Coin(Clone)", a.Name);
        Assert.Equal("Coin(Clone)", b.Name);
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Same(parent.Transform, b.Transform.Parent);
        Assert.True(a.GetComponent<Wiring>()!.TargetSetBeforeAwake);
        Assert.Equal("Shine", a.Transform.GetChild(0).SceneObject.Name);
    }

    [Fact]
    public void Wired_events_run_wiring_then_listeners_and_clear_only_code_listeners()
    {
        var calls = new List<string>();
        var e = new WiredEvent();
        e.Wire(() => calls.Add("wired"));
        Action listener = () => calls.Add("code");
        e.AddListener(listener);
        // This listener runs after the first one and removes it during the call, so "code" is
        // heard once; on the second call there is nothing left to remove.
        e.AddListener(() => e.RemoveListener(listener));
        e.Invoke();
        e.Invoke();
        // The removing listener goes too, but the wired action stays and accounts for the last
        // entry.
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(["wired", "code", "wired", "wired"], calls);
    }
}
