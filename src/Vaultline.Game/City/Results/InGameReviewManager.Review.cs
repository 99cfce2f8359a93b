using System.Collections;
using Vaultline.Engine;
using Vaultline.Platform.Review;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The store review after a rating of four or five stars: the prompt asks the store for a review flow and launches it;
/// when the store cannot give one it opens the game's own store page instead, once, and tries nothing further.
/// </summary>
public sealed partial class InGameReviewManager
{
    /// <summary>The address of the game's page on the store; the app's package identifier follows it.</summary>
    public const string StorePageAddress = "https://vaultline.example/store/details?id=";

    private ReviewManager? _reviewManager;
    private ReviewInfo? _playReviewInfo;

    public void RateAndReview()
    {
        Log.Info("RateAndReviewClicked");
        StartRoutine(LaunchReview());
    }

    private IEnumerator LaunchReview()
    {
        Log.Info("LaunchReview");
        if (_playReviewInfo == null)
        {
            yield return RequestReview(force: true);
            if (_playReviewInfo == null) yield break;
        }
        var launch = _reviewManager!.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
        if (launch.Error != ReviewErrorCode.NoError) DirectlyOpen();
    }

    private IEnumerator RequestReview(bool force)
    {
        Log.Info("InitReview");
        _reviewManager ??= new ReviewManager();
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error == ReviewErrorCode.NoError) _playReviewInfo = request.GetResult();
        else if (force) DirectlyOpen();
    }

    private static void DirectlyOpen() => Application.OpenURL(StorePageAddress + Application.Identifier);
}
