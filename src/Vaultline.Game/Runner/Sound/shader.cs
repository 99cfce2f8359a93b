#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Sound;

/// <summary>The hero's blob shadow: on the road under its target, or on the train roofs while the hero is above y 4.</summary>
public sealed class shader : Behaviour
{
    public Transform? playertaget;

    public override void Update()
    {
        var hero = Playermuving.player;
        if (!hero.IsAlive() || !playertaget.IsAlive()) return;
        var t = playertaget!.Position;
        Transform.Position = new Vector3(t.X, hero!.Transform.Position.Y > 4f ? 3f : -0.15f, t.Z);
    }
}
