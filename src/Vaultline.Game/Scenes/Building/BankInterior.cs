using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.SceneUtils;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What a bank's build leaves for its level's wiring: the start point, the card and the zone around it.</summary>
internal sealed record BankRooms(SceneObject PlayerPos, SceneObject Card, General CardZone);

/// <summary>
/// Builds one bank from its floor plan under the level's data object: a floor slab on the pavement outside, patterned
/// floors per kind of room,
/// walls merged into as few boxes as the plan allows under dark tops, doorways with lintels, the open vault door,
/// recessed glass exits, the doorway lights, runners and plants of
/// <see cref="BankDressing"/>, the furniture, the start point (with the point the player first faces as its child) and the card on
/// its pedestal, which spins.
/// </summary>
internal static class BankInterior
{
    public const float WallHeight = 3f;
    public const float DoorHeight = 2.4f;

    private static readonly Color WallTopShade = new(0.42f, 0.4f, 0.38f);

    public static BankRooms Build(SceneObject level, RobberyLevelPlan plan, BankPalette palette)
    {
        var floor = plan.Floor;
        float width = floor.Width * CellSize, depth = floor.Height * CellSize;
        var centre = new Vector3((floor.Width - 1) * CellSize / 2f, 0f, -(floor.Height - 1) * CellSize / 2f);
        Blocks.Solid(level, "Floor Slab", centre + new Vector3(0f, -0.1f, 0f), new Vector3(width, 0.2f, depth), palette.Corridor);
        Blocks.Visual(level, "Street Outside", centre + new Vector3(0f, -0.25f, 0f), new Vector3(width + 60f, 0.1f, depth + 60f),
            Material.Patterned(TextureKind.Checker, BankPalette.Pavement, BankPalette.Pavement * new Color(0.9f, 0.9f, 0.9f), 3f));

        FloorTiles(level, floor, palette);
        Walls(level, floor, palette);
        Fittings(level, floor, palette);
        BankDressing.Dress(level, floor);

        var (sr, sc) = floor.Find(Start);
        var start = Blocks.Group(level, "PlayerPos", CellCentre(sr, sc));
        Blocks.Group(start, "LookAt", plan.StartFacing.Direction() * CellSize);

        var (cr, cc) = floor.Find(Card);
        var at = CellCentre(cr, cc);
        Blocks.Solid(level, "Pedestal", at + new Vector3(0f, 0.5f, 0f), new Vector3(0.8f, 1f, 0.8f), BankPalette.DarkSteel);
        Blocks.Visual(level, "Pedestal Trim", at + new Vector3(0f, 1.02f, 0f), new Vector3(0.9f, 0.04f, 0.9f), Material.Glowing(BankPalette.CardGold));
        Blocks.Visual(level, "Card Case", at + new Vector3(0f, 1.3f, 0f), new Vector3(0.75f, 0.55f, 0.75f), BankPalette.Glass);
        var card = Blocks.Visual(level, "Card", at + new Vector3(0f, 1.25f, 0f), new Vector3(0.5f, 0.3f, 0.04f), Material.Glowing(BankPalette.CardGold));
        card.AddComponent<Rotation>().Rotation_Speed = 90f;
        var zone = Blocks.Zone(level, "Card Zone", at + new Vector3(0f, 1.5f, 0f), new Vector3(3.6f, 3f, 3.6f));
        return new BankRooms(start, card, zone);
    }

    private static void FloorTiles(SceneObject level, FloorPlan floor, BankPalette palette)
    {
        foreach (char kind in new[] { Lobby, Office, Corridor, Vault })
        {
            var material = kind switch
            {
                Lobby => Material.Patterned(TextureKind.Checker, palette.Lobby, palette.Lobby * new Color(0.86f, 0.86f, 0.86f), 2f),
                Office => Material.Patterned(TextureKind.Noise, palette.Office, palette.Office * new Color(0.8f, 0.8f, 0.8f), 1.5f),
                Vault => Material.Patterned(TextureKind.Checker, palette.Vault, palette.Vault * new Color(0.75f, 0.75f, 0.75f), 1f),
                _ => Material.Patterned(TextureKind.Checker, palette.Corridor, palette.Corridor * new Color(0.9f, 0.9f, 0.9f), 1.5f),
            };
            foreach (var (r, c, w, h) in Rectangles(floor, (row, col) => Room(floor[row, col]) == kind))
            {
                var size = new Vector3(w * CellSize, 0.02f, h * CellSize);
                Blocks.Visual(level, "Floor " + kind, Span(r, c, w, h) + new Vector3(0f, 0.01f, 0f), size, material);
            }
        }
    }

