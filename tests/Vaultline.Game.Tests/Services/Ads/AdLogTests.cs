/*
 * Runs the ad layer through launch, loading and showing, then inspects what it logged. One test
 * switches the plug-in log on and searches the written log for the identifiers in the settings,
 * and the other leaves the log off and expects none of the layer's prefixes. Secrets collects the
 * values to search for by reflection, so a string setting added later as a public static field is
 * covered without a change here.
 */
using System.Reflection;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using static Vaultline.Game.Tests.Support.AdsLaunch;

namespace Vaultline.Game.Tests.Services.Ads;

/// <summary>The ad layer's diagnostic lines: written only with the plug-in log on, and never carrying an ad unit or a key.</summary>
public class AdLogTests
{
    [Fact]
    public void WithThePluginLogOnTheLinesNameUnitsBySettingAndNeverWriteAnIdentifierOrTheKey()
    {
        // Half the loads may go unfilled, which lets lines about failures reach the log as well as
        // those about success.
        using var host = Splash(Steady(fillRate: 0.5));
        // Must be set before the launch sequence runs, or the lines written during it would be
        // missing from the search.
        MediationRemoteSettings.pluginLogsEnabled = true;
        MediationRemoteSettings.default_EnableAdsInspector = true;
        var secrets = Secrets();
        host.ToStartUp();
        var ads = AdsPlugin.Instance!;
        ads.ShowAdsInspector();
        ads.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
        ads.ShowRewardedVideo(MediationSettings.rewardedVideoId, null);
        ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, false);
        ads.showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        // Ample time for the half-second loads to answer before the log is read.
        host.RunFor(10);

        Assert.True(Log.Contains("AdsPlugin: LoadRewardedAd(): CalledForAdUnit- rewardedVideoId"));
        Assert.True(Log.Contains("ShowAdsInspector: True"));
        Assert.Equal((1, 1), (AdNetworkSdk.Test.DebugToolOpenCount, AdMediationSdk.Test.DebugToolOpenCount));
        // Searches the whole text on disk, including lines from other parts of the game.
        var log = File.ReadAllText(Path.Combine(host.DataDirectory, "player.log"));
        foreach (var secret in secrets) Assert.DoesNotContain(secret, log);
    }

    [Fact]
    public void WithThePluginLogOffTheAdLayerWritesNothingOfItsOwn()
    {
        using var host = Splash(Steady());
        host.ToStartUp();

        Assert.False(Log.Contains("AdsPlugin:"));
        Assert.False(Log.Contains("MaxAdsPlugin:"));
        Assert.False(Log.Contains("ShowAdsInspector"));
    }

    /// <summary>Every ad unit, application identifier and key of the settings.</summary>
    private static List<string> Secrets()
    {
        var found = new List<string>();
        // Constants count as static fields too, so they are collected along with the variables.
        foreach (var field in typeof(MediationSettings).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // Null and values of other types match no case and are passed over. Empty strings are
            // left out because every text contains them, which would fail the search at once.
            switch (field.GetValue(null))
            {
                case string s when s.Length > 0: found.Add(s); break;
                case string[] list: found.AddRange(list.Where(s => s.Length > 0)); break;
            }
        }
        // Guards against an empty or incomplete list, with which the search would pass without
        // testing anything.
        Assert.Contains(MediationSettings.Max_Sdk_Key, found);
        return found;
    }
}
