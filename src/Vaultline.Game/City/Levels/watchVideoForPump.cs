using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The pump-gun offer: its button shows until a rewarded video has unlocked the pump gun, which then stays unlocked
/// for the rest of the run (the kit's weapon slot <see cref="PumpSlot"/> opens, and the player takes it at once).
/// </summary>
public sealed class watchVideoForPump : Behaviour
{
    public const int PumpSlot = 4;

    public static bool _isUnlocked;

    public SceneObject? RewardedPump;
    public AdditionalButtons? AdditionalButtons;

    static watchVideoForPump() => ResetForLaunch();

    public override void OnEnable() => RewardedPump?.SetActive(!_isUnlocked);

    public void ShowRewardedVideo() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    private void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            _isUnlocked = true;
            ShooterInput.Instance?.SetSlotOpen(PumpSlot, true);
            GameplayAnalytics.DesignEvent("UI_Navigation:BankRobberyMode:PumpUnlock : RewardedVideo" + GameConstants.currentLevel, 0f);
            RewardedPump?.SetActive(false);
            if (AdditionalButtons != null) AdditionalButtons.Active_Gun(PumpSlot);
        }
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }

    private static void ResetForLaunch() => _isUnlocked = false;
}
