using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;

namespace Vaultline.Engine.Tests.PhysicsTests;

/// <summary>Scene builders for the physics tests: a launch around a builder, and boxes and bodies placed in one call.</summary>
public static class World
{
    /// <summary>Launches the scene; each frame is one fixed step long, so one <c>Step()</c> runs exactly one physics step.</summary>
    public static TestHost Launch(Action build)
    {
        var host = TestHost.Launch(new SceneCatalog().Add("Physics", _ => build()).Add("Empty", _ => { }));
        host.FrameTime = Time.FixedStep;
        return host;
    }

    /// <summary>A static floor whose top face is at y = <paramref name="top"/>.</summary>
    public static BoxCollider Floor(float top = 0f, float size = 40f)
    {
        var floor = Box("Floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(size, 1f, size));
        return floor;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A dynamic (or kinematic) unit box with a body.</summary>
    public static Rigidbody Body(string name, Vector3 position, bool gravity = true, bool kinematic = false, Vector3? size = null)
    {
        var box = Box(name, position, size);
        var body = box.SceneObject.AddComponent<Rigidbody>();
        body.UseGravity = gravity;
        body.IsKinematic = kinematic;
        return body;
    }

    public static ContactProbe Probe(this Component component) => component.SceneObject.AddComponent<ContactProbe>();
}
