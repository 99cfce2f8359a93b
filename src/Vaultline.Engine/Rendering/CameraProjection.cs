using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// Projection matrices for camera space with +z forward (row vectors, System.Numerics order): x and y land in -1…1
/// across the view, depth in -1 (near) … 1 (far). Neither mirrors the picture, so a triangle that winds
/// counter-clockwise as seen from its front still does so on screen.
/// </summary>
public static class CameraProjection
{
    /// <summary>A perspective projection with a vertical field of view in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        float range = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / range, 1f,
            0f, 0f, -2f * far * near / range, 0f);
    }

    /// <summary>An orthographic projection <paramref name="halfHeight"/> world units above and below the centre of the view.</summary>
    public static Matrix4x4 Orthographic(float halfHeight, float aspect, float near, float far)
    {
        float range = far - near;
        return new Matrix4x4(
            1f / (halfHeight * aspect), 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / range, 0f,
            0f, 0f, -(far + near) / range, 1f);
    }
}
