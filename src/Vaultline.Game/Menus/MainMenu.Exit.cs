using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// Leaving the game: the exit panel, which swaps the banner for a medium rectangle while it is open, and the older
/// simple exit dialogue of the mode-selection scenes.
/// </summary>
public sealed partial class MainMenu
{
    public void ShowExit()
    {
        OwnClick();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:ExitClick", 0f);
        var ads = AdsPlugin.Instance;
        if (ads != null)
        {
            ads.HideBannerAd();
            ads.LoadRectangleAd();
        }
        MenuAds.Interstitial();
        ExitPanel?.SetActive(true);
    }

    public void ExitYes()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:ExitPanel:YesClick", 0f);
        Application.Quit();
    }

    public void ExitNo()
    {
        GameplayAnalytics.DesignEvent("UI_Navigation:ExitPanel:PanelClosed", 0f);
        var ads = AdsPlugin.Instance;
        if (ads != null)
        {
            ads.HideRectAd();
            ads.LoadAdaptiveBannereAd();
        }
        ExitPanel?.SetActive(false);
    }

    public void ExitPanelClose()
    {
        // Bound to the exit panel's stay button in the scene; ExitNo already closes the panel and swaps the ads back.
    }

    public void btn_yes()
    {
        OwnClick();
        Application.Quit();
    }

    public void btn_no()
    {
        OwnClick();
        exitBtn?.SetActive(true);
        exitDialogue?.SetActive(false);
    }
}
