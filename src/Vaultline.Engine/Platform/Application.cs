namespace Vaultline.Engine;

/// <summary>
/// What game code knows of the running application: its data folder and package identifier, focus, the frame rate it
/// asks for, a quit request, and opening web pages. The host calls <see cref="ResetForLaunch"/> at the start of every
/// launch, then installs its <see cref="Opener"/>, sets <see cref="IsFocused"/> as the window gains and loses focus,
/// and ends the run once <see cref="QuitRequested"/> is set. <see cref="OpenURL"/> accepts only absolute http and
/// https addresses and records each one it accepts, so tests can see what the game tried to open without a browser.
/// Main thread only.
/// </summary>
public static class Application
{
    internal const string DefaultIdentifier = "com.vaultline.game";

    private static readonly List<string> Opened = [];

    static Application() => ResetForLaunch(DefaultDataPath);

    /// <summary>The data folder used when the host is given none: <c>Vaultline</c> under the user's XDG data folder.</summary>
    internal static string DefaultDataPath => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vaultline");

    /// <summary>The folder of <c>settings.json</c>, <c>player.log</c> and the stand-ins' files.</summary>
    public static string DataPath { get; private set; } = "";

    public static string Identifier { get; internal set; } = DefaultIdentifier;

    public static bool QuitRequested { get; private set; }

    /// <summary>The frame rate the game asks for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool IsFocused { get; internal set; }

    /// <summary>Whether this launch is a developer's (the desktop host's <c>--dev</c>): only then do the developer tools show.</summary>
    public static bool IsDeveloperRun { get; private set; }

    /// <summary>
    /// The platform's full-screen overlay that covers the game (a shown ad), or null. While it is alive the game's frames
    /// stop as on a phone whose app is sent behind another screen: behaviours hear <c>OnApplicationPause(true)</c> at the
    /// start of the next frame and <c>OnApplicationPause(false)</c> at the start of the first frame after it goes; scaled
    /// and unscaled time stand still, real time and the wall clock run on; only the cover's root object keeps its frame
    /// update, only its canvases draw and take pointers, and the game's sound is held.
    /// </summary>
    public static SceneObject? Cover { get; private set; }

    public static bool IsCovered => Cover.IsAlive();

    /// <summary>Puts <paramref name="overlay"/> (through its root) over the game; it replaces any earlier cover.</summary>
    public static void CoverGame(SceneObject overlay) => Cover = overlay.Transform.Root.SceneObject;

    /// <summary>Lifts the cover that <paramref name="overlay"/> put over the game; another object's cover stays.</summary>
    public static void UncoverGame(SceneObject overlay)
    {
        if (Cover == overlay.Transform.Root.SceneObject) Cover = null;
    }

    /// <summary>Every URL that <see cref="OpenURL"/> accepted this launch, as it was given, oldest first.</summary>
    public static IReadOnlyList<string> OpenedUrls => Opened;

    /// <summary>Opens the URLs that <see cref="OpenURL"/> accepts; null when headless (accepted URLs are only logged and recorded).</summary>
    internal static IUrlOpener? Opener { get; set; }

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public static void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("Quit requested");
    }

    /// <summary>Opens an absolute http or https URL; anything else is logged and refused. Returns whether it was accepted.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"Refused to open URL (only absolute http and https are allowed): {url}");
            return false;
        }

        Opened.Add(url);
        Log.Info($"Open URL: {url}");
        Opener?.Open(uri.AbsoluteUri);
        return true;
    }

    /// <summary>Starts a launch on <paramref name="dataPath"/>, a developer's or a player's: identifier, focus, cover, frame rate, quit flag and recorded URLs back to their initial values, no opener.</summary>
    internal static void ResetForLaunch(string dataPath, bool developerRun = false)
    {
        IsDeveloperRun = developerRun;
        DataPath = dataPath.Length == 0 ? "" : Path.GetFullPath(dataPath);
        Identifier = DefaultIdentifier;
        QuitRequested = false;
        TargetFrameRate = -1;
        IsFocused = true;
        Cover = null;
        Opened.Clear();
        Opener = null;
    }
}
