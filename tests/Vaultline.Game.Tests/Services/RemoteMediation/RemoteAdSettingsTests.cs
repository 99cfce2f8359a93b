/*
 * Checks how the ad policy's remote keys are registered, read back and applied to the static
 * MediationSettings and MediationRemoteSettings. A test publishes values, or makes the service
 * fail, launches the splash scene and waits for the read-back before comparing statics. Two keys,
 * rq_AdsType and rq_mediationSettings, carry whole JSON records as text, so tests serialise the
 * record once more to embed it. Statics changed between launch and read-back show which values are
 * captured at registration and which are overwritten later.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.AdsMediation.RemoteMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteMediation;

/// <summary>The ad policy's remote keys in "SplashScreen": registration, read-back, and the two JSON records.</summary>
public class RemoteAdSettingsTests
{
    private const string AllFirst = """{"MedationForAppOpen":0,"MediationForInterstitial":0,"MediationForReweardedVideo":0,"MediationForBanner":0,"MediationForRect":0}""";
    /// <summary>
    /// Names one of the five formats, which makes the choice incomplete.
    /// </summary>
    private const string InterstitialOnly = """{"MediationForInterstitial":1}""";

    /// <summary>
    /// The three rows give a whole record in time, a whole record after 4 seconds, which is too
    /// late, and a partial record in time. The first alone moves the formats to Admob; the others
    /// leave all five on Max, so a partial record does not switch even the format it names.
    /// </summary>
    [Theory]
    [InlineData(AllFirst, 0.5, true)]
    [InlineData(AllFirst, 4.0, false)]
    [InlineData(InterstitialOnly, 0.5, false)]
    public void ARemoteNetworkChoiceCountsOnlyBeforeTheWaitEndsAndOnlyWhenItIsWhole(string adsType, double fetchSeconds, bool firstNetworkAlone)
    {
        using var host = Splash(Publishing($$"""{ "rq_AdsType": {{JsonSerializer.Serialize(adsType)}} }""", fetchSeconds));
        host.UntilReadBack();
        host.RunUntil(() => MediationSettings.adsPluginInitialized, 10, "the first network's start");

        var expected = firstNetworkAlone ? AdsMedaitionType.Admob : AdsMedaitionType.Max;
        Assert.Equal(expected, MediationSettings.MediationForInterstitial);
        Assert.Equal(expected, MediationSettings.MediationForReweardedVideo);
        Assert.Equal(expected, MediationSettings.MediationForBanner);
        Assert.Equal(expected, MediationSettings.MediationForRect);
        Assert.Equal(expected, MediationSettings.MedationForAppOpen);
        // The Max start-up event must be present exactly when Max remains in use, so an accepted
        // choice also keeps that network from being started.
        Assert.Equal(!firstNetworkAlone, host.DesignEvents().Contains("AdsPlugin:MaxAds:initCalled"));
        // Holds in all three rows: a late or partial record is still parsed and stored, it just
        // does not change the networks.
        Assert.NotNull(RemoteAdsTypeMediation.instnce!.remoteAds);
    }

    /// <summary>
    /// The first row publishes the four-letter text null, which parses to no object, and the second
    /// publishes empty text. Neither counts as a parse failure, and both leave remoteAds null.
    /// </summary>
    [Theory]
    [InlineData("null")]
    [InlineData("")]
    public void AnEmptyNetworkChoiceIsIgnoredWithoutALogLine(string adsType)
    {
        using var host = Splash(Publishing($$"""{ "rq_AdsType": {{JsonSerializer.Serialize(adsType)}} }"""));
        // Plugin logging is switched on so that the missing log line means the value was ignored,
        // not that logging was off.
        MediationRemoteSettings.pluginLogsEnabled = true;
        host.UntilReadBack();
        Assert.False(Log.Contains("RemoteAdsTypeMediation"));
        Assert.Null(RemoteAdsTypeMediation.instnce!.remoteAds);
        Assert.Equal(AdsMedaitionType.Max, MediationSettings.MediationForInterstitial);
    }

    [Fact]
    public void AMalformedNetworkChoiceIsLoggedAndChangesNothing()
    {
        // The record is well-formed JSON, but "first" is text where a network number is expected,
        // so reading it fails.
        using var host = Splash(Publishing("""{ "rq_AdsType": "{\"MediationForBanner\": \"first\"}" }"""));
        host.UntilReadBack();
        Assert.True(Log.Contains("Exception occured during json parsing RemoteAdsTypeMediation "));
        Assert.Equal(AdsMedaitionType.Max, MediationSettings.MediationForBanner);
    }

    /// <summary>
    /// The record replaces the settings as a whole instead of merging into them. A field it omits
    /// takes the record's own default: the banner rate becomes 5, although 2 was in force, and
    /// omitted identifiers become empty. Whoever publishes this key must therefore include every
    /// setting that should survive.
    /// </summary>
    [Fact]
    public void MediationSettingsWithOnlyNewIdentifiersReplaceEveryOtherValueWithTheRecordDefaults()
    {
        const string record = """{ "rewardedVideoId": "remote/rewarded", "Max_adUnitId_Interstitial": "remote/max-inter", "flr_InterstitialIds": ["remote/f1"] }""";
        using var host = Splash(Publishing($$"""{ "rq_mediationSettings": {{JsonSerializer.Serialize(record)}} }"""));
        // Set to true beforehand so that the false asserted below proves the omitted field was
        // overwritten.
        MediationSettings.shouldEnableflrMode_Banner = true;
        host.UntilReadBack();

        Assert.Equal("remote/rewarded", MediationSettings.rewardedVideoId);
        Assert.Equal("remote/max-inter", MediationSettings.Max_adUnitId_Interstitial);
        Assert.Equal(["remote/f1"], MediationSettings.flr_InterstitialIds);
        // An omitted identifier list becomes three empty strings, not an empty or null list.
        Assert.Equal(["", "", ""], MediationSettings.flr_SimpleBannerIds);
        Assert.Equal("", MediationSettings.interstitialId_VideoInterId);
        Assert.Equal("", MediationSettings.Max_Sdk_Key);
        Assert.Equal((5d, 60d, 60d, 60d), (MediationSettings.bannerRefreshRate, MediationSettings.interstitialRefreshRate,
            MediationSettings.rewardedVDRefreshRate, MediationSettings.rewardedInterRefreshRate));
        Assert.False(MediationSettings.shouldEnableflrMode_Banner);
        Assert.False(MediationSettings.enableOpenAd);
        Assert.False(MediationSettings.enableOpenAdOnLaunch);
        Assert.Equal((2, 5, 0, 0), (MediationSettings.defaultAdaptiveBNAdPosition, MediationSettings.defalutRectangleAdPosition,
            MediationSettings.Max_bannerPosition, MediationSettings.Max_rectbannerPosition));
        Assert.Equal(3, MediationSettings.appOrientation);
        Assert.Equal(0.5f, MediationSettings.adaptiveBannerScreenRatio);
    }

    /// <summary>
    /// A null list is replaced by the default of three empty strings, while a null inside a given
    /// list becomes one empty string in its place, so ["a", null] keeps its length of two.
    /// </summary>
    [Fact]
    public void NullTextsInTheRecordReadAsItsEmptyDefaults()
    {
        const string record = """{ "rewardedVideoId": null, "flr_RectangleIds": null, "flr_SimpleBannerIds": ["a", null] }""";
        using var host = Splash(Publishing($$"""{ "rq_mediationSettings": {{JsonSerializer.Serialize(record)}} }"""));
        host.UntilReadBack();
        Assert.Equal("", MediationSettings.rewardedVideoId);
        Assert.Equal(["", "", ""], MediationSettings.flr_RectangleIds);
        Assert.Equal(["a", ""], MediationSettings.flr_SimpleBannerIds);
    }

    [Fact]
    public void MalformedMediationSettingsAreLoggedAndTheSettingsKeepTheirValues()
    {
        using var host = Splash(Publishing("""{ "rq_mediationSettings": "{\"bannerRefreshRate\": " }"""));
        // Captured after the launch but before the read-back, so the later comparison covers
        // exactly the step that receives the broken record.
        string rewarded = MediationSettings.rewardedVideoId;
        host.UntilReadBack();
        Assert.True(Log.Contains("Exception occured during json parsing meditionSetting "));
        Assert.Equal(rewarded, MediationSettings.rewardedVideoId);
        Assert.Equal(2d, MediationSettings.bannerRefreshRate);
    }

    /// <summary>
    /// The applied record is logged with its key masked as *** and without the rewarded unit's
    /// identifier, while harmless numbers such as the banner rate stay readable. A new identifier
    /// or key in the record needs the same treatment before it is logged.
    /// </summary>
    [Fact]
    public void TheMediationKeyAndTheUnitsNeverReachTheLog()
    {
        const string key = "RemoteMediationKeyThatMustStayOutOfTheLog_0123456789";
        string record = JsonSerializer.Serialize($$"""{ "Max_Sdk_Key": "{{key}}", "rewardedVideoId": "remote/secret-unit", "bannerRefreshRate": 7 }""");
        using var host = Splash(Publishing($$"""{ "rq_mediationSettings": {{record}} }"""));
        host.UntilReadBack();

        Assert.Equal(key, MediationSettings.Max_Sdk_Key);
        string log = host.PlayerLog();
        Assert.DoesNotContain(key, log);
        Assert.DoesNotContain("remote/secret-unit", log);
        Assert.Contains("\"Max_Sdk_Key\":\"***\"", log);
        Assert.Contains("\"bannerRefreshRate\":7", log);
    }

    /// <summary>
    /// Every boolean, float and integer policy key is given its own value, so a mix-up between two
    /// numeric keys would show. Integer fields drop the fraction, 60.9 to 60 and 12.2 to 12, while
    /// float fields keep theirs, as in 20.5.
    /// </summary>
    [Fact]
    public void ThePolicyValuesAreReadBack()
    {
        using var host = Splash(Publishing("""
            { "rq_OpenAdOnLaunchWaitTimeKey": 4.5, "rq_EnableMaxAdaptive": true, "rq_EnableAdsInspectorKey": true,
              "rq_RestrictInterAdAfterOpenAdKey": false, "rq_CanShowAlternateAds": false, "rq_InterstitialCoolDownTimeKey": 20.5,
              "rq_AlternativeInterstitialCoolDownTimeKey": 2.5, "rq_InterstitialTimeInGameplay": 60.9,
              "rq_GamepayInteratitialAfterRewarded": 40, "rq_MinTimeInGpInterstitials": 12.2 }
            """));
        host.UntilReadBack();
        Assert.Equal(4.5f, MediationRemoteSettings.defalut_OpenAdOnLaunchWaitTime);
        Assert.True(MediationRemoteSettings.default_EnableMaxAdaptive);
        Assert.True(MediationRemoteSettings.default_EnableAdsInspector);
        Assert.False(MediationRemoteSettings.default_RestrictInterAdAfterOpenAd);
        Assert.False(MediationRemoteSettings.default_EnableAlternateInterAds);
        Assert.Equal(20.5f, MediationRemoteSettings.defalut_InterstitialCoolDownTime);
        Assert.Equal(2.5f, MediationRemoteSettings.defalut_AlternativeInterstitialCoolDownTime);
        Assert.Equal((60, 40, 12), (MediationRemoteSettings.defalut_InterstitialAdInGamePlay,
            MediationRemoteSettings.defalut_GpInterstitalAfterRewarded, MediationRemoteSettings.defalut_MinTimeBetweenGPIntertitials));
    }

    [Fact]
    public void AReadBackWithoutRemoteValuesRestoresTheRegisteredDefaults()
    {
        using var offline = Splash(Service("""{ "failure": "network" }"""));
        // By now the defaults are registered, so the two changes below come too late to be
        // captured. The read-back after the failed fetch must overwrite 99 with the registered 10,
        // and false with true.
        offline.RunUntil(() => FirebaseConfig.is_initialized, 2, "the start-up");
        MediationRemoteSettings.defalut_InterstitialCoolDownTime = 99f;
        MediationRemoteSettings.default_RestrictInterAdAfterOpenAd = false;
        offline.UntilReadBack();
        Assert.Equal(10f, MediationRemoteSettings.defalut_InterstitialCoolDownTime);
        Assert.Equal(45, MediationRemoteSettings.defalut_InterstitialAdInGamePlay);
        Assert.True(MediationRemoteSettings.default_RestrictInterAdAfterOpenAd);
    }

    /// <summary>
    /// Exports the current settings, then feeds the exported text back through the remote record's
    /// reader. The round trip shows that the file uses the same format as rq_mediationSettings and
    /// holds the real key and identifiers, which is why its access mode and the log are checked
    /// too.
    /// </summary>
    [Fact]
    public void TheDeveloperToolWritesTheSettingsInForceAsRemoteJsonOnlyItsOwnerCanRead()
    {
        using var host = Splash();
        host.Step();
        MediationSettings.bannerRefreshRate = 3;
        MediationSettings.flr_RectangleIds = ["r1", "r2"];
        var tool = new SceneObject("JsonCreater").AddComponent<JsonCreater>();
        tool.CreateJson();

        Assert.Equal(Path.Combine(host.DataDirectory, "RemoteMediation.JSON"), Path.GetFullPath(tool.path));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws, so the owner-only
        // check is limited to other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tool.path));
        string text = File.ReadAllText(tool.path);
        Assert.DoesNotContain(MediationSettings.Max_Sdk_Key, host.PlayerLog());
        // Pins the property order and the number format: 3 is written without a decimal part.
        Assert.StartsWith("{\"bannerRefreshRate\":3,\"interstitialRefreshRate\":60,", text);

        // The current values are kept for comparison and then overwritten, so that finding them
        // again after UpdateValuesFromJson can be credited to the exported text. The banner rate
        // goes from 3 to 9 and must return to 3.
        string sdkKey = MediationSettings.Max_Sdk_Key, rewarded = MediationSettings.rewardedVideoId;
        MediationSettings.Max_Sdk_Key = "";
        MediationSettings.rewardedVideoId = "";
        MediationSettings.bannerRefreshRate = 9;
        var remote = RemoteMediationSettings.Instance!;
        remote.JSON_MED_SETTINGS = text;
        remote.UpdateValuesFromJson();
        Assert.Equal(sdkKey, MediationSettings.Max_Sdk_Key);
        Assert.Equal(rewarded, MediationSettings.rewardedVideoId);
        Assert.Equal(3d, MediationSettings.bannerRefreshRate);
        Assert.Equal(["r1", "r2"], MediationSettings.flr_RectangleIds);
    }

    [Fact]
    public void TheTwelvePolicyKeysAreRegisteredWithTheValuesInForce()
    {
        using var host = Splash();
        // Changed before the start-up registers its defaults, so the service receives 12.5 and not
        // the usual 10. Defaults are taken from the statics at registration time, which makes the
        // order of these two steps essential.
        MediationRemoteSettings.defalut_InterstitialCoolDownTime = 12.5f;
        host.RunUntil(() => FirebaseConfig.is_initialized, 2, "the start-up");
        Assert.Equal(new ConfigValue("12.5", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_InterstitialCoolDownTimeKey"));
        Assert.Equal(new ConfigValue("45", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_InterstitialTimeInGameplay"));
        Assert.Equal(new ConfigValue("true", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_CanShowAlternateAds"));
        // The two record keys register empty text, so without a published record there is nothing
        // to parse.
        Assert.Equal(new ConfigValue("", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_AdsType"));
        Assert.Equal(new ConfigValue("", ValueSource.DefaultValue), RemoteConfigService.GetValue("rq_mediationSettings"));
    }

    /// <summary>
    /// The 25-second fetch outlasts the splash scene, which must be left within 20. The
    /// RemoteSettings object has to survive that scene change, because the completion still writes
    /// through it. Once the read-back is over it is no longer kept, and the next scene load removes
    /// it.
    /// </summary>
    [Fact]
    public void A_fetch_read_back_after_the_splash_has_moved_on_still_reaches_the_ad_settings_which_then_go_with_their_scene()
    {
        using var host = Splash(Publishing("""{ "rq_InterstitialTimeInGameplay": "20", "rq_mediationSettings": "{\"bannerRefreshRate\": 9}" }""", fetchSeconds: 25));
        host.RunUntil(() => host.SceneName != "SplashScreen", 20, "the splash to move on");
        Assert.NotNull(SceneObject.Find("RemoteSettings"));

        // The default timeout of 10 seconds could run out before the slow fetch ends, so a longer
        // one is passed.
        host.UntilReadBack(30);
        Assert.NotEqual("SplashScreen", host.SceneName);
        Assert.Equal(20, MediationRemoteSettings.defalut_InterstitialAdInGamePlay);
        Assert.Equal(9d, MediationSettings.bannerRefreshRate);

        // Loading the current scene again is enough to trigger the clean-up; the step then lets
        // the load take effect before the object is looked up.
        Vaultline.Engine.Scenes.Load(host.SceneName);
        host.Step();
        Assert.Null(SceneObject.Find("RemoteSettings"));
        Assert.False(MediationRemoteSettings.instnce.IsAlive());
    }
}
