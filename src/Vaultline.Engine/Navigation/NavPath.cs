using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The answer of a path query, kept by the caller and handed to every query so that its corner buffer is reused: the
/// buffer only grows, and a query allocates nothing once it has grown to the longest path asked for. Corners start at
/// the (snapped) start point and end at the path's end; agents walk straight lines from one corner to the next.
/// </summary>
public sealed class NavPath
{
    private Vector3[] corners = new Vector3[16];

    /// <summary>The corner buffer; only the first <see cref="CornerCount"/> entries belong to the path.</summary>
    public Vector3[] Corners => corners;
    public int CornerCount { get; private set; }
    public NavPathStatus Status { get; internal set; }
    public ReadOnlySpan<Vector3> CornerSpan => corners.AsSpan(0, CornerCount);

    /// <summary>The length of the polyline through the corners, in metres.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < CornerCount; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
            return length;
        }
    }

    public void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[CornerCount++] = corner;
    }
}
