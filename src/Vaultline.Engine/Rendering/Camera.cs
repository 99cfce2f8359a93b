namespace Vaultline.Engine;

/// <summary>
/// A view into the scene from its object's position along its forward (+z) axis, with +x to the right of the picture
/// and +y up. While active and enabled it is registered with the drawing model, and the host draws every registered
/// camera each frame in order of <see cref="Depth"/>; the first one clears the screen with its <see cref="ClearColor"/>,
/// later ones draw over it. The projection is rebuilt from the fields on every read until the game sets
/// <see cref="ProjectionMatrix"/> itself, which then holds until <see cref="ResetProjectionMatrix"/>.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private static long registrations;

    /// <summary>The first registered camera whose object is tagged <c>MainCamera</c>; null when none is enabled.</summary>
    public static Camera? Main => RenderRegistry.Instance.FindMainCamera();

    public bool Orthographic { get; set; }

    /// <summary>The vertical field of view of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the height of an orthographic camera's view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw from the lowest depth to the highest; equal depths keep the order they were enabled in.</summary>
    public float Depth { get; set; }

    /// <summary>The object layers this camera draws, one bit per layer; all of them by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    /// <summary>Sets the order among cameras of equal depth.</summary>
    internal long RegistrationOrder { get; private set; }

    /// <summary>Whether the camera draws objects on <paramref name="layer"/>.</summary>
    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    public override void OnEnable()
    {
        RegistrationOrder = ++registrations;
        RenderRegistry.Instance.Add(this);
    }

    public override void OnDisable() => RenderRegistry.Instance.Remove(this);
}
