using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The figure's skeleton: where its joints sit for its look, the pose (each joint's turn) that the gait and the actions
/// write, and how a pose moves the parts, what is attached to the head and the held item. A limb's turn is given in
/// degrees: forward moves its lower end ahead (+z), out moves it away from the body, in turns a raised limb across
/// the body, and bend folds the elbow forward or the knee back.
/// </summary>
public sealed partial class FigureRenderer
{
    private readonly Matrix4x4[] bones = new Matrix4x4[11];
    private readonly List<(Transform Transform, Vector3 At)> headAttachments = [];
    private Matrix4x4[] rest = [];
    private FigurePose pose;
    /// <summary>Set by a late update whose pose the parts have not taken yet (see <see cref="PoseParts"/>).</summary>
    private bool posePending;

    private float H, Wide, HipX, HipY, KneeY, ShoulderX, ShoulderY, ElbowY, WristY;

    private void Proportions(HumanLook l)
    {
        H = l.Height;
        Wide = l.Height * l.Bulk;
        HipX = (l.Female ? 0.058f : 0.052f) * Wide;
        HipY = 0.49f * H;
        KneeY = 0.285f * H;
        ShoulderX = (l.Female ? 0.104f : 0.12f) * Wide + 0.012f * H;
        ShoulderY = 0.815f * H;
        ElbowY = 0.64f * H;
        WristY = 0.49f * H;
    }

    private Vector3 Shoulder(bool right) => new(right ? ShoulderX : -ShoulderX, ShoulderY, 0f);

    private Vector3 Elbow(bool right) => new(right ? ShoulderX : -ShoulderX, ElbowY, 0f);

    private Vector3 HandCentre(bool right) => new(right ? ShoulderX : -ShoulderX, WristY - 0.036f * H, 0f);

    /// <summary>Keeps <paramref name="child"/> (a child of the figure's object, placed at rest) on the head as it moves.</summary>
    public void AttachToHead(Transform child)
    {
        headAttachments.Add((child, child.LocalPosition));
        MoveAttachments();
    }

    /// <summary>A point given in hold space (see <see cref="FigurePiece"/>), in world space as the hand holds it this frame.</summary>
    public Vector3 HeldPoint(Vector3 holdPoint)
    {
        PoseParts();
        var local = Vector3.Transform(holdPoint, HoldToHand * Matrix4x4.CreateTranslation(HandCentre(right: true)) * bones[(int)FigureBone.RightForearm]);
        return Vector3.Transform(local, Transform.LocalToWorld);
    }

    protected override void PoseParts()
    {
        if (posePending) ApplyPose();
    }

    /// <summary>Builds the joints' matrices from <see cref="pose"/> and moves every part and attachment with its bone.</summary>
    private void ApplyPose()
    {
        posePending = false;
        ref readonly var p = ref pose;
        var body = Matrix4x4.CreateTranslation(0f, p.Bob, 0f);
        if (p.Fall != 0f)
            body *= Joint(Vector3.Zero, -p.Fall, 0f, 0f) * Matrix4x4.CreateTranslation(0f, p.FallLift, 0f);
        var chest = Joint(new Vector3(0f, 0.55f * H, 0f), -p.Lean, p.Twist, 0f) * body;
        bones[(int)FigureBone.Body] = body;
        bones[(int)FigureBone.Chest] = chest;
        bones[(int)FigureBone.Head] = Joint(new Vector3(0f, 0.85f * H, 0f), -p.Nod, p.Twist * -0.5f, 0f) * chest;
        Arm(FigureBone.LeftUpperArm, false, p.LeftArm, chest);
        Arm(FigureBone.RightUpperArm, true, p.RightArm, chest);
        Leg(FigureBone.LeftThigh, false, p.LeftLeg, body);
        Leg(FigureBone.RightThigh, true, p.RightLeg, body);

        for (int i = 0; i < rest.Length; i++) MovePart(i, rest[i] * bones[(int)partBones[i]]);
        MoveAttachments();
    }

    private void Arm(FigureBone upper, bool right, in LimbTurn turn, in Matrix4x4 chest)
    {
        float side = right ? 1f : -1f;
        var shoulder = Joint(Shoulder(right), turn.Forward, -side * turn.In, side * turn.Out) * chest;
        bones[(int)upper] = shoulder;
        bones[(int)upper + 1] = Joint(Elbow(right), turn.Bend, 0f, 0f) * shoulder;
    }

    private void Leg(FigureBone thigh, bool right, in LimbTurn turn, in Matrix4x4 body)
    {
        float side = right ? 1f : -1f;
        float x = side * HipX;
        var hip = Joint(new Vector3(x, HipY, 0f), turn.Forward, 0f, side * turn.Out) * body;
        bones[(int)thigh] = hip;
        bones[(int)thigh + 1] = Joint(new Vector3(x, KneeY, 0f), -turn.Bend, 0f, 0f) * hip;
    }

    private void MoveAttachments()
    {
        if (headAttachments.Count == 0) return;
        var head = bones[(int)FigureBone.Head];
        var turn = Quaternion.CreateFromRotationMatrix(head);
        foreach (var (transform, at) in headAttachments)
        {
            if (!transform.SceneObject.IsAlive()) continue;
            transform.LocalPosition = Vector3.Transform(at, head);
            transform.LocalRotation = turn;
        }
    }

    /// <summary>A turn about <paramref name="pivot"/>: out (about z, + towards +x), then forward (about x, + lower end ahead), then in (about y, + towards +x).</summary>
    private static Matrix4x4 Joint(Vector3 pivot, float forward, float yaw, float roll)
    {
        const float toRadians = MathF.PI / 180f;
        var turn = Matrix4x4.CreateRotationX(-forward * toRadians);
        if (roll != 0f) turn = Matrix4x4.CreateRotationZ(roll * toRadians) * turn;
        if (yaw != 0f) turn *= Matrix4x4.CreateRotationY(yaw * toRadians);
        return Matrix4x4.CreateTranslation(-pivot) * turn * Matrix4x4.CreateTranslation(pivot);
    }
}

/// <summary>One limb's turn, in degrees (see <see cref="FigureRenderer"/>'s skeleton).</summary>
internal struct LimbTurn
{
    public float Forward, In, Out, Bend;

    public static LimbTurn Lerp(in LimbTurn a, in LimbTurn b, float t) => new()
    {
        Forward = a.Forward + (b.Forward - a.Forward) * t,
        In = a.In + (b.In - a.In) * t,
        Out = a.Out + (b.Out - a.Out) * t,
        Bend = a.Bend + (b.Bend - a.Bend) * t,
    };
}

/// <summary>The whole body's pose: the bob and the fall of the body (forward positive), the chest's lean and twist, the head's nod, and the four limbs.</summary>
internal struct FigurePose
{
    public float Bob, Fall, FallLift, Lean, Twist, Nod;
    public LimbTurn LeftArm, RightArm, LeftLeg, RightLeg;
}
