/*
 * Checks that the rectangle ad never covers the card of a finished level, for both modes and both
 * outcomes. Each case plays a level to its end with ads on, waits for the rectangle and compares
 * the two areas in screen pixels.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Results;

/// <summary>The rectangle ad the result scene shows in a corner keeps off the complete and failed cards.</summary>
public class ResultCardLayoutTests
{
    [Theory]
    [InlineData(Bank, true, "BKCompletePanel")]
    [InlineData(Career, true, "GPCompletePanel")]
    [InlineData(Bank, false, "BKFailedPanel")]
    [InlineData(Career, false, "GPFailedPanel")]
    public void TheRectangleAdLiesBesideTheResultCard(string scene, bool complete, string panel)
    {
        using var host = WithAds(scene, 1);
        if (complete) host.CompleteWith(20f);
        else
        {
            host.StartMission();
            host.Fail();
        }
        ShownBanner? rectangle = null;
        // A full-screen ad may come first, so whichever one is showing is closed on each try until
        // the rectangle appears.
        host.RunUntil(() =>
        {
            (AdNetworkSdk.Test.Showing ?? AdMediationSdk.Test.Showing)?.Close();
            return (rectangle = Rectangle()) != null;
        }, 10, "the rectangle on screen");
        host.Step(2);

        Assert.True(Shown(panel));
        var card = Result(panel + "/Card").GetComponent<RectTransform>()!.ScreenRect;
        var size = rectangle!.SizePixels;
        // The anchor is a fraction of both screen and ad: anchor (1, 0) with a 300 by 250 ad on a
        // 1000 by 500 screen gives the corner (700, 0).
        var corner = rectangle.Anchor * new Vector2(Screen.Width, Screen.Height) - rectangle.Anchor * size;
        // The strict comparisons let areas that merely share an edge pass.
        bool overlaps = card.X < corner.X + size.X && corner.X < card.X + card.Width && card.Y < corner.Y + size.Y && corner.Y < card.Y + card.Height;
        Assert.False(overlaps, $"the card {card} lies under the rectangle at {corner} of {size}");
    }

    private static ShownBanner? Rectangle() =>
        AdMediationSdk.Test.Banners.Concat(AdNetworkSdk.Test.Banners).FirstOrDefault(b => b.Format == AdFormat.MediumRectangle && b.IsOnScreen);
}
