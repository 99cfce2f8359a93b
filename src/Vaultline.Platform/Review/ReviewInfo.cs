namespace Vaultline.Platform.Review;

/// <summary>
/// The store's permission to show one review flow, handed out by a successful request. It is good for one launch:
/// a second launch with the same information is an invalid request.
/// </summary>
public sealed class ReviewInfo
{
    internal ReviewInfo(int number) => Number = number;

    /// <summary>The request that produced it, counted from 1 in each launch of the game.</summary>
    public int Number { get; }

    internal bool Used { get; set; }
}
