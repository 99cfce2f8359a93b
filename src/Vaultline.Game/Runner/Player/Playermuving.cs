using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// The runner's hero, the object named "Player" of "mainlv" with its rigid body, capsule and the three character
/// models with their shoe, board, magnet and flight models as children. Its first frame sets it up and dresses it;
/// between runs it stands in the menu pose, during a run (<see cref="isplay"/>) its frame update carries it forward
/// and keeps the distance score. Moves, contacts, pickups, flights, death and poses are timed routines and contact
/// calls kept one concern a file; the statics outlive scene loads and the track, UI and chaser read them.
/// </summary>
public sealed partial class Playermuving : Behaviour
{
    public const string ObjectName = "Player";

    public static float speedmuving;
    public static bool isplay;
    public static Playermuving? player;
    public static float gettranformofplayerforitemvantomuving;
    /// <summary>True for one short step of the board reset, while the track pushes its pieces back.</summary>
    public static bool backnowmuvingship;

    public static void ResetForLaunch()
    {
        speedmuving = 15f;
        isplay = false;
        player = null;
        gettranformofplayerforitemvantomuving = 0f;
        backnowmuvingship = false;
    }

    static Playermuving() => ResetForLaunch();

    public int CoinCounter;
    public Text? ShowCoin;
    public SceneObject? head;
    public SceneObject? checkdie;
    public Rigidbody? rb;
    public float poinstart;
    public bool alowjupm;
    public SceneObject? playermodol;
    public SceneObject? biinhxit, biinhxit1, biinhxit2;
    public SceneObject? baycaodai, baycaodai1, baycaodai2;
    public SceneObject? baycao;
    public SceneObject? van, vangau, vangirl;
    public Animator? animationPlayer;
    public float lastvectoryx;
    public Template? destroicoin;
    public float mainvectory = 15f;
    public Vector3 posisonanimation, rotationanimation;
    public float timeagainanimation;
    public bool allowcall;
    public int stylemuving;
    public SceneObject? giayleft, giayrigh;
    public SceneObject? Rightcheck, LeftCheck;
    public Transform? vantranform, vantranformgau, vantranformgirl, vantranformdown;
    public readonly List<SceneObject> vantranformlist = [], vantranformlistgau = [], vantranformlistgirl = [], vantranformdownlist = [];
    public readonly List<SceneObject> Allplayer = [];
    public Transform? tagettranformgiayleft, tagettranformgiayright, tagettranformgiayleftgirl, tagettranformgiayrightgirl,
        tagettranformgiayleftgau, tagettranformgiayrightgau;
    public bool delayleftright;
    public bool alowcallvan = true;
    public Vector3 gocquay;
    public SceneObject? downvan;
    public bool touchtheship;
    public float savethetranformcheckformuvingvoin;
    public SceneObject? magnet, magnet1, magnet2;
    public SceneObject? itemeffct;

    private CapsuleCollider? capsule;

    /// <summary>The hero's capsule: its shape changes for rolls and the shoes.</summary>
    public CapsuleCollider? Capsule => capsule ??= GetComponent<CapsuleCollider>();

    public override void Start()
    {
        CoinCounter = 0;
        setTranformitem();
        head = Transform.Find("head")?.SceneObject;
        if (playermodol.IsAlive())
        {
            rotationanimation = playermodol!.Transform.EulerAngles;
            posisonanimation = playermodol.Transform.Position;
        }
        savethetranformcheckformuvingvoin = Transform.Position.Z;
        rb = GetComponent<Rigidbody>();
        SetFLyLong(false);
        Show(baycao, false);
        Show(van, false);
        SetVan(false);
        allowcall = true;
        alowjupm = true;
        touchtheship = false;
        player = this;
        isplay = false;
        loaddatavan();
    }

    internal static void Show(SceneObject? obj, bool value)
    {
        if (obj.IsAlive()) obj!.SetActive(value);
    }

    internal void Flag(string name, bool value)
    {
        if (animationPlayer.IsAlive()) animationPlayer!.SetBool(name, value);
    }

    internal Vector3 Velocity
    {
        get => rb.IsAlive() ? rb!.Velocity : Vector3.Zero;
        set
        {
            if (rb.IsAlive()) rb!.Velocity = value;
        }
    }

    internal void Gravity(bool on)
    {
        if (rb.IsAlive()) rb!.UseGravity = on;
    }

    internal void Colliders(bool on)
    {
        foreach (var c in GetComponents<Collider>()) c.Enabled = on;
    }

    private void SetCapsule(float centreY, float height)
    {
        if (Capsule is not { } c) return;
        c.Center = new Vector3(0f, centreY, 0f);
        c.Radius = 0.46f;
        c.Height = height;
    }

    /// <summary>The short capsule of a roll and of the super shoes.</summary>
    internal void ShortCapsule() => SetCapsule(-0.45f, 1f);

    /// <summary>The standing capsule.</summary>
    public void TallCapsule() => SetCapsule(-0.08f, 1.77f);

    private void SetY(float y)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, y, p.Z);
    }

    private void SetX(float x)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(x, p.Y, p.Z);
    }
}
