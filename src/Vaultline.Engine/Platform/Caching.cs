namespace Vaultline.Engine;

/// <summary>
/// The engine's cache of downloaded content. The game downloads nothing into it, so it holds nothing; clearing it is
/// cheap and always succeeds. <see cref="ClearCount"/> counts the clears of this launch, for tests.
/// </summary>
public static class Caching
{
    public static int ClearCount { get; private set; }

    /// <summary>Drops every cached download; true when the cache is empty afterwards.</summary>
    public static bool ClearCache()
    {
        ClearCount++;
        return true;
    }

    internal static void ResetForLaunch() => ClearCount = 0;
}