    private static void Walls(SceneObject level, FloorPlan floor, BankPalette palette)
    {
        foreach (var (r, c, w, h) in Rectangles(floor, (row, col) => floor[row, col] == Wall))
        {
            var size = new Vector3(w * CellSize, WallHeight, h * CellSize);
            Blocks.Solid(level, "Wall", Span(r, c, w, h) + new Vector3(0f, WallHeight / 2f, 0f), size, palette.Wall);
        }
        // Seen from above, a wall's top would read as more floor in the wall's own pale colour: a dark cap tells them apart.
        // The cap is solid so that the camera's cut-away, which fades what its sight lines hit, fades it with its wall.
        var cap = Material.Lit(palette.Wall * WallTopShade);
        // The entrance stays open to the sky: the start stands a cell inside it, so the camera behind the player hangs over it.
        foreach (var (r, c, w, h) in Rectangles(floor, (row, col) => floor[row, col] is Wall or Door or VaultDoor))
            Blocks.Solid(level, "Wall Top", Span(r, c, w, h) + new Vector3(0f, WallHeight + 0.03f, 0f), new Vector3(w * CellSize, 0.1f, h * CellSize), cap);
    }

    private static void Fittings(SceneObject level, FloorPlan floor, BankPalette palette)
    {
        for (int r = 0; r < floor.Height; r++)
        {
            for (int c = 0; c < floor.Width; c++)
            {
                var at = CellCentre(r, c);
                switch (floor[r, c])
                {
                    case Door:
                        Lintel(level, at, palette.Wall);
                        break;
                    case VaultDoor:
                        Lintel(level, at, BankPalette.DarkSteel);
                        VaultLeaf(level, floor, r, c, at);
                        break;
                    case Exit:
                        ExitDoor(level, floor, r, c, at, palette.Wall);
                        break;
                    case Counter:
                        Blocks.Solid(level, "Teller Counter", at + new Vector3(0f, 0.55f, 0f), new Vector3(2.8f, 1.1f, 1f), palette.Wood);
                        Blocks.Visual(level, "Counter Glass", at + new Vector3(0f, 1.4f, 0f), new Vector3(2.8f, 0.6f, 0.06f), BankPalette.Glass);
                        break;
                    case Desk:
                        Blocks.Solid(level, "Desk", at + new Vector3(0f, 0.38f, 0f), new Vector3(2f, 0.76f, 1f), palette.Wood);
                        Blocks.Visual(level, "Monitor", at + new Vector3(0f, 1f, 0.2f), new Vector3(0.6f, 0.4f, 0.05f), Material.Glowing(new Color(0.3f, 0.55f, 0.8f)));
                        break;
                    case Cabinet:
                        Blocks.Solid(level, "Deposit Boxes", at + new Vector3(0f, 1.3f, 0f), new Vector3(2.6f, 2.6f, 0.9f),
                            Material.Patterned(TextureKind.Checker, BankPalette.Steel, BankPalette.DarkSteel, 0.45f));
                        break;
                    case Pillar:
                        Blocks.Solid(level, "Pillar", at + new Vector3(0f, WallHeight / 2f, 0f), new Vector3(1f, WallHeight, 1f), palette.Wall, PrimitiveShape.Cylinder);
                        break;
                }
            }
        }
    }

    /// <summary>
    /// The way out: a recessed entrance whose glass pane and slim lintel stand at the outer face of the wall, door-high,
    /// so neither stands between the player's start and the camera behind it, and nothing lies flat or glows under that
    /// camera; its lit sign comes with the way-out marker when the alarm sends the player out.
    /// </summary>
    private static void ExitDoor(SceneObject level, FloorPlan floor, int r, int c, Vector3 at, Color wall)
    {
        var outward = OutOfBuilding(floor, r, c);
        bool alongX = outward.X == 0f;
        var face = at + outward * (CellSize / 2f - 0.05f);
        float lintel = WallHeight - DoorHeight;
        var slab = alongX ? new Vector3(CellSize, lintel, 0.3f) : new Vector3(0.3f, lintel, CellSize);
        Blocks.Solid(level, "Lintel", face - outward * 0.1f + new Vector3(0f, DoorHeight + lintel / 2f, 0f), slab, wall);
        var pane = alongX ? new Vector3(CellSize, DoorHeight, 0.08f) : new Vector3(0.08f, DoorHeight, CellSize);
        Blocks.Solid(level, "Exit Glass", face + new Vector3(0f, DoorHeight / 2f, 0f), pane, BankPalette.Glass);
    }

