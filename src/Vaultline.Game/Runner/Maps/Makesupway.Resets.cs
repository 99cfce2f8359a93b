using System.Collections;
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Runner.Data;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Maps;

public sealed partial class Makesupway
{
    /// <summary>How far every pooled obstacle is moved along z at a reset.</summary>
    public float muving = -300f;
    public readonly List<SceneObject> hidecoin = [];

    private bool callback = true;
    private bool alowback = true;

    /// <summary>Hides the hidden-coin groups and, a frame later, removes every coin and item laid.</summary>
    public IEnumerator Deletecoin()
    {
        for (int i = 0; i < hidecoin.Count; i++) hidecoin[i].SetActive(false);
        yield return null;
        clearing = true;
        for (int i = 0; i < ManagerAllcoin.Count; i++) TemplatePool.Release(ManagerAllcoin[i]);
        ManagerAllcoin.Clear();
        for (int i = 0; i < ManagerAllitem.Count; i++) TemplatePool.Release(ManagerAllitem[i]);
        ManagerAllitem.Clear();
        clearing = false;
    }

    /// <summary>After a death the run survives: the pool goes 300 back and hides, coins go, a new piece and revival coins come.</summary>
    public IEnumerator MuvingbackAllemtyWendie()
    {
        if (!callback) yield break;
        callback = false;
        Playermuving.isplay = false;
        yield return null;
        PushPoolBack();
        Enable();
        StartRoutine(Deletecoin());
        randumtheemty();
        Invoke(nameof(Allowcallback), 0.5f);
        MapHowToPlay?.SetActive(false);
        ReviveAhead(85f);
    }

    /// <summary>After a board crash (or a revival with keys): as the replay reset, with the run going on.</summary>
    public IEnumerator MuvingbackAllemtyWenhaveitemVan(bool checkvan)
    {
        if (!alowback) yield break;
        alowback = false;
        if (!checkvan) Playermuving.isplay = false;
        Playermuving.backnowmuvingship = true;
        yield return Wait.Seconds(0.02f);
        Playermuving.backnowmuvingship = false;
        PushPoolBack();
        yield return Wait.Seconds(0.2f);
        Enable();
        StartRoutine(Deletecoin());
        randumtheemty();
        Playermuving.isplay = true;
        MapHowToPlay?.SetActive(false);
        Invoke(nameof(Allowback), 0.2f);
        ReviveAhead(90f);
    }

    /// <summary>Called at the ends of the flights; nothing to do.</summary>
    public void Backshipitem()
    {
    }

    private void Allowcallback() => callback = true;

    private void Allowback()
    {
        alowback = true;
        Playermuving.isplay = true;
    }

    private void PushPoolBack()
    {
        for (int i = 0; i < allemty.Count; i++) allemty[i].Transform.Translate(new Vector3(0f, 0f, muving));
    }

    /// <summary>Revival coins 16 ahead, the hero back on its lane, and off Map4 when it stands on it.</summary>
    private void ReviveAhead(float pastMap4)
    {
        if (!Playermuving.player.IsAlive()) return;
        var hero = Playermuving.player!;
        StartRoutine(CreateCoinWenDie(hero.Transform.Position.Z + 16f));
        hero.StartRoutine(hero.backtotruposison());
        var p = hero.Transform.Position;
        if (Map4.IsAlive() && Map4!.Transform.Position.Z < p.Z && p.Z < Map4.Transform.Position.Z + 90f)
            hero.Transform.Position = new Vector3(0f, p.Y, Map4.Transform.Position.Z + pastMap4);
    }
}
