namespace Vaultline.Engine;

/// <summary>How a path query ended.</summary>
public enum NavPathStatus
{
    /// <summary>No path: no mesh, the start is off the mesh with no walkable point near it, or the query was not a number.</summary>
    Invalid = 0,

    /// <summary>The path ends at the goal, or at the walkable point nearest it when the goal lies just off the mesh.</summary>
    Complete = 1,

    /// <summary>The goal cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial = 2,
}
