using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>Cash on the main menu: the free-cash video, the developer cash buttons and the refresh of the cash label.</summary>
public sealed partial class MainMenu
{
    public const int DeveloperCashStep = 1000;

    public void ShowRewardedVideo() => MenuAds.ShowRewarded(RewardedVideoCompleted);

    /// <summary>The free-cash video closed: pays <see cref="freeCoinsOnVideo"/> when the reward was earned, and always readies the next video.</summary>
    public void RewardedVideoCompleted(string adUnitId, bool earned)
    {
        if (earned)
        {
            GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:RewardedVideoFreeCoins", 100f);
            GameConstants.CashPref = MenuCash.Add(freeCoinsOnVideo);
            VideoShowPanel?.SetActive(false);
        }
        MediationSettings.canShowAlternativeAds = false;
        MenuAds.PreloadRewarded();
    }

    public void UpdateTCash()
    {
        GameConstants.CashPref = MenuCash.Read();
        if (coinsText != null) coinsText.Content = MenuTexts.Cash(GameConstants.CashPref);
    }

    /// <summary>Developer cash: "+" adds and "-" takes away <see cref="DeveloperCashStep"/>; the cash never goes below 0.</summary>
    public void CoinsAlteration(string sign)
    {
        int cash = MenuCash.Read();
        if (sign == "+") cash += DeveloperCashStep;
        else if (sign == "-") cash -= DeveloperCashStep;
        SettingsStore.SetInt(PersistedKeys.PlayerTotalCash, Math.Max(cash, 0));
        GameConstants.CashPref = MenuCash.Read();
    }

    public void ShowAdsInspector() => AdsPlugin.Instance?.ShowAdsInspector();
}
