using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Maps;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The volumes the hero carries, as children of its object, each a trigger box on a body of its own (so that its
/// contacts never reach the hero's behaviours) and on a layer of its own (<see cref="RunnerLayers"/>): the culling volume (8 units behind the hero to 64 ahead, high enough
/// for the flight trails) with its three lane sparkles, the item volume (8 behind to 54 ahead), and the small trigger
/// that hides the hidden-coin groups as the hero passes them.
/// </summary>
internal static class RunnerVolumes
{
    public static goodCPU Attach(SceneObject hero)
    {
        var cull = Volume(hero, "goodCPU", RunnerLayers.CullVolume, new Vector3(0f, 5f, 28f), new Vector3(10f, 24f, 72f)).AddComponent<goodCPU>();
        cull.bum = PickupTemplates.LaneSparkle("bum");
        cull.bumleft = PickupTemplates.LaneSparkle("bumleft");
        cull.bumright = PickupTemplates.LaneSparkle("bumright");
        Volume(hero, "GoddCPUshow", RunnerLayers.ItemVolume, new Vector3(0f, 5f, 23f), new Vector3(10f, 24f, 62f)).AddComponent<GoddCPUshow>();
        Volume(hero, "HidecoinEffct", RunnerLayers.HidecoinVolume, new Vector3(0f, 1f, 0f), new Vector3(10f, 6f, 2f)).AddComponent<HidecoinEffct>();
        return cull;
    }

    private static SceneObject Volume(SceneObject hero, string name, int layer, Vector3 centre, Vector3 size)
    {
        var volume = new SceneObject(name) { Layer = layer };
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
