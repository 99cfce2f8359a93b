using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>The weight at the end of a rope: pins itself below the last rope link, <see cref="distanceFromChainEnd"/> units under it.</summary>
public sealed class Weight : Behaviour
{
    public float distanceFromChainEnd = 0.6f;

    public void ConnectRopeEnd(Rigidbody2D endRB)
    {
        var joint = SceneObject.AddComponent<HingeJoint2D>();
        joint.AutoConfigureConnectedAnchor = false;
        joint.ConnectedBody = endRB;
        joint.Anchor = Vector2.Zero;
        joint.ConnectedAnchor = new Vector2(0f, -distanceFromChainEnd);
    }
}
