namespace Vaultline.Platform.Review;

/// <summary>
/// An asynchronous step of the review flow. It ends on the main thread, in the frame of the review overlay, with
/// <see cref="Error"/> telling how; a routine waits for it with <c>Wait.Until(() =&gt; operation.IsDone)</c>.
/// </summary>
public class ReviewOperation
{
    internal ReviewOperation() { }

    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    internal void Finish(ReviewErrorCode error)
    {
        if (IsDone) return;
        Error = error;
        IsDone = true;
    }
}

/// <summary>A review step that also hands back a result when it ends without an error.</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    private T? result;

    internal ReviewOperation() { }

    /// <summary>The result once done without an error; null before, and after an error.</summary>
    public T? GetResult() => IsDone && Error == ReviewErrorCode.NoError ? result : null;

    internal void Finish(T value)
    {
        result = value;
        Finish(ReviewErrorCode.NoError);
    }
}
