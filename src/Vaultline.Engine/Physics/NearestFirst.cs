namespace Vaultline.Engine;

/// <summary>Orders hits nearest first, without allocating a comparison per sort.</summary>
internal sealed class NearestFirst : IComparer<RaycastHit>
{
    public static readonly NearestFirst Instance = new();

    public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
}
