/*
 * Checks that clearing the cache succeeds even when repeated, and that the count of clears starts
 * again from zero once a new launch follows the disposed one.
 */
using Vaultline.Engine.Tests.Core;

namespace Vaultline.Engine.Tests.Platform;

public class CachingTests
{
    [Fact]
    public void Clearing_the_empty_download_cache_succeeds_and_is_counted_per_launch()
    {
        using (Launch.One(_ => { }))
        {
            Assert.True(Caching.ClearCache());
            Assert.True(Caching.ClearCache());
            Assert.Equal(2, Caching.ClearCount);
        }
        using var next = Launch.One(_ => { });
        Assert.Equal(0, Caching.ClearCount);
    }
}
