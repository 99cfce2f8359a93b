using Vaultline.Engine;
using Vaultline.Game.Content.Menus;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>The menu's links out (rating, other apps, privacy policy), the feedback buttons and the daily-reward panel's events.</summary>
public sealed partial class MainMenu
{
    public void rate_us()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:RateUsClick", 0f);
        SettingsStore.SetInt(PersistedKeys.IsRateUsDone, 1);
        Application.OpenURL(MenuLinks.StoreDetailsPage + Application.Identifier);
    }

    public void more_apps()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:MoreAppsClick", 0f);
        Application.OpenURL(GameConstants.MORE_APPS_URL);
    }

    public void PrivacyPolicyOpen()
    {
        OwnClick();
        Application.OpenURL(GameConstants.POLICY_LINK);
    }

    /// <summary>The feedback button: only its own click sound, since the game collects no feedback.</summary>
    public void feedback() => OwnClick();

    public void sendfeedback()
    {
        // Bound to the feedback button in the scene; the game has nowhere to send feedback to.
    }

    public void ActivedailyRewardOpen() => GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:DailyRewardOpen", 0f);

    public void DeactivedailyReward() => GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:DailyRewardClose", 0f);
}
