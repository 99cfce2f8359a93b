using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// What makes a bank read as a place rather than a maze, besides its lamps (<see cref="BankLamps"/>): glowing strips
/// under every inner doorway's lintel, a runner carpet down the corridors and potted plants in the corners of the lobby and
/// the corridors. All of it is looks only: nothing here blocks a walker.
/// </summary>
internal static class BankDressing
{
    private static readonly Color DoorGlow = new(1f, 0.8f, 0.45f);
    private static readonly Color Runner = new(0.3f, 0.09f, 0.11f);
    private static readonly Color Leaves = new(0.2f, 0.5f, 0.22f);
    private static readonly Color Pot = new(0.55f, 0.32f, 0.2f);

    public static void Dress(SceneObject level, FloorPlan floor)
    {
        var glow = Material.Glowing(DoorGlow);
        var runner = Material.Lit(Runner);
        for (int r = 0; r < floor.Height; r++)
        {
            for (int c = 0; c < floor.Width; c++)
            {
                char cell = floor[r, c];
                var at = CellCentre(r, c);
                if (cell is Door or VaultDoor) DoorwayLights(level, floor, r, c, at, glow);
                if (!floor.IsWalkable(r, c) || cell is Door or VaultDoor or Exit) continue;
                if (cell == Corridor) Blocks.Visual(level, "Runner", at + new Vector3(0f, 0.025f, 0f), RunnerSize(floor, r, c), runner);
                if (cell is Lobby or Corridor && IsQuietCorner(floor, r, c)) Plant(level, at + Inward(floor, r, c) * 0.8f);
            }
        }
    }

    /// <summary>
    /// Two slim strips of light under a doorway's lintel, one along each face of the wall, so the doorway reads lit from
    /// both rooms; slim, so the camera hung above never sees them as a pad through the faded lintel.
    /// </summary>
    private static void DoorwayLights(SceneObject level, FloorPlan floor, int r, int c, Vector3 at, Material glow)
    {
        bool eastWest = floor[r, c - 1] == Wall && floor[r, c + 1] == Wall;
        var size = eastWest ? new Vector3(CellSize, 0.06f, 0.22f) : new Vector3(0.22f, 0.06f, CellSize);
        var through = eastWest ? Vector3.UnitZ : Vector3.UnitX;
        for (int side = -1; side <= 1; side += 2)
            Blocks.Visual(level, "Doorway Light", at + through * (side * (CellSize / 2f - 0.16f)) + new Vector3(0f, BankInterior.DoorHeight - 0.03f, 0f), size, glow);
    }

    /// <summary>A strip down the middle of a corridor cell, along the way the corridor runs there.</summary>
    private static Vector3 RunnerSize(FloorPlan floor, int r, int c)
    {
        bool eastWest = floor[r, c - 1] is Corridor or Door || floor[r, c + 1] is Corridor or Door;
        return eastWest ? new Vector3(CellSize, 0.02f, 1.1f) : new Vector3(1.1f, 0.02f, CellSize);
    }

    /// <summary>A corner with walls on two sides and no doorway, exit or start beside it: out of everyone's way.</summary>
    private static bool IsQuietCorner(FloorPlan floor, int r, int c)
    {
        bool north = floor[r - 1, c] == Wall, south = floor[r + 1, c] == Wall, west = floor[r, c - 1] == Wall, east = floor[r, c + 1] == Wall;
        if (!((north || south) && (west || east)) || (north && south) || (west && east)) return false;
        for (int dr = -1; dr <= 1; dr++)
            for (int dc = -1; dc <= 1; dc++)
                if (floor[r + dr, c + dc] is Door or VaultDoor or Exit or Start) return false;
        return true;
    }

    /// <summary>The way into the corner: toward the two walls that make it.</summary>
    private static Vector3 Inward(FloorPlan floor, int r, int c)
    {
        float x = floor[r, c - 1] == Wall ? -1f : 1f;
        float z = floor[r - 1, c] == Wall ? 1f : -1f;
        return Vector3.Normalize(new Vector3(x, 0f, z));
    }

    private static void Plant(SceneObject level, Vector3 at)
    {
        var plant = Blocks.Group(level, "Plant", at);
        Blocks.Visual(plant, "Pot", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Pot, PrimitiveShape.Cylinder);
        Blocks.Visual(plant, "Leaves", new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 0.9f, 0.8f), Leaves, PrimitiveShape.Sphere);
        Blocks.Visual(plant, "Top", new Vector3(0.1f, 1.3f, -0.05f), new Vector3(0.5f, 0.5f, 0.5f), Leaves * new Color(1.15f, 1.15f, 1.1f), PrimitiveShape.Sphere);
    }
}
