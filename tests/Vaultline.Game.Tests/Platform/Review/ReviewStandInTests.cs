/*
 * Checks the two-step review flow against a scene that holds only a canvas, with the configuration
 * file written by the launch's prepare step. RequestReviewFlow yields a ReviewInfo after a wait,
 * and LaunchReviewFlow uses that up to show ReviewDialog until it is answered. Granted performs
 * the first step for the tests that are about the second.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Platform.Review;

namespace Vaultline.Game.Tests.Platform.Review;

/// <summary>The store review stand-in: requests and launches answered as <c>review.json</c> says, and its card in the window.</summary>
public class ReviewStandInTests
{
    [Theory]
    [InlineData("{}", ReviewErrorCode.NoError)]
    [InlineData("""{ "requestFails": true }""", ReviewErrorCode.InternalError)]
    [InlineData("""{ "storeInstalled": false }""", ReviewErrorCode.StoreNotFound)]
    public void ARequestAnswersAfterItsWaitAsConfigured(string config, ReviewErrorCode error)
    {
        using var host = Launch(config);
        var request = new ReviewManager().RequestReviewFlow();
        // The answer must fall between 0.3 and 0.5 seconds after the request. A result exists only
        // when there is no error.
        host.RunFor(0.3);
        Assert.False(request.IsDone);
        host.RunFor(0.2);
        Assert.Equal((true, error, error == ReviewErrorCode.NoError), (request.IsDone, request.Error, request.GetResult() != null));
    }

    [Fact]
    public void ALaunchShowsTheCardAndEndsWithoutAnErrorWhenThePlayerAnswers()
    {
        using var host = Launch("""{ "autoAnswer": false }""");
        var manager = new ReviewManager();
        var info = Granted(host, manager);
        var launch = manager.LaunchReviewFlow(info);
        // The card is looked up after two frames, not straight after the launch call.
        host.Step(2);
        Assert.NotNull(ReviewDialog.Current);
        host.Click("ReviewOverlay/Dialog/Card/Star4");
        host.Click("ReviewOverlay/Dialog/Card/Submit");
        Assert.Equal((true, ReviewErrorCode.NoError, null), (launch.IsDone, launch.Error, ReviewDialog.Current));
    }

    [Fact]
    public void InformationServesOneLaunchAndAnAutomaticAnswerClosesTheCard()
    {
        using var host = Launch("""{ "answerSeconds": 1.0, "answerStars": 0 }""");
        var manager = new ReviewManager();
        var info = Granted(host, manager);
        var first = manager.LaunchReviewFlow(info);
        // 1.2 seconds outlast the configured answer time of 1.0, so the first launch has ended
        // before the same information is offered again.
        host.RunFor(1.2);
        var second = manager.LaunchReviewFlow(info);
        host.Step(2);
        Assert.Equal((ReviewErrorCode.NoError, ReviewErrorCode.InvalidRequest), (first.Error, second.Error));
        Assert.Null(ReviewDialog.Current);
    }

    /// <summary>
    /// Needs a configuration under which the request succeeds, since the result is returned as
    /// non-null.
    /// </summary>
    private static ReviewInfo Granted(TestHost host, ReviewManager manager)
    {
        var request = manager.RequestReviewFlow();
        host.RunUntil(() => request.IsDone, 2, "the review request");
        return request.GetResult()!;
    }

    private static TestHost Launch(string config) =>
        GameHost.LaunchScene("Test", _ => Ui.Canvas("Canvas"), prepare: DataFiles.Write((ReviewConfig.FileName, config)));
}
