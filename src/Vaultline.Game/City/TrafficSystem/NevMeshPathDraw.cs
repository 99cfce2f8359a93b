using System.Numerics;
using System.Runtime.InteropServices;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The guide line: every physics step while it has a <see cref="target"/>, the navigation path from this object (the
/// level puts it on the player) to the target, raised by <see cref="PathOffSetY"/>, drawn <see cref="pathWidth"/>
/// wide; with no complete path the line is empty. One per scene: a later one removes itself while
/// <see cref="Instance"/> holds a live line; the slot starts empty at every launch. Allocates nothing once its path
/// buffer has grown.
/// </summary>
public sealed class NevMeshPathDraw : Behaviour
{
    public static NevMeshPathDraw? Instance;

    public LineRenderer? line;
    public Transform? target;
    public float PathOffSetY = 0.01f;
    public float pathWidth = 4f;

    private readonly List<Vector3> wayPoint = [];
    private readonly NavPath path = new();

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
        wayPoint.Clear();
        if (NavMesh.CalculatePath(from, to, path) && path.Status == NavPathStatus.Complete)
        {
            var corners = path.CornerSpan;
            for (int i = 0; i < corners.Length; i++) wayPoint.Add(corners[i] + new Vector3(0f, PathOffSetY, 0f));
        }
        line.SetPositions(CollectionsMarshal.AsSpan(wayPoint));
    }

    public void doGetTransform(Transform target_) => target = target_;

    public void paths(float val) => PathOffSetY = val;

    private static void ResetForLaunch() => Instance = null;
}
