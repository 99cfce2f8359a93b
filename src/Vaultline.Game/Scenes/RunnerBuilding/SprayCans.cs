using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Scenes.Building;
using static Vaultline.Game.Scenes.RunnerBuilding.RunnerPalette;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>
/// The spray cans by the warehouse wall and the "pain" marker that runs along that wall level with the hero: as the
/// hero passes a can, the marker enters the can's trigger and the can puffs its paint until the marker has gone by.
/// </summary>
internal static class SprayCans
{
    /// <summary>The x of the right-hand warehouse wall, where the cans stand and the marker runs.</summary>
    public const float WallX = 10.6f;

    private static readonly Material CanLook = Material.Lit(new Color(0.85f, 0.15f, 0.55f));
    private static readonly Material PaintLook = Material.Glowing(new Color(1f, 0.35f, 0.75f));

    /// <summary>A can standing on the road at <paramref name="z"/> (local to <paramref name="segment"/>).</summary>
    public static void Place(SceneObject segment, float z)
    {
        var can = Blocks.Group(segment, "Spraycan", new Vector3(WallX, 0.3f, z));
        Blocks.Visual(can, "Can", Vector3.Zero, new Vector3(0.35f, 0.7f, 0.35f), CanLook, PrimitiveShape.Cylinder);
        var paint = Blocks.Visual(can, "PHUN", new Vector3(0f, 1f, 0f), new Vector3(1.4f, 1.4f, 1.4f), PaintLook, PrimitiveShape.Sphere);
        paint.SetActive(false);
        var trigger = can.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(1.5f, 4f, 3f);
        can.AddComponent<paintcans>().PHUN = paint;
    }

    /// <summary>The marker named "pain", following <paramref name="hero"/>'s height and distance along the wall.</summary>
    public static SceneObject Follower(Transform hero)
    {
        var marker = new SceneObject("pain");
        marker.Transform.Position = new Vector3(WallX, hero.Position.Y, hero.Position.Z);
        var body = marker.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        marker.AddComponent<SphereCollider>().Radius = 0.3f;
        marker.AddComponent<checkposisonplayer>().taget = hero;
        return marker;
    }
}
