using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Ray, sphere-sweep and overlap queries. They see the world as of the last fixed step, plus colliders enabled since
/// (call <see cref="SyncTransforms"/> to see transform writes made since the step). Directions need not be of unit
/// length; distances are in metres along them. Triggers are skipped unless <c>hitTriggers</c>; rays and sweeps skip
/// colliders they start inside. The NonAlloc forms fill the caller's array (nearest hits first, for rays) and return
/// how many they wrote; they allocate nothing.
/// </summary>
public static partial class Physics
{
    private static PhysicsQueries Queries => PhysicsSystem.Instance.Queries;

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, hitTriggers, out _);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Queries.Raycast(ray.Origin, ray.Direction, maxDistance, layerMask, hitTriggers, out hit);

    /// <summary>Every hit along the ray, nearest first, in a new array.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        queries.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers);
        return [.. queries.Hits];
    }

    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        int count = Math.Min(queries.RaycastAll(origin, direction, maxDistance, layerMask, hitTriggers), results.Length);
        queries.Hits.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/>; the hit point is on the collider it meets.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = false) =>
        Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, hitTriggers, out hit);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        queries.OverlapSphere(center, radius, layerMask, hitTriggers);
        return [.. queries.Found];
    }

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        int count = Math.Min(queries.OverlapSphere(center, radius, layerMask, hitTriggers), results.Length);
        queries.Found.CopyTo(0, results, 0, count);
        return count;
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers, bool hitTriggers = false) =>
        Queries.OverlapSphere(center, radius, layerMask, hitTriggers) > 0;

    /// <summary>
    /// The colliders overlapping a box of <paramref name="halfExtents"/> around <paramref name="center"/>, turned by
    /// <paramref name="orientation"/> (not turned when null).
    /// </summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? orientation = null,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        queries.OverlapBox(center, halfExtents, orientation ?? Quaternion.Identity, layerMask, hitTriggers);
        return [.. queries.Found];
    }

    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion? orientation = null,
        int layerMask = AllLayers, bool hitTriggers = false)
    {
        var queries = Queries;
        int count = Math.Min(queries.OverlapBox(center, halfExtents, orientation ?? Quaternion.Identity, layerMask, hitTriggers), results.Length);
        queries.Found.CopyTo(0, results, 0, count);
        return count;
    }
}