    /// <summary>The side of an exit cell that faces the street: the one whose neighbour lies outside the plan.</summary>
    private static Vector3 OutOfBuilding(FloorPlan floor, int r, int c)
    {
        if (r == 0) return Vector3.UnitZ;
        if (r == floor.Height - 1) return -Vector3.UnitZ;
        return c == 0 ? -Vector3.UnitX : Vector3.UnitX;
    }

    private static void Lintel(SceneObject level, Vector3 at, Color color)
    {
        float height = WallHeight - DoorHeight;
        Blocks.Solid(level, "Lintel", at + new Vector3(0f, DoorHeight + height / 2f, 0f), new Vector3(CellSize, height, CellSize), color);
    }

    /// <summary>The vault's round door, swung right round against the wall beside its doorway, on the side away from the vault.</summary>
    private static void VaultLeaf(SceneObject level, FloorPlan floor, int r, int c, Vector3 at)
    {
        bool wallRunsEastWest = floor[r, c - 1] == Wall && floor[r, c + 1] == Wall;
        Vector3 outward, along;
        if (wallRunsEastWest)
        {
            outward = floor[r - 1, c] == Vault ? -Vector3.UnitZ : Vector3.UnitZ;
            along = Vector3.UnitX;
        }
        else
        {
            outward = floor[r, c - 1] == Vault ? Vector3.UnitX : -Vector3.UnitX;
            along = Vector3.UnitZ;
        }
        var leaf = Blocks.Visual(level, "Vault Door", at + outward * (CellSize / 2f + 0.2f) + along * (CellSize - 0.3f) + new Vector3(0f, 1.3f, 0f),
            new Vector3(2.5f, 0.35f, 2.5f), BankPalette.Steel, PrimitiveShape.Cylinder);
        leaf.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, outward)), MathF.PI / 2f);
        Blocks.Visual(leaf, "Wheel", new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 2f, 0.3f), BankPalette.DarkSteel, PrimitiveShape.Cylinder);
    }

    /// <summary>The floor kind a cell shows: doorways, marks and furniture take the floor of the room they stand in.</summary>
    private static char Room(char cell) => cell switch
    {
        Lobby or Start or Exit or Counter or Pillar => Lobby,
        Office or Desk => Office,
        Vault or Card or Cabinet or VaultDoor => Vault,
        Corridor or Door => Corridor,
        _ => Wall,
    };

    private static Vector3 Span(int row, int column, int width, int height) =>
        CellCentre(row, column) + new Vector3((width - 1) * CellSize / 2f, 0f, -(height - 1) * CellSize / 2f);

    /// <summary>Covers the cells that pass <paramref name="belongs"/> with few rectangles: each grows right as far as it can, then down while whole rows fit.</summary>
    private static List<(int Row, int Column, int Width, int Height)> Rectangles(FloorPlan floor, Func<int, int, bool> belongs)
    {
        var taken = new bool[floor.Height, floor.Width];
        var found = new List<(int, int, int, int)>();
        for (int r = 0; r < floor.Height; r++)
        {
            for (int c = 0; c < floor.Width; c++)
            {
                if (taken[r, c] || !belongs(r, c)) continue;
                int w = 1;
                while (c + w < floor.Width && !taken[r, c + w] && belongs(r, c + w)) w++;
                int h = 1;
                while (r + h < floor.Height && RowFits(r + h, c, w)) h++;
                for (int y = r; y < r + h; y++)
                    for (int x = c; x < c + w; x++) taken[y, x] = true;
                found.Add((r, c, w, h));
            }
        }
        return found;

        bool RowFits(int row, int from, int count)
        {
            for (int x = from; x < from + count; x++)
                if (taken[row, x] || !belongs(row, x)) return false;
            return true;
        }
    }
}
