using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Runner.Ui;
using EngineCamera = Vaultline.Engine.Camera;

namespace Vaultline.Game.Runner.Camera;

/// <summary>
/// The runner's camera, on the rig. After all frame updates it sits on the rig's follow point during a run, turns
/// smoothly toward its look-at point, and ends a flight's flag once the hero has come down; it shakes on crashes, dips
/// as a flight starts and spawns the revival effect. Layer 10 is culled at 15 units. Lives while "mainlv" is loaded.
/// </summary>
public sealed class Camerafolow : Behaviour
{
    public const int EarlyCulledLayer = 10;

    public static Camerafolow? camfolowplayer;
    public static float speed;
    public static bool downcam;

    public static void ResetForLaunch()
    {
        camfolowplayer = null;
        speed = 1.5f;
        downcam = false;
    }

    static Camerafolow() => ResetForLaunch();

    public Template? Effects;
    public SceneObject? child;
    public SceneObject? folowtofly;
    public Transform? tagetlockat;
    public bool alowcall;

    private Transform? hero;

    /// <summary>The camera component this behaviour drives.</summary>
    public EngineCamera? View => GetComponent<EngineCamera>();

    public override void Start()
    {
        hero = SceneObject.Find(Playermuving.ObjectName)?.Transform;
        camfolowplayer = this;
        alowcall = true;
        downcam = false;
        var distances = new float[EngineCamera.LayerCount];
        distances[EarlyCulledLayer] = 15f;
        if (View is { } view) view.LayerCullDistances = distances;
    }

    public override void LateUpdate()
    {
        var p = Playermuving.player;
        if (Playermuving.isplay)
        {
            if (Perencamera.isfolowwenstartnew && folowtofly.IsAlive()) Transform.Position = folowtofly!.Transform.Position;
            if ((Manageritem.baycoin || Manageritem.baylongcoin) && !downcam && p.IsAlive())
            {
                Manageritem.giay = false;
                bool down = p!.Transform.Position.Y <= 4.1f && p.Velocity.Y < -1f;
                if (Manageritem.baycoin && down) Manageritem.baycoin = false;
                if (Manageritem.baylongcoin && down) Manageritem.baylongcoin = false;
            }
        }
        if (!hero.IsAlive() || !tagetlockat.IsAlive()) return;
        var at = hero!.Position;
        if (at.Z <= -2f || (Manageritem.baylongcoin && at.Y >= 12f)) return;
        var look = Transform.LookRotation(tagetlockat!.Position - Transform.Position, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(speed * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The crash shake: six small moves that end where they began.</summary>
    public IEnumerator Effect()
    {
        Soundmanager.Live?.Playruang();
        var move = new Vector3(0.2f, 0.2f, 0f);
        for (int i = 0; i < 6; i++)
        {
            yield return Wait.Seconds(0.02f);
            Transform.Translate(i % 2 == 0 ? move : -move);
        }
    }

    public IEnumerator dowcamwenFly()
    {
        if (!alowcall) yield break;
        alowcall = false;
        for (int i = 0; i < 18; i++)
        {
            Transform.Translate(new Vector3(0f, -0.1f, 0f));
            yield return Wait.Seconds(0.001f);
        }
        yield return Wait.Seconds(1f);
        alowcall = true;
    }

    public void Intanceectff()
    {
        if (Effects == null) return;
        var at = Transform.Position + new Vector3(0f, -2f, 5f);
        child = SceneObject.Instantiate(Effects, at, Transform.Rotation, Transform);
    }

    public void folowinthelos(float x, float y, float z)
    {
        if (!folowtofly.IsAlive()) return;
        float cz = Transform.Position.Z;
        folowtofly!.Transform.Position = UImanager.selectkey ? new Vector3(0f, 3.54f, cz + z - 3f) : new Vector3(0f, 4.5f, cz + z);
    }

    public void ShowShop3D()
    {
        if (View is { } view) view.Orthographic = true;
    }

    public void HideShop3D()
    {
        if (View is { } view) view.Orthographic = false;
    }

    /// <summary>Sets how far the camera draws.</summary>
    public void SetFarClip(float far)
    {
        if (View is { } view) view.FarClip = far;
    }
}
