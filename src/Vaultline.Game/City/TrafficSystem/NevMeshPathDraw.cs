using System.Numerics;
using System.Runtime.InteropServices;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The guide line: every physics step while it has a <see cref="target"/>, the navigation path from this object (the
/// level puts it on the player) to the target, raised by <see cref="PathOffSetY"/>, drawn <see cref="pathWidth"/>
/// wide; with no complete path the line is empty. One per scene: a later one removes itself while
/// <see cref="Instance"/> holds a live line; the slot starts empty at every launch. Allocates nothing once its path
/// buffer has grown, and searches again only when an end has moved by <see cref="Resolution"/> or more.
/// </summary>
public sealed class NevMeshPathDraw : Behaviour
{
    public const float Resolution = 0.2f;

    public static NevMeshPathDraw? Instance;

    public LineRenderer? line;
    public Transform? target;
    public float PathOffSetY = 0.01f;
    public float pathWidth = 4f;

    private readonly List<Vector3> wayPoint = [];
    private readonly NavPath path = new();
    private Vector3 lastFrom = new(float.NaN), lastTo = new(float.NaN);

    static NevMeshPathDraw() => ResetForLaunch();

    public override void Awake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    public override void FixedUpdate()
    {
        if (target.IsAlive()) DoUpdate(Transform.Position, target!.Position);
    }

    public void DoUpdate(Vector3 from, Vector3 to)
    {
        if (line == null) return;
        line.StartWidth = pathWidth;
        line.EndWidth = pathWidth;
        if (Near(from, lastFrom) && Near(to, lastTo) && NavMesh.IsBuilt) return;
        lastFrom = from;
        lastTo = to;
        wayPoint.Clear();
        if (NavMesh.CalculatePath(from, to, path) && path.Status == NavPathStatus.Complete)
        {
            var corners = path.CornerSpan;
            for (int i = 0; i < corners.Length; i++) wayPoint.Add(corners[i] + new Vector3(0f, PathOffSetY, 0f));
        }
        line.SetPositions(CollectionsMarshal.AsSpan(wayPoint));
    }

    /// <summary>Ends that moved less than this give the same path, so the search is not run again for them.</summary>
    private static bool Near(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Resolution * Resolution;

    public void doGetTransform(Transform target_) => target = target_;

    public void paths(float val) => PathOffSetY = val;

    private static void ResetForLaunch() => Instance = null;
}
