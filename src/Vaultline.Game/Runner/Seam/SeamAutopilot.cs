using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// How the scripted hero keeps off the obstacles, ten times a second: when its lane is blocked ahead it glides to the
/// nearest open lane, when every lane is blocked it climbs to the roofs, and it stands on whatever roof is under it,
/// dropping back to the road when there is none. Only the road and the obstacles' solid parts are looked at.
/// </summary>
internal sealed class SeamAutopilot
{
    private const float Look = 14f;
    private const float Rest = 0.8f;
    private const float Foot = 0.965f;
    private const float RoofPivot = 4.5f;
    private const int Solids = (1 << 0) | (1 << 22);

    private float targetX;
    private float targetY = Rest;
    private int countdown;

    public Vector3 Steer(Vector3 p, float dt)
    {
        if (--countdown <= 0)
        {
            countdown = 6;
            Decide(p);
        }
        float x = Approach(p.X, targetX, 15f * dt);
        float y = Approach(p.Y, targetY, 12f * dt);
        return new Vector3(x, y, p.Z);
    }

    private void Decide(Vector3 p)
    {
        float lane = MathF.Round(targetX / 2.5f) * 2.5f;
        float feet = p.Y - Foot;
        if (Blocked(lane, feet, p.Z))
        {
            float best = float.NaN;
            for (int step = 1; step <= 2 && float.IsNaN(best); step++)
                foreach (float side in (ReadOnlySpan<float>)[-2.5f * step, 2.5f * step])
                {
                    float other = lane + side;
                    if (other < -2.6f || other > 2.6f || Blocked(other, feet, p.Z)) continue;
                    best = other;
                    break;
                }
            if (float.IsNaN(best)) targetY = RoofPivot;
            else lane = best;
        }
        targetX = lane;
        if (targetY == RoofPivot && p.Y < RoofPivot - 0.1f) return;
        targetY = Physics.Raycast(new Vector3(lane, 8f, p.Z + 1.5f), -Vector3.UnitY, out var below, 10f, Solids) && below.Point.Y > 1f
            ? below.Point.Y + Foot
            : Rest;
    }

    private static bool Blocked(float lane, float feet, float z) =>
        Physics.Raycast(new Vector3(lane, feet + 0.5f, z), Vector3.UnitZ, Look, Solids)
        || Physics.Raycast(new Vector3(lane, feet + 1.5f, z), Vector3.UnitZ, Look, Solids);

    private static float Approach(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);
}
