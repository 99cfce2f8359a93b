namespace Vaultline.Engine;

/// <summary>
/// The ears of the scene, placed on the camera, and the global controls of all sound: <see cref="Volume"/> scales every
/// voice and <see cref="Pause"/> holds every source that does not ignore it, at its position, until it is lifted. Both
/// are launch state: they start at full volume and unpaused at every launch.
/// </summary>
public sealed class AudioListener : Behaviour
{
    private static float volume;

    static AudioListener() => ResetForLaunch();

    /// <summary>Clamped to [0, 1]; not a number counts as 0.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public static bool Pause { get; set; }

    internal static void ResetForLaunch()
    {
        volume = 1f;
        Pause = false;
    }
}
