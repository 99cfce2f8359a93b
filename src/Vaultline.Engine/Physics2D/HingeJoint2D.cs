using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// A pin between this object's plane body and <see cref="ConnectedBody"/> (the world when null), at
/// <see cref="Anchor"/> in this object's space and <see cref="ConnectedAnchor"/> in the connected body's space. With
/// <see cref="AutoConfigureConnectedAnchor"/> on, the connected anchor is taken from where the anchor lies when the
/// joint is made; off, the given connected anchor holds.
/// </summary>
public sealed class HingeJoint2D : Behaviour
{
    public bool AutoConfigureConnectedAnchor { get; set; } = true;
    public Rigidbody2D? ConnectedBody { get; set; }
    public Vector2 Anchor { get; set; }
    public Vector2 ConnectedAnchor { get; set; }
}
