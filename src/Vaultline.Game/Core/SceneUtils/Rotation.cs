using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// A spinner: on its first frame it hangs itself under the active object named "Rotate Point" when there is one, then
/// turns about its own up axis by <see cref="Rotation_Speed"/> degrees per second of physics time.
/// </summary>
public sealed class Rotation : Behaviour
{
    public const string PivotName = "Rotate Point";

    public float Rotation_Speed;

    private SceneObject? Player;

    public override void Start()
    {
        Player = SceneObject.Find(PivotName);
        if (Player == null || !Player.ActiveInHierarchy) return;
        SceneObject.SetParent(Player);
        Transform.LocalPosition = Vector3.Zero;
    }

    public override void FixedUpdate() => Transform.Rotate(new Vector3(0f, Rotation_Speed * Time.FixedDeltaTime, 0f));
}
