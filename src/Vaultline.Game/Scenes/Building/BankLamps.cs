using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The ceiling lamps of a bank, under its level's data object: a warm glowing panel hung just below the wall tops over
/// every other cell of the rooms and every third of the corridors, each with a soft pool of its light on the floor
/// under it. Looks only: nothing here blocks walkers, shots or the camera, which fades a lamp in its way.
/// </summary>
internal static class BankLamps
{
    public const float HangHeight = 2.75f;

    private static readonly Color Lamp = new(1f, 0.92f, 0.72f);
    private static readonly Color Pool = new(1f, 0.82f, 0.5f, 0.16f);

    public static int Build(SceneObject level, FloorPlan floor)
    {
        var panel = Material.Glowing(Lamp);
        var pool = Material.Patterned(TextureKind.Spot, Pool, Color.Clear);
        pool.Emissive = true;
        var lamps = Blocks.Group(level, "Lamps");
        int count = 0;
        for (int r = 0; r < floor.Height; r++)
        {
            for (int c = 0; c < floor.Width; c++)
            {
                if (!Lit(floor[r, c], r, c)) continue;
                var at = CellCentre(r, c);
                // Solid, high above every walker and shot, so that the camera's cut-away fades a lamp hung between it and the player.
                Blocks.Solid(lamps, "Lamp", at + new Vector3(0f, HangHeight, 0f), new Vector3(0.9f, 0.06f, 0.9f), panel);
                Blocks.Visual(lamps, "Light Pool", at + new Vector3(0f, 0.035f, 0f), new Vector3(CellSize * 1.3f, 0.01f, CellSize * 1.3f), pool);
                count++;
            }
        }
        return count;
    }

    private static bool Lit(char cell, int row, int column) => cell switch
    {
        Lobby or Office or Vault => row % 2 == 1 && column % 2 == 1,
        Corridor => (row + column) % 3 == 0,
        _ => false,
    };
}
