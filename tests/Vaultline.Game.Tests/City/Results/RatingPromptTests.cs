/*
 * Runs the rating prompt on the "Complete" scene, from the completion that opens it to the store
 * review or the store page. Completed starts that scene with a chosen count of earlier completions
 * and a threshold, both static values that the scene reads when it steps. Tests then click through
 * the card by object path and check what is shown, the saved rating, the analytics events and the
 * steps the review service wrote to its log. A star is normally clicked only after 2.1 s, when the
 * attract animation has emptied the stars again.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.City.Results;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Review;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Results;

/// <summary>The rating prompt of the result scene: when it opens, its attract animation, and what submit, continue and later do.</summary>
public class RatingPromptTests
{
    private const string Card = "RateUs/Prompt/Card/";

    /// <summary>
    /// The prompt opens only when earlier + 1 equals the threshold: 4 + 1 meets 5, while 5 + 1 is
    /// already past it. A threshold of 0 or below can never be met, since the count is at least 1
    /// by then.
    /// </summary>
    [Theory]
    [InlineData(4, 5, true)]
    [InlineData(5, 5, false)]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, false)]
    public void ThePromptOpensOnlyAtTheCompletionThatReachesTheThreshold(int earlier, int threshold, bool opens)
    {
        using var host = Completed(earlier, threshold);
        Assert.Equal(opens, Shown("RateUs/Prompt"));
        Assert.Equal(!opens, Shown("BKCompletePanel"));
        // The completion is counted whether or not the prompt opens.
        Assert.Equal(earlier + 1, InGameReviewManager._levelCompleteCounter);
    }

    [Fact]
    public void TheAttractAnimationFillsTheStarsThenEmptiesThemWithSubmitHeldBack()
    {
        using var host = Completed(0, 1);
        Assert.Equal(0, FilledStars());
        // Each row is a time since opening, the filled stars and whether Submit is shown. The
        // stars fill one by one up to 1.25 s; Submit disappears once they start to empty.
        var steps = new (double At, int Stars, bool Submit)[]
        {
            (0.4, 1, true), (0.6, 2, true), (0.8, 3, true), (1.0, 4, true), (1.25, 5, true),
            (1.55, 4, false), (1.75, 3, false), (1.85, 2, false), (1.95, 1, false), (2.1, 0, false),
        };
        double opened = Time.Elapsed;
        foreach (var (at, stars, submit) in steps)
        {
            // Stops at the first frame at or after the given time, so each sample may come up to
            // one frame late.
            host.RunUntil(() => Time.Elapsed - opened >= at, 3, "t = " + at);
            Assert.Equal((stars, submit), (FilledStars(), Shown(Card + "Submit")));
        }
        Assert.Equal((true, false), (Shown(Card + "SelectStar"), AnyFace()));
        Assert.Equal(0, InGameReviewManager.Instance!.ChosenStar);
    }

    /// <summary>
    /// Star names count from zero: Star2 is the third star and asks for no review, Star3 is the
    /// fourth and does.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void SubmittingStoresTheRatingAndOnlyFourOrFiveStarsAskTheStoreForAReview(int star, bool reviewed)
    {
        using var host = Completed(0, 1);
        host.RunFor(2.1);
        host.Click("CompleteCanvas/" + Card + "Stars/Star" + star);
        host.Click("CompleteCanvas/" + Card + "Submit");
        // Leaves the review flow time to write its last step before the log is read.
        host.RunFor(2.5);

        Assert.Equal(1, SettingsStore.GetInt(PersistedKeys.RateUs));
        Assert.Contains("stars" + star, Events(host));
        Assert.True(Shown(Card + "Congratulation"));
        Assert.Equal(reviewed ? ["request", "launch", "answer"] : [], ReviewSteps(host));
        // The store page is only a fallback, so it stays closed both after a low rating and after
        // a review that went through.
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void ContinueAfterSubmittingHandsBackToTheCompletePanelWithTheRatingDone()
    {
        using var host = Completed(0, 1);
        host.RunFor(2.1);
        host.Click("CompleteCanvas/" + Card + "Stars/Star1");
        host.Click("CompleteCanvas/" + Card + "Submit");
        host.Click("CompleteCanvas/" + Card + "Congratulation/Continue");

        Assert.Equal((false, true), (Shown("RateUs/Prompt"), Shown("BKCompletePanel")));
        Assert.True(InGameReviewManager.Instance!.isRateUSDone);
        Assert.Contains("InGameReview_ConintueClicked", Events(host));
    }

    [Fact]
    public void LaterClosesThePromptRestartsTheCountAndHandsBack()
    {
        using var host = Completed(0, 1);
        // Clicked without waiting for the attract animation, so Later has to work while it is
        // still running. The count goes back to 0, while no rating is saved.
        host.Click("CompleteCanvas/" + Card + "Later");
        Assert.Equal((false, true, 0), (Shown("RateUs/Prompt"), Shown("BKCompletePanel"), InGameReviewManager._levelCompleteCounter));
        Assert.Equal(0, SettingsStore.GetInt(PersistedKeys.RateUs));
        Assert.False(InGameReviewManager.IsActiveReviewPanel);
    }

    /// <summary>
    /// The expected steps end where the failure strikes: a failed request never reaches the launch,
    /// and a failed launch gets no answer.
    /// </summary>
    [Theory]
    [InlineData("""{ "requestFails": true }""", new[] { "request" })]
    [InlineData("""{ "storeInstalled": false }""", new[] { "request" })]
    [InlineData("""{ "launchFails": true }""", new[] { "request", "launch" })]
    public void WhenTheStoreCannotShowAReviewItsPageOpensOnce(string review, string[] steps)
    {
        using var host = Completed(0, 1, review);
        host.RunFor(2.1);
        // Star4 is the fifth star, high enough for a review to be asked for.
        host.Click("CompleteCanvas/" + Card + "Stars/Star4");
        host.Click("CompleteCanvas/" + Card + "Submit");
        host.RunFor(2.5);

        Assert.Equal(steps, ReviewSteps(host));
        Assert.Equal([InGameReviewManager.StorePageAddress + Application.Identifier], Application.OpenedUrls);
    }

    /// <summary>A result scene after a completed robbery level, with <paramref name="earlier"/> completions counted before it.</summary>
    private static TestHost Completed(int earlier, int threshold, string? review = null)
    {
        // The counter, threshold and result are set after the launch but before the first step,
        // because that step is where the scene acts on them.
        var host = GameHost.Launch(startScene: "Complete", prepare: DataFiles.Write((ReviewConfig.FileName, review)));
        FirebaseConfig.is_initialized = true;
        FirebaseConfig.rq_showreview = threshold;
        InGameReviewManager._levelCompleteCounter = earlier;
        CompleteManager.SetResult(bkComplete: true);
        host.Step();
        return host;
    }

    private static int FilledStars()
    {
        int n = 0;
        // Counts the fills shown wherever they are, so it does not check that they run from the
        // left.
        for (int i = 0; i < InGameReviewManager.StarCount; i++) if (Shown(Card + "Stars/Star" + i + "/Fill")) n++;
        return n;
    }

    private static bool AnyFace()
    {
        for (int i = 0; i < InGameReviewManager.StarCount; i++) if (Shown(Card + "Emojis/Emoji" + i)) return true;
        return false;
    }

    private static List<string> Events(TestHost host) => host.AnalyticsEvents();

    private static List<string> ReviewSteps(TestHost host) => [.. host.Lines("review.jsonl").Select(e => e.GetProperty("step").GetString()!)];
}
