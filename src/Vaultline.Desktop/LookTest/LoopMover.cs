using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Moves its object round a closed path of points at a steady speed (in scaled time), turning smoothly to face the way
/// it goes: the look test's traffic and passers-by. The builder sets the fields; the path's lengths are measured at
/// start, and the object starts <see cref="Offset"/> world units along it.
/// </summary>
internal sealed class LoopMover : Behaviour
{
    private const float TurnRate = 6f;

    public Vector3[] Points = [];
    public float Speed = 5f;
    public float Offset;

    private float[] lengths = [];
    private float total;
    private float travelled;

    public override void Start()
    {
        lengths = new float[Points.Length];
        total = 0f;
        for (int i = 0; i < Points.Length; i++)
        {
            lengths[i] = Vector3.Distance(Points[i], Points[(i + 1) % Points.Length]);
            total += lengths[i];
        }
        travelled = total > 0f ? Offset % total : 0f;
        Place(1f);
    }

    public override void Update()
    {
        if (total <= 0f) return;
        travelled = (travelled + Speed * Time.DeltaTime) % total;
        Place(MathF.Min(1f, Time.DeltaTime * TurnRate));
    }

    private void Place(float turn)
    {
        if (total <= 0f) return;
        float along = travelled;
        int i = 0;
        while (i < lengths.Length - 1 && along > lengths[i])
        {
            along -= lengths[i];
            i++;
        }
        var from = Points[i];
        var to = Points[(i + 1) % Points.Length];
        Transform.Position = Vector3.Lerp(from, to, lengths[i] > 0f ? along / lengths[i] : 0f);
        var heading = Engine.Transform.LookRotation(to - from, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, heading, turn);
    }
}
