using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Item;

/// <summary>
/// A coin's behaviour, enabled by the culling volume when the coin comes into range. On the first frame of each use it
/// starts a random wait of up to a second (counted down in its frames, as a timed routine would wait) before its
/// "Coincon" child spins; every frame a flight's end marker passed by the hero
/// ends the flight, and other coins fly to the hero while the magnet is on. A pooled coin's use starts again with
/// <see cref="Restart"/>.
/// </summary>
public sealed class Chekdestroi : Behaviour
{
    public float speed = 10f;
    public SceneObject? coin;
    public bool rotaychidcoi;

    private bool begun;
    private float spinwait = -1f;

    public override void Update()
    {
        if (!begun) FirstFrame();
        if (spinwait >= 0f)
        {
            spinwait -= Time.DeltaTime;
            if (spinwait <= 0f)
            {
                spinwait = -1f;
                rotaychidcoi = true;
            }
        }
        if (!Playermuving.player.IsAlive()) return;
        if (!CompareTag("coin")) return;
        checkalloject();
        if (rotaychidcoi && coin != null) coin.Transform.Rotate(new Vector3(0f, 150f * Time.DeltaTime, 0f));
    }

    /// <summary>Puts a reused coin back to the state of a new one.</summary>
    public void Restart()
    {
        speed = 10f;
        rotaychidcoi = false;
        begun = false;
        spinwait = -1f;
        Enabled = false;
    }

    private void FirstFrame()
    {
        begun = true;
        if (!CompareTag("coin")) return;
        coin ??= Transform.Find("Coincon")?.SceneObject;
        spinwait = Rng.Range(0f, 1f);
    }

    private void checkalloject()
    {
        var hero = Playermuving.player!;
        var p = Transform.Position;
        var h = hero.Transform.Position;
        if (Name == "coinendtem2" && p.Z < h.Z)
        {
            hero.StartRoutine(hero.exitdelaydestroiitemlong());
            TemplatePool.Release(SceneObject);
        }
        else if (Name == "coinend" && p.Z < h.Z)
        {
            hero.StartRoutine(hero.exitdelaydestroiitem());
            TemplatePool.Release(SceneObject);
        }
        else if (Manageritem.hutcoin && p.Z <= h.Z + 7f && Vector3.Distance(p, h) < 9f)
        {
            muvingcointoplayer(h);
        }
    }

    private void muvingcointoplayer(Vector3 hero)
    {
        speed = Manageritem.baylongcoin ? speed * 1.3f : 10f;
        float t = Time.DeltaTime;
        var p = Transform.Position;
        var move = new Vector3(Toward(p.X, hero.X, speed * t), Toward(p.Y, hero.Y, speed * t), Toward(p.Z, hero.Z, 2f * speed * t));
        Transform.Position = p + move;
    }

    private static float Toward(float from, float to, float step) => from < to ? step : from > to ? -step : 0f;
}
