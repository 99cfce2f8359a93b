namespace Vaultline.Platform.Review;

/// <summary>How a review operation ended: <see cref="NoError"/>, or why the store could not serve it.</summary>
public enum ReviewErrorCode
{
    NoError,
    /// <summary>No store app answered on this device.</summary>
    StoreNotFound,
    /// <summary>The launch was given no review information, or information already used.</summary>
    InvalidRequest,
    /// <summary>The store answered with an error of its own.</summary>
    InternalError,
}
