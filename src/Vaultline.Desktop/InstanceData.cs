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
