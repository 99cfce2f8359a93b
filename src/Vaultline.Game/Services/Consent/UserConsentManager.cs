using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.Consent;

/// <summary>
/// Starts the services in "SplashScreen" once consent is settled: on its first frame it sets the time scale to 1 (a
/// previous run may have ended paused), starts game analytics and begins the ad start-up on the facade.
/// </summary>
public sealed class UserConsentManager : Behaviour
{
    public override void Start()
    {
        Time.TimeScale = 1f;
        GameplayAnalytics.Initialize();
        AdsPlugin.Instance?.InitiliazePlugin();
    }
}
