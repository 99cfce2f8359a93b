/*
 * Checks how published JSON values become typed statics, and on which side of the thread hand-off
 * that happens. The theory publishes three numbers through Splash and Publishing, waits for the
 * read-back and compares two integer fields and one float field. The second test stops between the
 * worker's success and the main thread's completion, where the statics must still be untouched.
 */
using System.Globalization;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.RemoteConfig;

/// <summary>Typed read-back of published values: numbers whatever the culture, values that are no number, and the hand-off to the main thread.</summary>
public class RemoteReadBackTests
{
    /// <summary>
    /// Integers and floats treat extremes differently. Integers saturate, so 1e12 gives
    /// int.MaxValue and -Infinity gives int.MinValue, while a float that is infinite or overflows,
    /// such as 1e39, falls back to 10. NaN, words and comma decimals such as "3,5" give the
    /// defaults 5, 10 and 45 in all three columns.
    /// </summary>
    [Theory]
    [InlineData("3.9", "7.5", "50", 3, 7.5f, 50)]
    [InlineData("\"abc\"", "\"soon\"", "\"many\"", 5, 10f, 45)]
    [InlineData("\"NaN\"", "\"NaN\"", "\"NaN\"", 5, 10f, 45)]
    [InlineData("\"3,5\"", "\"2,5\"", "\"1,5\"", 5, 10f, 45)]
    [InlineData("1e12", "1e39", "-1e300", int.MaxValue, 10f, int.MinValue)]
    [InlineData("\"-Infinity\"", "\"Infinity\"", "\"Infinity\"", int.MinValue, 10f, int.MaxValue)]
    public void NumbersAreReadCultureInvariantAndWhatIsNoNumberKeepsTheDefault(
        string showReview, string appOpenDelay, string gameplayInterval, int expectedReview, float expectedDelay, int expectedInterval)
    {
        var culture = CultureInfo.CurrentCulture;
        // InvariantCulture is read-only, so a clone is altered. With the separators swapped, a
        // culture-sensitive parse could take "7.5" for 75, or accept "3,5" as a number.
        var commaDecimals = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commaDecimals.NumberFormat.NumberDecimalSeparator = ",";
        commaDecimals.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = commaDecimals;
        try
        {
            using var host = Splash(Publishing($$"""
                { "rq_showreviewPanel": {{showReview}}, "rq_appopendelay": {{appOpenDelay}}, "rq_InterstitialTimeInGameplay": {{gameplayInterval}} }
                """));
            host.UntilReadBack();
            Assert.Equal(expectedReview, FirebaseConfig.rq_showreview);
            Assert.Equal(expectedDelay, MediationSettings.WaitAppOpenDealy);
            Assert.Equal(expectedInterval, MediationRemoteSettings.defalut_InterstitialAdInGamePlay);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void FetchedValuesChangeNothingUntilTheCompletionReachesTheMainThread()
    {
        using var host = Splash(Publishing("""{ "rq_changeModesequence": true, "rq_showreviewPanel": 2 }"""));
        // Watches the service's own status instead of the log, which catches the moment when the
        // fetch has succeeded but its completion has not yet run on the main thread.
        host.RunUntil(() => RemoteConfigService.Info.LastFetchStatus == LastFetchStatus.Success, 3, "the fetch on its worker thread");
        Assert.False(ModeUnlock.Is_ChangeSequence);
        Assert.Equal(0, FirebaseConfig.rq_showreview);
        Assert.False(ReadBackDone);

        host.UntilReadBack();
        Assert.True(ModeUnlock.Is_ChangeSequence);
        Assert.Equal(2, FirebaseConfig.rq_showreview);
    }
}
