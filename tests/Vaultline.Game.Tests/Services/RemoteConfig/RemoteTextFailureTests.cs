/*
 * Publishes damaged remote content and checks how far the damage spreads. In the first theory one
 * of three JSON records is broken inside an otherwise valid document, so that record alone is
 * refused and the others apply. In the second the published document itself holds invalid text, so
 * the whole fetch fails and the defaults are read back.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.InGameCp;
using Vaultline.Game.Services.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteConfig;

/// <summary>Remote texts that no reader can take: each is refused with the parse-failure line, and the rest of the read-back goes on.</summary>
public class RemoteTextFailureTests
{
    private const string GoodAdsType = """{"MedationForAppOpen":0,"MediationForInterstitial":0,"MediationForReweardedVideo":0,"MediationForBanner":0,"MediationForRect":0}""";
    private const string GoodMediation = """{"bannerRefreshRate": 9}""";
    private const string GoodCp = """{"timeToRefreshCp": 9}""";

    /// <summary>
    /// Each record is broken in two ways: by a repeated property, even when both values agree, and
    /// by a lone surrogate escape, which is valid JSON syntax but no valid text. The third column
    /// is what follows the parse-failure prefix in the log; it is empty for the cross-promotion
    /// record.
    /// </summary>
    [Theory]
    [InlineData("rq_AdsType", """{"MediationForBanner": 0, "MediationForBanner": 1}""", "RemoteAdsTypeMediation ")]
    [InlineData("rq_AdsType", """{"MediationForBanner": "\ud800"}""", "RemoteAdsTypeMediation ")]
    [InlineData("rq_mediationSettings", """{"bannerRefreshRate": 9, "bannerRefreshRate": 8}""", "meditionSetting ")]
    [InlineData("rq_mediationSettings", """{"rewardedVideoId": "\udc00"}""", "meditionSetting ")]
    [InlineData("rq_CpRemoteData", """{"timeToRefreshCp": 9, "timeToRefreshCp": 9}""", "")]
    [InlineData("rq_CpRemoteData", """{"showCpForIndex": [0], "\ud800": 1}""", "")]
    public void A_remote_record_that_cannot_be_read_is_refused_and_the_read_back_goes_on(string key, string broken, string what)
    {
        // Records travel as JSON text inside a JSON string, hence the extra serialisation. The key
        // under test gets the broken text and the other two keep their good one.
        string Value(string name, string good) => JsonSerializer.Serialize(name == key ? broken : good);
        using var host = Splash(Publishing($$"""
            { "rq_AdsType": {{Value("rq_AdsType", GoodAdsType)}}, "rq_InterstitialTimeInGameplay": "20",
              "rq_mediationSettings": {{Value("rq_mediationSettings", GoodMediation)}}, "rq_CpRemoteData": {{Value("rq_CpRemoteData", GoodCp)}} }
            """));
        host.UntilReadBack();
        // UntilReadBack stops on the line announcing the rq_CpRemoteData read, which does not
        // itself show that the record was applied, so one more frame runs before the checks.
        host.Step();

        Assert.True(Log.Contains(RemoteJson.ParseFailure + " " + what), "the parse-failure line");
        Assert.Equal(20, MediationRemoteSettings.defalut_InterstitialAdInGamePlay);
        // Each expectation has a refused and an applied value: Max against Admob here, then 2
        // against 9 for the banner rate and 5 against 9 for the cross-promotion refresh.
        Assert.Equal(key == "rq_AdsType" ? AdsMedaitionType.Max : AdsMedaitionType.Admob, MediationSettings.MediationForInterstitial);
        Assert.Equal(key == "rq_mediationSettings" ? 2d : 9d, MediationSettings.bannerRefreshRate);
        Assert.Equal(key == "rq_CpRemoteData" ? 5 : 9, CpInstalledChecking.instance!.CpRemoteData.timeToRefreshCp);
        Assert.Empty(host.Runtime.Exceptions);
    }

    [Theory]
    [InlineData("""{ "rq_showreviewPanel": "\ud800" }""")]
    [InlineData("""{ "\udfff": "3" }""")]
    public void Published_values_that_are_not_text_fail_the_fetch_and_the_read_back_still_runs(string published)
    {
        using var host = Splash(Publishing(published));
        host.UntilReadBack();
        Assert.True(Log.Contains("RemoteConfig::Fetch encountered an error."));
        Assert.Equal(5, FirebaseConfig.rq_showreview);
    }
}
