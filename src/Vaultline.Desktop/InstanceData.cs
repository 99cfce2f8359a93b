using System.Numerics;
using System.Runtime.InteropServices;

namespace Vaultline.Desktop;

/// <summary>
/// What the world's shader takes per drawn primitive, laid out exactly as the instance buffer holds it (128 bytes):
/// the model matrix in System.Numerics order (which the shader reads as column vectors, the same transform), the
/// colour and the pattern colour, the pattern's scale (xy) and offset (zw), and the pattern, tile size and emissive
/// flag (x, y, z).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int Bytes = 128;

    public Matrix4x4 Model;
    public Vector4 Color;
    public Vector4 Pattern;
    public Vector4 UvTransform;
    public Vector4 Params;
}

/// <summary>One primitive to draw this frame: its instance data, its shape, and how it must be drawn.</summary>
internal struct DrawItem
{
    public InstanceData Data;
    public Engine.PrimitiveShape Shape;

    /// <summary>How finely its round shape is cut, by how large it shows on screen.</summary>
    public Engine.MeshDetail Detail;

    /// <summary>Its transform mirrors it, so its triangles wind the other way and the other faces must be culled.</summary>
    public bool Mirrored;

    /// <summary>Drawn after the solid items, back to front, without writing depth.</summary>
    public bool Translucent;
}
