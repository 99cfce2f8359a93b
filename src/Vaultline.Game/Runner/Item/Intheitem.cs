using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Item;

/// <summary>
/// A power-up's behaviour, enabled by the culling volume when the item comes into range: its "conitem" child turns, and
/// the item goes back to its pool whenever no run is playing.
/// </summary>
public sealed class Intheitem : Behaviour
{
    public SceneObject? con;

    public override void Start() => con = Transform.Find("conitem")?.SceneObject;

    public override void Update()
    {
        if (con.IsAlive()) con!.Transform.Rotate(new Vector3(0f, 0f, 50f * Time.DeltaTime));
        if (!Playermuving.isplay) TemplatePool.Release(SceneObject);
    }
}
