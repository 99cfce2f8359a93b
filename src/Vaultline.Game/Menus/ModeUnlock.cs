using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// The mode screen: shows how far the player got in both city modes, keeps the two unlock counts within their ranges
/// and decides whether the career card is open. The career opens for good ("StealthUnlockRewarded") once all six
/// robbery levels are done or a rewarded video was watched; in the normal sequence it also opens, for as long as the
/// screen is shown, once the sixth robbery level is unlocked. <see cref="Is_ChangeSequence"/>, written by remote
/// configuration, picks the changed sequence and its layout.
/// <para>
/// Lifecycle: each time the screen opens (enabled) it lays itself out from the saved keys; every frame it may open the
/// career card; when the screen closes (disabled) it clears the main menu's request to reopen it.
/// </para>
/// </summary>
public sealed partial class ModeUnlock : Behaviour
{
    public const int RobberyLevels = 6;
    public const int CareerLevels = 8;
    public const float ToastSeconds = 3f;

    public SceneObject? ToasterMessage;
    public SceneObject? offSprite;
    public SceneObject? StealthMode;
    public SceneObject? NormalSequence;
    public SceneObject? ChangeSequence;
    public Text? robberylevelxt;
    public Text? robberylevelxt2;
    public Text? thieflevelTxt;
    public Text? thieflevelTxt2;

    public override void OnEnable()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:Open", 0f);
        if (Is_ChangeSequence)
        {
            GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:ModeSequenceChange", 0f);
            NormalSequence?.SetActive(false);
            ChangeSequence?.SetActive(true);
        }
        if (SettingsStore.GetInt(PersistedKeys.RobberylevelNumber) > RobberyLevels)
        {
            SettingsStore.SetInt(PersistedKeys.RobberylevelNumber, RobberyLevels);
            SettingsStore.SetInt(PersistedKeys.StealthUnlockRewarded, 1);
        }
        if (SettingsStore.GetInt(PersistedKeys.CareerlevelNumber) > CareerLevels) SettingsStore.SetInt(PersistedKeys.CareerlevelNumber, CareerLevels);
        ToasterMessage?.SetActive(false);

        string robbery = SettingsStore.GetInt(PersistedKeys.RobberylevelNumber) + "/6";
        string career = SettingsStore.GetInt(PersistedKeys.CareerlevelNumber) + "/8";
        if (robberylevelxt != null) robberylevelxt.Content = robbery;
        if (robberylevelxt2 != null) robberylevelxt2.Content = robbery;
        if (thieflevelTxt != null) thieflevelTxt.Content = career;
        if (thieflevelTxt2 != null) thieflevelTxt2.Content = career;

        SetCareerOpen(SettingsStore.GetInt(PersistedKeys.StealthUnlockRewarded) == 1);
    }

    public override void Update()
    {
        if (!Is_ChangeSequence && SettingsStore.GetInt(PersistedKeys.RobberylevelNumber) > RobberyLevels - 1) SetCareerOpen(true);
    }

    public override void OnDisable()
    {
        GameConstants.Active_ModeScreen = false;
        GameplayAnalytics.DesignEvent("UI_Navigation:ModeSelection:Close", 0f);
    }

    /// <summary>The locked career card was clicked: the toast says why, for a few seconds.</summary>
    public void CareerOFfClicked() => StartRoutine(ShowToast());

    public void WatchVideoToUnlock()
    {
        GameplayAnalytics.DesignEvent("ModeSelection:Career_Mode:UnlockMode:Click", 0f);
        if (!MenuAds.IsRewardedReady())
        {
            GameplayAnalytics.DesignEvent("ModeSelection:Career_Mode:UnlockMode:No_Ad", 0f);
            return;
        }
        GameplayAnalytics.DesignEvent("ModeSelection:Career_Mode:UnlockMode:Watched", 0f);
        MenuAds.ShowRewarded(Reward);
    }

    /// <summary>The unlock video closed: opens the career for good when the reward was earned, and always readies the next video.</summary>
    public void Reward(string adUnitId, bool earned)
    {
        if (earned)
        {
            GameplayAnalytics.DesignEvent("ModeSelection:Career_Mode:UnlockMode:Granted", 0f);
            SetCareerOpen(true);
            SettingsStore.SetInt(PersistedKeys.StealthUnlockRewarded, 1);
        }
        MenuAds.PreloadRewarded();
    }

    private void SetCareerOpen(bool open)
    {
        offSprite?.SetActive(!open);
        StealthMode?.SetActive(open);
    }

    private IEnumerator ShowToast()
    {
        ToasterMessage?.SetActive(true);
        yield return Wait.Seconds(ToastSeconds);
        ToasterMessage?.SetActive(false);
    }
}
