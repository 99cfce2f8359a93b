using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The glowing line on a bank's floor from the player to what to do next (the locked vault door, then the card): every
/// physics step it follows the bank's walking grid from its own place (it rides on the player) to <see cref="Target"/>.
/// No target or no way there leaves no line.
/// </summary>
internal sealed class BankGuide : Behaviour
{
    public const float Lift = 0.06f;

    public Transform? Target;

    private readonly NavPath path = new();
    private LineRenderer? line;

    public override void Awake() => line = GetComponent<LineRenderer>();

    public override void FixedUpdate()
    {
        if (line == null) return;
        if (Target == null || !Target.SceneObject.ActiveInHierarchy || !NavMesh.CalculatePath(Transform.Position, Target.Position, path))
        {
            line.PositionCount = 0;
            return;
        }
        var corners = path.CornerSpan;
        line.PositionCount = corners.Length;
        for (int i = 0; i < corners.Length; i++) line.SetPosition(i, corners[i] + new Vector3(0f, Lift, 0f));
    }
}
