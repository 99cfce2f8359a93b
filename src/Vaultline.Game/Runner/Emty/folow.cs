#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Emty;

/// <summary>
/// The chaser's follow motion: each frame he runs <see cref="distance"/> behind his target in z, easing toward its
/// height and lane (offset by <see cref="height1"/> during the grab).
/// </summary>
public sealed class folow : Behaviour
{
    public static float distance;
    public static float height1;

    public static void ResetForLaunch()
    {
        distance = 7f;
        height1 = 0f;
    }

    static folow() => ResetForLaunch();

    public Transform? target;
    public float height;
    public float heightDamping = 2f;
    public float heightDamping1 = 2f;

    public override void Start() => distance = 20f;

    public override void Update()
    {
        if (!target.IsAlive()) return;
        var t = target!.Position;
        var p = Transform.Position;
        float wantedHeight = t.Y + height;
        float wantedX = t.X + height1;
        float y = p.Y + (wantedHeight - p.Y) * Math.Clamp(heightDamping * Time.DeltaTime, 0f, 1f);
        float x = p.X + (wantedX - p.X) * Math.Clamp(heightDamping1 * Time.DeltaTime, 0f, 1f);
        Transform.Position = new Vector3(x, Math.Clamp(y, -1f, 7f), t.Z - distance);
    }
}
