using Vaultline.Engine;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// Starts the services in "SplashScreen" until the consent flow's own services start takes its place: on its first
/// frame it sets the time scale to 1, starts game analytics and begins the ad start-up on the facade.
/// </summary>
public sealed class InterimAdsStarter : Behaviour
{
    public override void Start()
    {
        Time.TimeScale = 1f;
        GameplayAnalytics.Initialize();
        AdsPlugin.Instance?.InitiliazePlugin();
    }
}
