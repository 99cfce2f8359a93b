using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Maps;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The volumes the hero carries, as children of its object, each a trigger box on a body of its own (so that its
/// contacts never reach the hero's behaviours): the culling volume (8 units behind the hero to 70 ahead, high enough
/// for the flight trails) with its three lane sparkles, the item volume (10 behind to 90 ahead), and the small trigger
/// that hides the hidden-coin groups as the hero passes them.
/// </summary>
internal static class RunnerVolumes
{
    public static goodCPU Attach(SceneObject hero)
    {
        var cull = Volume(hero, "goodCPU", new Vector3(0f, 4f, 31f), new Vector3(10f, 30f, 78f)).AddComponent<goodCPU>();
        cull.bum = PickupTemplates.LaneSparkle("bum");
        cull.bumleft = PickupTemplates.LaneSparkle("bumleft");
        cull.bumright = PickupTemplates.LaneSparkle("bumright");
        Volume(hero, "GoddCPUshow", new Vector3(0f, 4f, 40f), new Vector3(10f, 30f, 100f)).AddComponent<GoddCPUshow>();
        Volume(hero, "HidecoinEffct", new Vector3(0f, 1f, 0f), new Vector3(10f, 6f, 2f)).AddComponent<HidecoinEffct>();
        return cull;
    }

    private static SceneObject Volume(SceneObject hero, string name, Vector3 centre, Vector3 size)
    {
        var volume = new SceneObject(name);
        volume.SetParent(hero, false);
        var box = volume.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = true;
        var body = volume.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return volume;
    }
}
