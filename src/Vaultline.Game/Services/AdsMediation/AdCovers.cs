using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>The facade's two covers: the launch screen behind a launch app-open ad, and the screen before an interstitial.</summary>
internal static class AdCovers
{
    public static void Launch(bool shown) => Set(AdsPlugin.Instance?.LoadingScreen, shown);

    public static void Gameplay(bool shown) => Set(AdsPlugin.Instance?.GameplayAdLoadingScreen, shown);

    public static void Set(SceneObject? cover, bool shown)
    {
        if (cover.IsAlive()) cover!.SetActive(shown);
    }
}
