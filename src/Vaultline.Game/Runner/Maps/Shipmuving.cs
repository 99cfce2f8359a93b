using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Maps;

/// <summary>
/// A moving train: while a run plays and the hero comes near, its body ("tauchetdi") drives towards the hero at 10
/// units a second, and goes back to the train's place once it has left it by 45 units or the hero has passed.
/// </summary>
public sealed class Shipmuving : Behaviour
{
    public SceneObject? con;

    public override void Start() => con = Transform.Find("tauchetdi")?.SceneObject;

    public override void Update()
    {
        if (!Playermuving.player.IsAlive() || !Playermuving.isplay || con == null) return;
        float z = Playermuving.player!.Transform.Position.Z;
        var t = Transform.Position;
        if (t.Z - 50f < z && z < t.Z + 80f && Playermuving.speedmuving > 10f)
            con.Transform.Translate(new Vector3(0f, 0f, -10f * Time.DeltaTime));
        if (Vector3.Distance(t, con.Transform.Position) > 45f || (t.Z + 78f < z && z < t.Z + 80f))
            con.Transform.Position = t;
    }
}
