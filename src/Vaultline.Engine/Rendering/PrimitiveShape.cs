namespace Vaultline.Engine;

/// <summary>
/// The built-in shapes a <see cref="MeshRenderer"/> draws, in model units before the object's scale: a unit box, a
/// sphere of diameter 1, a cylinder and a capsule of diameter 1 and height 2 along y, a 10×10 ground plane facing up,
/// and a unit quad in the xy plane facing -z (towards a camera that looks along +z).
/// </summary>
public enum PrimitiveShape
{
    Box,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
