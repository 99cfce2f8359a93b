namespace Vaultline.Engine;

/// <summary>
/// The clips a game can load by name, as it would load a sound resource: the game registers each name with the recipe
/// that makes its clip (at its launch reset), and <see cref="Load"/> makes the clip on first use and hands out the same
/// clip after that. A name nobody registered is logged and loads nothing. The list starts empty at every launch.
/// </summary>
public static class AudioClips
{
    private static readonly Dictionary<string, Lazy<AudioClip>> Named = new(StringComparer.Ordinal);

    static AudioClips() => ResetForLaunch();

    /// <summary>Names <paramref name="make"/>'s clip <paramref name="name"/>; a later registration of the name replaces it.</summary>
    public static void Register(string name, Func<AudioClip> make) => Named[name] = new Lazy<AudioClip>(make);

    public static AudioClip? Load(string name)
    {
        if (Named.TryGetValue(name, out var clip)) return clip.Value;
        Log.Warning($"Audio: no clip named '{name}'");
        return null;
    }

    internal static void ResetForLaunch() => Named.Clear();
}
