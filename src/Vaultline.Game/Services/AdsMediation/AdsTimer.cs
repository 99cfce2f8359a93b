using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Placed in a gameplay scene, it starts the in-gameplay ad timer when the scene starts: an interstitial preload, then
/// the timer at the remote interval (a reload starts it afresh). Without a facade it does nothing. The first one
/// created in a run is kept in <see cref="Instance"/>.
/// </summary>
public sealed class AdsTimer : Behaviour
{
    public static AdsTimer? Instance;

    public SceneObject? ShowingAD;
    public Text? ShowText;
    public float countDownStartValue;

    static AdsTimer() => ResetForLaunch();

    public override void Awake() => Instance ??= this;

    public override void Start()
    {
        var ads = AdsPlugin.Instance;
        if (ads == null) return;
        ads.LoadInterstitialAd(MediationSettings.interstitialId_VideoInterId);
        ads.StartGamePlayTimeCounter();
    }

    private static void ResetForLaunch() => Instance = null;
}
