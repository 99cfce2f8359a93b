using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>The ad debugging tools behind their remote switch, and the game-orientation hand-off to the first network.</summary>
public sealed partial class AdsPlugin
{
    public void ShowAdsInspector()
    {
        bool enabled = MediationRemoteSettings.default_EnableAdsInspector;
        Log.Info("ShowAdsInspector: " + (enabled ? "True" : "False"));
        if (!enabled) return;
        Max?.LaunchTestSuit();
        AdNetworkSdk.OpenAdInspector(_ => { });
    }

    /// <summary>Hands a new game orientation (its code) to the first network; the positions are not used.</summary>
    public void ChangeGamePlayOrientation(int orientation, int bannerPosition, int rectPosition)
    {
        DebugLog.Log("AdsPlugin: ChangeGameOrientation()");
        if (orientation != MediationSettings.appOrientation) Admob?.ChangeGamePlayOrientation(orientation, bannerPosition, rectPosition);
    }
}
