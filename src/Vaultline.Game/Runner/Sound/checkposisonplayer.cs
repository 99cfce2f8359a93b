#pragma warning disable CS8981 // The runner names this class in lower case.
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Sound;

/// <summary>Keeps its own x and follows its target's height and distance along the track while a run plays.</summary>
public sealed class checkposisonplayer : Behaviour
{
    public Transform? taget;

    public override void Update()
    {
        if (!Playermuving.isplay || !taget.IsAlive()) return;
        var t = taget!.Position;
        Transform.Position = new Vector3(Transform.Position.X, t.Y, t.Z);
    }
}
