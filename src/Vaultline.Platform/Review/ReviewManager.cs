using Vaultline.Engine;

namespace Vaultline.Platform.Review;

/// <summary>
/// Stand-in for the store's in-app review SDK. <see cref="RequestReviewFlow"/> asks the store for permission to show
/// a review card and ends, after a short real-time wait, with review information or an error;
/// <see cref="LaunchReviewFlow"/> shows the card with that information and ends when the player closes it. Both answer
/// as <c>review.json</c> says, and every step is recorded in <c>review.jsonl</c>. Create one per use; it holds nothing.
/// </summary>
public sealed class ReviewManager
{
    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var operation = new ReviewOperation<ReviewInfo>();
        var config = ReviewRuntime.Config;
        ReviewRuntime.After(config.RequestSeconds, () =>
        {
            var error = !config.StoreInstalled ? ReviewErrorCode.StoreNotFound
                : config.RequestFails ? ReviewErrorCode.InternalError
                : ReviewErrorCode.NoError;
            ReviewRuntime.Write("request", error.ToString());
            if (error == ReviewErrorCode.NoError) operation.Finish(new ReviewInfo(ReviewRuntime.NextRequestNumber()));
            else operation.Finish(error);
        });
        return operation;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo? info)
    {
        var operation = new ReviewOperation();
        var config = ReviewRuntime.Config;
        ReviewRuntime.After(0, () =>
        {
            var error = info == null || info.Used ? ReviewErrorCode.InvalidRequest
                : config.LaunchFails ? ReviewErrorCode.InternalError
                : ReviewDialog.Current != null ? ReviewErrorCode.InvalidRequest
                : ReviewErrorCode.NoError;
            if (info != null) info.Used = true;
            ReviewRuntime.Write("launch", error.ToString());
            if (error != ReviewErrorCode.NoError)
            {
                operation.Finish(error);
                return;
            }
            Log.Info("Review stand-in: review card shown");
            ReviewRuntime.Dialog = new ReviewDialog(operation, config, ReviewRuntime.Overlay.SceneObject);
        });
        return operation;
    }
}
