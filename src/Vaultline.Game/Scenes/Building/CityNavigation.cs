using System.Numerics;
using Vaultline.Engine;
using static Vaultline.Game.Content.Levels.CityPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The career city's navigation grid: the streets inside the edge walls and every block's pavement at kerb height are
/// walkable, and whatever solid stands in the city (towers, trees, lamp posts, benches, fountains, parked cars, walls)
/// is cut out of it by its collider's box. Built once the city stands.
/// </summary>
internal static class CityNavigation
{
    public const float CellSize = 0.5f;

    public static void Build(SceneObject city)
    {
        float size = BlocksPerSide * Pitch;
        var layout = new NavMeshLayout { CellSize = CellSize, AgentRadius = 0.35f };
        layout.AddRectangle(new Vector3(size / 2f, 0f, size / 2f), size + 2f * CityBuilder.EdgeMargin - 1f, size + 2f * CityBuilder.EdgeMargin - 1f);
        for (int i = 0; i < BlocksPerSide; i++)
            for (int j = 0; j < BlocksPerSide; j++)
                layout.AddRectangle(BlockCentre(i, j) + new Vector3(0f, CityBuilder.KerbHeight, 0f), BlockSize, BlockSize);
        foreach (var box in city.GetComponentsInChildren<BoxCollider>(true))
        {
            if (box.IsTrigger) continue;
            var t = box.Transform;
            var extent = box.Size * t.LossyScale;
            var centre = t.TransformPoint(box.Center);
            if (centre.Y + extent.Y / 2f < 0.4f) continue;
            var forward = t.Forward;
            float yaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
            layout.AddObstacle(centre, extent, yaw);
        }
        NavMesh.Build(layout);
    }
}
