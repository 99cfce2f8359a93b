/*
 * Launches the game's splash scene with a remote payload, waits until the values are read back,
 * and then checks the static MediationSettings fields and the log. Records travel as JSON text
 * inside a JSON string, so each test serializes its record a second time before publishing it.
 * Assertions have to follow UntilReadBack, because the settings are filled during the launch and
 * not by a direct call. The folder checks at the end need no host and call
 * JsonCreater.IsDataFolder directly.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteMediation;

/// <summary>The two ad records read from remote text: explicit nulls, numbers out of range, oversized text, and where the developer tool may write.</summary>
public class RemoteRecordRangeTests
{
    /// <summary>
    /// The five numbers decide whether a choice is copied: 2+0+1+1+1 is 5, so app open arrives as
    /// 2, and an explicit null counts as 0. The last row guards against overflow: 2147483647 twice
    /// plus 2 wraps to 0 in 32 bits, yet app open must read 1, not the huge number. Rows one and
    /// three differ only in the interstitial and rect values, and that turns the final network from
    /// Admob to Max.
    /// </summary>
    [Theory]
    [InlineData("""{"MedationForAppOpen":2,"MediationForInterstitial":0,"MediationForReweardedVideo":1,"MediationForBanner":1,"MediationForRect":1}""", 2, AdsMedaitionType.Admob)]
    [InlineData("""{"MedationForAppOpen":5,"MediationForInterstitial":0,"MediationForReweardedVideo":0,"MediationForBanner":0,"MediationForRect":0}""", 5, AdsMedaitionType.Admob)]
    [InlineData("""{"MedationForAppOpen":2,"MediationForInterstitial":1,"MediationForReweardedVideo":1,"MediationForBanner":1,"MediationForRect":0}""", 2, AdsMedaitionType.Max)]
    [InlineData("""{"MedationForAppOpen":null,"MediationForInterstitial":0,"MediationForReweardedVideo":0,"MediationForBanner":0,"MediationForRect":0}""", 0, AdsMedaitionType.Admob)]
    [InlineData("""{"MedationForAppOpen":1,"MediationForInterstitial":1,"MediationForReweardedVideo":1,"MediationForBanner":1,"MediationForRect":2}""", 1, AdsMedaitionType.Max)]
    [InlineData("""{"MedationForAppOpen":2147483647,"MediationForInterstitial":2147483647,"MediationForReweardedVideo":2,"MediationForBanner":0,"MediationForRect":0}""", 1, AdsMedaitionType.Max)]
    public void ANetworkChoiceIsCopiedAsItIsWhenItAddsUpToZeroOrFiveAndTheStartUpSortsOutAMix(string adsType, int appOpenCopied, AdsMedaitionType everyFormat)
    {
        using var host = Splash(Publishing($$"""{ "rq_AdsType": {{JsonSerializer.Serialize(adsType)}} }"""));
        host.UntilReadBack();
        // Checked before the start-up goes on, since the later step replaces a mixed choice with
        // one network for all five formats.
        Assert.Equal((AdsMedaitionType)appOpenCopied, MediationSettings.MedationForAppOpen);

        host.RunUntil(() => MediationSettings.isInitCalled, 4, "the end of the start-up's wait for remote values");
        Assert.Equal([everyFormat, everyFormat, everyFormat, everyFormat, everyFormat],
            [MediationSettings.MedationForAppOpen, MediationSettings.MediationForInterstitial, MediationSettings.MediationForReweardedVideo,
                MediationSettings.MediationForBanner, MediationSettings.MediationForRect]);
    }

    [Fact]
    public void NumbersOutOfRangeAndExplicitNullsTakeTheRecordDefaults()
    {
        // Valid values sit among the bad ones, 30 for rewardedInterRefreshRate and 8 for
        // Max_rectbannerPosition, to show that one bad field does not discard its neighbours.
        const string record = """
            { "bannerRefreshRate": -1, "interstitialRefreshRate": 1e300, "rewardedVDRefreshRate": null, "rewardedInterRefreshRate": 30,
              "defaultAdaptiveBNAdPosition": 7, "defalutRectangleAdPosition": -2, "Max_bannerPosition": 9, "Max_rectbannerPosition": 8,
              "appOrientation": 0, "adaptiveBannerScreenRatio": 1.5, "enableOpenAd": null, "rewardedVideoId": null, "flr_RectangleIds": null }
            """;
        using var host = Splash(Publishing($$"""{ "rq_mediationSettings": {{JsonSerializer.Serialize(record)}} }"""));
        host.UntilReadBack();

        Assert.Equal([5d, 60d, 60d, 30d], [MediationSettings.bannerRefreshRate, MediationSettings.interstitialRefreshRate,
            MediationSettings.rewardedVDRefreshRate, MediationSettings.rewardedInterRefreshRate]);
        // Here 7 becomes 2, -2 becomes 5, 9 becomes 0 and orientation 0 becomes 3, while 8 is
        // kept.
        Assert.Equal([2, 5, 0, 8, 3], [MediationSettings.defaultAdaptiveBNAdPosition, MediationSettings.defalutRectangleAdPosition,
            MediationSettings.Max_bannerPosition, MediationSettings.Max_rectbannerPosition, MediationSettings.appOrientation]);
        Assert.Equal(0.5f, MediationSettings.adaptiveBannerScreenRatio);
        Assert.False(MediationSettings.enableOpenAd);
        Assert.Equal("", MediationSettings.rewardedVideoId);
        // A null list becomes three empty ids, not null or an empty array.
        Assert.Equal(["", "", ""], MediationSettings.flr_RectangleIds);
        Assert.True(Log.Contains("RemoteMediationSettings: bannerRefreshRate is out of range"));
    }

    [Fact]
    public void MediationTextOverTheSizeLimitIsRefusedWithTheParseFailureLine()
    {
        // The filler alone is 65,536 characters, and the JSON is well formed, so only its size can
        // cause the refusal.
        string record = "{\"bannerRefreshRate\": 9, \"nativeAdUnitId\": \"" + new string('x', 64 * 1024) + "\"}";
        using var host = Splash(Publishing($$"""{ "rq_mediationSettings": {{JsonSerializer.Serialize(record)}} }"""));
        host.UntilReadBack();
        Assert.True(Log.Contains("Exception occured during json parsing meditionSetting the text has "));
        // Neither the 9 in the text nor the 5 that an out-of-range rate falls back to: refused
        // text leaves this rate at 2.
        Assert.Equal(2d, MediationSettings.bannerRefreshRate);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("relative/folder", false)]
    [InlineData("/", false)]
    [InlineData("/no/such/folder/for/vaultline", false)]
    public void TheDeveloperToolWritesOnlyIntoAUsableDataFolder(string folder, bool usable) =>
        Assert.Equal(usable, JsonCreater.IsDataFolder(folder));

    /// <summary>
    /// Counterpart to the rows above, which all expect false and would also pass if every folder
    /// were refused.
    /// </summary>
    [Fact]
    public void TheTemporaryFolderIsAUsableDataFolder() => Assert.True(JsonCreater.IsDataFolder(Path.GetTempPath()));
}
