using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// One point of a chain that traffic or walkers follow, with its neighbours either way and a lane <see cref="Width"/>
/// across its right axis. Pure data laid out by the scene; it has no lifecycle of its own. <see cref="Branches"/> are
/// alternative continuations that the navigator takes when it is told to branch.
/// </summary>
public sealed class WayPoint : Behaviour
{
    public WayPoint? PreviousWayPoint;
    public WayPoint? NextWayPoint;
    public float Width = 1f;
    public List<WayPoint> Branches = [];
    public float BranchRatio = 0.5f;

    /// <summary>A fresh random point across the lane, so the objects that pass spread over it.</summary>
    public Vector3 GetPosition()
    {
        var p = Transform.Position;
        var half = Transform.Right * (Width / 2f);
        return Vector3.Lerp(p + half, p - half, Rng.Value);
    }
}
