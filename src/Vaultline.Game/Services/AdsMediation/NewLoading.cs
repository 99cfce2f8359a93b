using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>On a loading screen: hides the banner each time the screen is shown.</summary>
public sealed class NewLoading : Behaviour
{
    public override void OnEnable() => AdsPlugin.Instance?.HideBannerAd();
}
