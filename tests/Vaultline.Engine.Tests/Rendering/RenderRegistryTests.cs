/*
 * Checks which cameras, renderers and lights RenderRegistry lists as components are added,
 * switched off and on, destroyed or unloaded with their scene. Each test builds a small scene
 * through Launch, changes it through the components themselves and then reads the static registry
 * or Camera.Main. Because that state is shared by the whole process, the class sits in the "Engine
 * statics" collection, whose tests do not run in parallel with each other.
 */
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.Rendering;

[Collection("Engine statics")]
public sealed class RenderRegistryTests
{
    /// <summary>
    /// "Other" is an empty second scene, there so that a test can unload the first one by loading
    /// it.
    /// </summary>
    private static TestHost Launch(Action<Scene> build) => TestHost.Launch(new SceneCatalog().Add("Scene", build).Add("Other", _ => { }));

    private static Camera AddCamera(string name, float depth, string tag = "Untagged")
    {
        var cam = new SceneObject(name) { Tag = tag }.AddComponent<Camera>();
        cam.Depth = depth;
        return cam;
    }

    [Fact]
    public void Cameras_come_by_depth_then_by_the_order_they_were_enabled()
    {
        Camera a = null!, b = null!, c = null!, d = null!;
        using var host = Launch(_ =>
        {
            a = AddCamera("A", 2f);
            b = AddCamera("B", -1f);
            c = AddCamera("C", 2f);
            d = AddCamera("D", 0f);
        });

        // A and C tie at depth 2, so the order in which they were enabled decides between them.
        Assert.Equal([b, d, a, c], RenderRegistry.Instance.Cameras);

        b.Depth = 5f;
        a.Enabled = false;
        a.Enabled = true;

        // Switching A off and on moves it behind C in their tie, and B's new depth of 5 puts it
        // last without its being enabled again.
        Assert.Equal([d, c, a, b], RenderRegistry.Instance.Cameras);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_MainCamera()
    {
        Camera overlay = null!, first = null!, second = null!;
        using var host = Launch(_ =>
        {
            // The overlay has the lowest depth but no main tag, and "Second" is added before
            // "First", so neither depth alone nor creation order gives the expected answer.
            overlay = AddCamera("Overlay", -5f);
            second = AddCamera("Second", 3f, Camera.MainCameraTag);
            first = AddCamera("First", 1f, Camera.MainCameraTag);
        });

        Assert.Same(first, Camera.Main);
        first.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        second.Enabled = false;
        Assert.Null(Camera.Main);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("load another scene")]
    public void Renderers_and_lights_leave_when_they_stop_being_drawn(string how)
    {
        SceneObject parent = null!;
        MeshRenderer leaving = null!, staying = null!;
        Light light = null!;
        using var host = Launch(_ =>
        {
            parent = new SceneObject("Parent");
            leaving = new SceneObject("Leaving").AddComponent<MeshRenderer>();
            leaving.SceneObject.SetParent(parent);
            light = parent.AddComponent<Light>();
            // The variable ends up holding the last of the three, which is the one switched off
            // further down.
            for (int i = 0; i < 3; i++) staying = new SceneObject("Staying " + i).AddComponent<MeshRenderer>();
        });
        Assert.Contains(leaving, RenderRegistry.Instance.Renderers);

        switch (how)
        {
            case "disable": leaving.Enabled = false; light.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": SceneObject.Destroy(parent); break;
            default: Scenes.Load("Other"); break;
        }
        // A scene load takes effect at the end of a frame, so the lists are read after a step in
        // every case.
        host.Step();

        Assert.DoesNotContain(leaving, RenderRegistry.Instance.Renderers);
        Assert.Empty(RenderRegistry.Instance.Lights);
        Assert.Equal(how == "load another scene" ? 0 : 3, RenderRegistry.Instance.Renderers.Count);
        // A destroyed or unloaded renderer cannot come back, so the return half applies to the
        // first two cases.
        if (how is "destroy" or "load another scene") return;
        staying.Enabled = false;
        Assert.Equal(2, RenderRegistry.Instance.Renderers.Count);
        // One of these two lines undoes the case under test and the other changes nothing: the
        // renderer was disabled, or its parent was inactive.
        leaving.Enabled = true;
        parent.SetActive(true);
        Assert.Contains(leaving, RenderRegistry.Instance.Renderers);
    }

    [Fact]
    public void A_new_launch_starts_with_nothing_registered_and_default_ambient_light()
    {
        // The first world is disposed as soon as it is built, leaving a camera, a renderer and a
        // red ambient light that the second launch must not see.
        using (Launch(_ =>
        {
            AddCamera("Cam", 0f, Camera.MainCameraTag);
            new SceneObject("Box").AddComponent<MeshRenderer>();
            RenderSettings.AmbientLight = Color.Red;
        })) { }

        using var host = Launch(_ => { });

        Assert.Null(Camera.Main);
        Assert.Empty(RenderRegistry.Instance.Cameras);
        Assert.Empty(RenderRegistry.Instance.Renderers);
        Assert.Equal(RenderSettings.DefaultAmbientLight, RenderSettings.AmbientLight);
    }
}
