#pragma warning disable CS8981 // The runner reaches its pause panel by this lower-case name.
using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Runner.Player;
using Vaultline.Game.Runner.Sound;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// The pause panel of a run: the pause freezes the game (time scale 0, the hero and the chaser stopped), offers an
/// interstitial and opens the panel; the resume hides it and shows the 3-2-1 countdown (<see cref="Delaystart"/>),
/// which gives the saved time scale back and sets the hero running again. The settings can be opened over a paused
/// run. Lives on the pause panel's object of "mainlv".
/// </summary>
public sealed class inthepanelpause : Behaviour
{
    public static inthepanelpause? pauses;
    public static float datatime;
    public static bool ispause;

    public static void ResetForLaunch()
    {
        pauses = null;
        datatime = 0f;
        ispause = false;
    }

    static inthepanelpause() => ResetForLaunch();

    public SceneObject? panelpause, panelshowitem, panelmain, btnbuyvan, btnsetinginthemain, btnopenshopinthemain, tabplaymain, btnMe, panelseting;
    public Animator? amindelay;
    public SceneObject? showtextwhait;
    public Text? delaysecon;
    public bool isclic;
    public int delaysecons = 3;

    public override void Start()
    {
        AdsPlugin.Instance?.LoadAdaptiveBannereAd();
        pauses = this;
        isclic = true;
        ispause = false;
    }

    public void pause()
    {
        if (Playermuving.speedmuving <= 10f || Delaystart.delaysecons != 3) return;
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:PauseClick", 0f);
        if (autoscale.atsc.IsAlive()) autoscale.atsc!.toscale();
        Soundmanager.Live?.Pause();
        UImanager.Show(panelpause, true);
        UImanager.Show(panelshowitem, false);
        if (Time.TimeScale != 0f) datatime = Time.TimeScale;
        Time.TimeScale = 0f;
        if (Playermuving.player.IsAlive()) Playermuving.player!.PauseGame();
        if (AdsPlugin.Instance is { } ads)
        {
            ads.HideBannerAd();
            ads.LoadRectangleAd();
            ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        }
    }

    public void Resume()
    {
        if (AdsPlugin.Instance is { } ads)
        {
            ads.HideRectAd();
            ads.LoadAdaptiveBannereAd();
        }
        GameplayAnalytics.DesignEvent("UI_Navigation:EndlessMode:ResumeClick", 0f);
        UImanager.Show(showtextwhait, true);
        Soundmanager.Live?.Continued();
        UImanager.Show(panelpause, false);
        UImanager.Show(panelshowitem, true);
        if (amindelay.IsAlive()) amindelay!.SetBool("delay", false);
        isclic = true;
    }

    public void OnenMenuSetting()
    {
        UImanager.Show(panelmain, true);
        UImanager.Show(panelseting, true);
        foreach (var button in new[] { btnMe, btnbuyvan, btnsetinginthemain, btnopenshopinthemain, tabplaymain }) UImanager.Show(button, false);
        ispause = true;
    }

    public void closemenuseting()
    {
        UImanager.Show(panelmain, false);
        ispause = false;
    }

    /// <summary>Shows this panel's own countdown number and lowers it.</summary>
    public void showdelaytext()
    {
        UImanager.Say(delaysecon, delaysecons);
        delaysecons--;
    }

    public IEnumerator delayforBack()
    {
        yield return Wait.Realtime(1f);
    }
}
