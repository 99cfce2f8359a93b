using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Scenes.RunnerBuilding;
using Vaultline.Game.Tests.Support;

namespace Vaultline.Game.Tests.Runner;

/// <summary>
/// The run's cast (hero, chaser, cameras, screen) on a long flat road with the save data, and nothing else of the
/// track: for the hero's moves, contacts and pickups one at a time. Obstacles and pickups are placed by the tests.
/// </summary>
internal static class RunnerStage
{
    public const string Name = "mainlv";

    public static TestHost Launch()
    {
        var host = GameHost.LaunchScene(Name, Build);
        host.SetScreenSize(1080, 1920);
        return host;
    }

    private static void Build(Scene scene)
    {
        var ground = new SceneObject("mainmap");
        ground.Transform.Position = new Vector3(0f, -0.665f, 400f);
        ground.Transform.LocalScale = new Vector3(12f, 1f, 1000f);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<MeshRenderer>();
        new SceneObject("managerdata").AddComponent<managerdata>();
        new SceneObject("Manageritem").AddComponent<Manageritem>();
        RunnerCast.Build();
    }

    /// <summary>Waits through the loading bar into a running run at full speed.</summary>
    public static Playermuving RunStarted(this TestHost host)
    {
        host.RunUntil(() => Playermuving.isplay && Playermuving.speedmuving <= 10f, 10, "the slow start of the run");
        host.RunUntil(() => Playermuving.speedmuving > 15f && Playermuving.player!.Transform.Position.Z > 2f, 5, "the run at full speed");
        return Playermuving.player!;
    }

    /// <summary>A block tagged <paramref name="tag"/> across the lane at <paramref name="x"/>, <paramref name="z"/>.</summary>
    public static SceneObject Obstacle(string tag, float x, float z, float y = 0.8f, Vector3? size = null)
    {
        var obj = new SceneObject(tag) { Tag = tag };
        obj.Transform.Position = new Vector3(x, y, z);
        obj.Transform.LocalScale = size ?? new Vector3(2f, 2f, 1f);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A trigger pickup tagged <paramref name="tag"/>, as the track spawns them.</summary>
    public static SceneObject Pickup(string tag, float x, float z, string? name = null)
    {
        var obj = new SceneObject(name ?? tag) { Tag = tag };
        obj.Transform.Position = new Vector3(x, 0.8f, z);
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 0.5f;
        return obj;
    }
}
