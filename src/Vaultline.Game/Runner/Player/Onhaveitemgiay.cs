using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Player;

/// <summary>The super shoes' hop: a trigger under the hero that bounces it up off anything it meets during a run.</summary>
public sealed class Onhaveitemgiay : Behaviour
{
    private static readonly Vector3 HopGravity = new(0f, -15f, 0f);

    public override void OnTriggerEnter(Collider other)
    {
        var hero = Playermuving.player;
        if (other.SceneObject.Tag == "coin" || other.SceneObject.Tag == Tag || !Playermuving.isplay || !hero.IsAlive()) return;
        hero!.Velocity = new Vector3(0f, 5f, 0f);
        Physics.Gravity = HopGravity;
    }
}
