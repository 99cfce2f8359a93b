using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Camera;

/// <summary>
/// A stand-in for the runner's camera until the real rig arrives: it sits behind and above the hero, follows its lane
/// and height smoothly, looks down the track ahead, and is the camera whose far clip the culling volume sets.
/// </summary>
public sealed class Camerafolow : Behaviour
{
    public static Camerafolow? camfolowplayer;

    public Engine.Camera? cam;

    /// <summary>Where the camera sits relative to the hero, and where it looks.</summary>
    public Vector3 offset = new(0f, 4.6f, -7f);
    public Vector3 lookahead = new(0f, 1.2f, 10f);

    private float x;

    static Camerafolow() => ResetForLaunch();

    static void ResetForLaunch() => camfolowplayer = null;

    public override void Start()
    {
        camfolowplayer = this;
        cam ??= GetComponent<Engine.Camera>();
    }

    public override void LateUpdate()
    {
        if (!Playermuving.player.IsAlive()) return;
        var hero = Playermuving.player!.Transform.Position;
        x += (hero.X - x) * Math.Clamp(6f * Time.DeltaTime, 0f, 1f);
        var at = new Vector3(x, MathF.Max(0f, hero.Y - 0.8f), hero.Z);
        Transform.Position = at + offset;
        Transform.LookAt(at + lookahead);
    }
}
