using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Returns a ragdoll to its rest pose under its owner whenever it is switched off.</summary>
public sealed class RagDollResetter : Behaviour
{
    public override void OnDisable()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
