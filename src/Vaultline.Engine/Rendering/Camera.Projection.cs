using System.Numerics;

namespace Vaultline.Engine;

/// <summary>
/// The camera's matrices and the conversions between world, camera and screen. Matrices follow System.Numerics: a
/// point is a row vector multiplied on the left. Camera space has +x right, +y up and +z forward, in world units (the
/// object's scale is ignored). <see cref="ProjectionMatrix"/> takes camera space to clip space; after the divide by w,
/// x and y run from -1 (left, bottom) to 1 (right, top) and z from -1 at the near plane to 1 at the far plane. Screen
/// points are pixels from the bottom-left corner, y up, with the distance in front of the camera in z.
/// </summary>
public sealed partial class Camera
{
    private Matrix4x4? customProjection;

    /// <summary>The projection in use. Setting it (for instance the built one times a scale) keeps that matrix until <see cref="ResetProjectionMatrix"/>.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => customProjection ?? BuildProjection();
        set => customProjection = value;
    }

    /// <summary>Whether <see cref="ProjectionMatrix"/> was set by the game rather than built from the fields.</summary>
    public bool HasCustomProjection => customProjection.HasValue;

    /// <summary>Goes back to a projection built from the fields and the screen's shape on every read.</summary>
    public void ResetProjectionMatrix() => customProjection = null;

    /// <summary>World space to camera space.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateTranslation(-t.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(t.Rotation));
        }
    }

    /// <summary>Camera space to world space.</summary>
    public Matrix4x4 CameraToWorldMatrix
    {
        get
        {
            var t = Transform;
            return Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        }
    }

    /// <summary>Pixels from the bottom-left corner of the screen (y up), with the distance in front of the camera in z (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-7f ? MathF.CopySign(1e-7f, clip.W) : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f * Screen.Width, (clip.Y / w + 1f) * 0.5f * Screen.Height, view.Z);
    }

    /// <summary>The world point under screen pixel (x, y) at <c>screen.Z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (near, far) = UnprojectPixel(screen.X, screen.Y);
        float span = far.Z - near.Z;
        float t = MathF.Abs(span) < 1e-12f ? 0f : (screen.Z - near.Z) / span;
        return Vector3.Transform(Vector3.Lerp(near, far, t), CameraToWorldMatrix);
    }

    /// <summary>The ray from the near plane through screen pixel (x, y); the z of <paramref name="screen"/> is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var (near, far) = UnprojectPixel(screen.X, screen.Y);
        var toWorld = CameraToWorldMatrix;
        var origin = Vector3.Transform(near, toWorld);
        return new Ray(origin, Vector3.Transform(far, toWorld) - origin);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>Camera-space points where the line of sight through a pixel meets the near and the far planes.</summary>
    private (Vector3 Near, Vector3 Far) UnprojectPixel(float x, float y)
    {
        if (!Matrix4x4.Invert(ProjectionMatrix, out var inverse)) return (Vector3.Zero, Vector3.UnitZ);
        float nx = Screen.Width > 0 ? 2f * x / Screen.Width - 1f : 0f;
        float ny = Screen.Height > 0 ? 2f * y / Screen.Height - 1f : 0f;
        return (Unproject(nx, ny, -1f, inverse), Unproject(nx, ny, 1f, inverse));
    }

    private static Vector3 Unproject(float x, float y, float z, in Matrix4x4 inverseProjection)
    {
        var v = Vector4.Transform(new Vector4(x, y, z, 1f), inverseProjection);
        return new Vector3(v.X, v.Y, v.Z) / v.W;
    }

    private Matrix4x4 BuildProjection()
    {
        float near = NearClip;
        float far = MathF.Max(FarClip, near + 1e-4f);
        return Orthographic
            ? CameraProjection.Orthographic(OrthographicSize, Aspect, near, far)
            : CameraProjection.Perspective(FieldOfView, Aspect, near, far);
    }
}
