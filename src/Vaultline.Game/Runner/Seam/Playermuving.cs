using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;

namespace Vaultline.Game.Runner.Player;

/// <summary>
/// A scripted stand-in for the runner's hero until the real one arrives: it stands at the start, begins the run after
/// <see cref="startdelay"/> seconds at <see cref="speedmuving"/>, runs along +z steering round the obstacles
/// (<see cref="SeamAutopilot"/>), and carries the
/// culling volumes (children of its object). It keeps the statics and calls the track reaches: <see cref="player"/>,
/// <see cref="isplay"/>, <see cref="speedmuving"/>, <see cref="backnowmuvingship"/>, the lane snap and the two flight
/// ends. It picks nothing up and never crashes; what it cannot steer round it runs through.
/// </summary>
public sealed class Playermuving : Behaviour
{
    public static Playermuving? player;
    public static bool isplay;
    public static float speedmuving;
    public static bool backnowmuvingship;
    public static float gettranformofplayerforitemvantomuving;

    /// <summary>Seconds from the first frame to the start of the run (the loading bar's length).</summary>
    public float startdelay = 5f;

    private float waited;
    private readonly SeamAutopilot autopilot = new();

    static Playermuving() => ResetForLaunch();

    static void ResetForLaunch()
    {
        player = null;
        isplay = false;
        speedmuving = 15f;
        backnowmuvingship = false;
        gettranformofplayerforitemvantomuving = 0f;
    }

    public override void Start()
    {
        player = this;
        isplay = false;
    }

    public override void Update()
    {
        if (!isplay)
        {
            waited += Time.DeltaTime;
            if (waited >= startdelay && waited - Time.DeltaTime < startdelay) isplay = true;
            return;
        }
        float dt = Time.DeltaTime;
        var p = autopilot.Steer(Transform.Position, dt);
        Transform.Position = new Vector3(p.X, p.Y, p.Z + speedmuving * dt);
    }

    /// <summary>Puts the hero back on the nearest lane line.</summary>
    public IEnumerator backtotruposison()
    {
        yield return null;
        var p = Transform.Position;
        float lane = MathF.Abs(p.X + 2.5f) <= MathF.Abs(p.X) ? -2.5f : MathF.Abs(p.X) <= MathF.Abs(p.X - 2.5f) ? 0f : 2.5f;
        Transform.Position = new Vector3(lane, p.Y, p.Z);
    }

    /// <summary>The jetpack's end: the hero is down again.</summary>
    public IEnumerator exitdelaydestroiitem()
    {
        yield return null;
    }

    /// <summary>The long flight's end: back to the normal speed.</summary>
    public IEnumerator exitdelaydestroiitemlong()
    {
        Manageritem.baylongcoin = false;
        speedmuving = 15f;
        yield return Wait.Seconds(2f);
    }
}
