/*
 * Checks that moving a renderer through a camera's view raises one call for each change of
 * visibility, not one for each frame. The box carries both the MeshRenderer and a Watcher that
 * records the calls, so moving the watcher's transform moves the box. Each move is followed by a
 * step, since visibility is worked out as a frame runs.
 */
using System.Numerics;
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Rendering;

/// <summary>Became-visible and became-invisible calls as a renderer enters and leaves the view, heard even by a disabled behaviour.</summary>
public class VisibilityTests
{
    private sealed class Watcher : Behaviour, IBecameVisibleReceiver
    {
        public readonly List<string> Calls = [];

        public void OnBecameVisible() => Calls.Add("visible");

        public void OnBecameInvisible() => Calls.Add("invisible");
    }

    [Fact]
    public void A_renderer_is_seen_in_front_of_the_camera_and_unseen_behind_it_beyond_the_far_clip_or_when_disabled()
    {
        using var host = Launch.One(_ =>
        {
            new SceneObject("Camera").AddComponent<Camera>().FarClip = 50f;
            var box = new SceneObject("Box");
            box.Transform.Position = new Vector3(0f, 0f, 10f);
            box.AddComponent<MeshRenderer>();
            // The watcher is disabled, so the recorded calls also show that delivery does not
            // depend on Enabled.
            box.AddComponent<Watcher>().Enabled = false;
        });
        host.Step();
        var watcher = SceneObject.FindFirst<Watcher>(includeInactive: true)!;
        var renderer = watcher.GetComponent<MeshRenderer>()!;
        Assert.Equal(["visible"], watcher.Calls);
        Assert.True(renderer.IsVisible);

        watcher.Transform.Position = new Vector3(0f, 0f, -10f);
        host.Step();
        watcher.Transform.Position = new Vector3(0f, 0f, 80f);
        host.Step();
        // In turn the box is behind the camera, past the far clip of 50, and about 56 degrees off
        // the view axis. All three are out of view, so they add a single "invisible" between them.
        watcher.Transform.Position = new Vector3(30f, 0f, 20f);
        host.Step();
        Assert.Equal(["visible", "invisible"], watcher.Calls);

        watcher.Transform.Position = new Vector3(0f, 0f, 10f);
        host.Step();
        renderer.Enabled = false;
        host.Step();
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.Calls);
    }
}
