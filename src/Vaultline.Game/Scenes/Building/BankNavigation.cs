using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The walking grid of one bank, for its guards and the guide line: built from the floor plan when the bank's level
/// data is switched on (each run along a row of walkable cells is one area; walls, furniture and the doorways that
/// are shut stay out), replacing the grid of any bank before it, and built again when a shut door opens.
/// </summary>
internal sealed class BankNavigation : Behaviour
{
    public FloorPlan? Plan;
    public readonly HashSet<Cell> Shut = [];

    public override void OnEnable() => Rebuild();

    /// <summary>A shut doorway has opened: the grid takes it in.</summary>
    public void Open(Cell door)
    {
        if (Shut.Remove(door) && IsActiveAndEnabled) Rebuild();
    }

    private void Rebuild()
    {
        if (Plan != null) NavMesh.Build(Layout(Plan, Transform.Position, Shut));
    }

    public static NavMeshLayout Layout(FloorPlan plan, Vector3 origin, IReadOnlySet<Cell> shut)
    {
        var layout = new NavMeshLayout { AgentRadius = 0.35f };
        for (int r = 0; r < plan.Height; r++)
        {
            int c = 0;
            while (c < plan.Width)
            {
                if (!Walkable(plan, shut, r, c))
                {
                    c++;
                    continue;
                }
                int from = c;
                while (c < plan.Width && Walkable(plan, shut, r, c)) c++;
                var centre = (CellCentre(r, from) + CellCentre(r, c - 1)) / 2f + origin;
                layout.AddRectangle(centre, (c - from) * CellSize, CellSize);
            }
        }
        return layout;
    }

    private static bool Walkable(FloorPlan plan, IReadOnlySet<Cell> shut, int r, int c) => plan.IsWalkable(r, c) && !shut.Contains(new Cell(r, c));
}
