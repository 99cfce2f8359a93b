using Vaultline.Engine;
using Vaultline.Game.Content.Levels;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The walking grid of one bank, for its guards: built from the floor plan when the bank's level data is switched on
/// (each run along a row of walkable cells is one area; walls and furniture stay out), replacing the grid of any bank
/// before it.
/// </summary>
internal sealed class BankNavigation : Behaviour
{
    public FloorPlan? Plan;

    public override void OnEnable()
    {
        if (Plan == null) return;
        NavMesh.Build(Layout(Plan, Transform.Position));
    }

    public static NavMeshLayout Layout(FloorPlan plan, System.Numerics.Vector3 origin)
    {
        var layout = new NavMeshLayout { AgentRadius = 0.35f };
        for (int r = 0; r < plan.Height; r++)
        {
            int c = 0;
            while (c < plan.Width)
            {
                if (!plan.IsWalkable(r, c))
                {
                    c++;
                    continue;
                }
                int from = c;
                while (c < plan.Width && plan.IsWalkable(r, c)) c++;
                var centre = (CellCentre(r, from) + CellCentre(r, c - 1)) / 2f + origin;
                layout.AddRectangle(centre, (c - from) * CellSize, CellSize);
            }
        }
        return layout;
    }
}
