/*
 * Checks short-lived visuals by moving the host to set times and reading the objects on screen.
 * Durations come from the constants of the effects themselves, so the tests follow when those are
 * retuned. The layout tests launch with ads, because a banner takes up part of the screen, and
 * compare screen rectangles in pixels.
 */
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Ads.Overlay;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>What a level's moments look like: the flash and lifted card before the result scene, the crosshair, and the pop of a pickup.</summary>
public class LevelFeedbackTests
{
    [Theory]
    [InlineData(Bank, true)]
    [InlineData(Career, false)]
    public void ALevelsEndHoldsTheResultSceneForItsMoment(string scene, bool complete)
    {
        using var host = Level(scene, 2);
        host.StartMission();
        host.Key(complete ? Key.F : Key.G);

        var moment = SceneObject.FindFirst<LevelEndMoment>();
        Assert.NotNull(moment);
        // The card belongs to a completion only; a failed level has the moment without it.
        Assert.Equal(complete, moment.SceneObject.Transform.Find("Card") != null);
        // Just short of the full duration the level scene must still be there; the result scene
        // has to follow within a second.
        host.RunFor(LevelEndMoment.Seconds - 0.1f);
        Assert.Equal(scene, host.SceneName);
        host.RunUntilScene("Complete", 1);
    }

    [Theory]
    [InlineData(Bank)]
    [InlineData(Career)]
    public void TheLiftedCardStopsShortOfTheBannerAtTheTop(string scene)
    {
        using var host = WithAds(scene, 1);
        // The banner must be up before the level ends, as the card's limit is measured from it
        // further down.
        host.RunUntil(() => TopBanner() != null, 5, "the banner at the top");
        host.StartMission();
        host.Key(Key.F);
        // A little past the lift time, so the card is measured at its highest position.
        host.RunFor(LevelEndMoment.LiftSeconds + 0.05f);

        var moment = SceneObject.FindFirst<LevelEndMoment>()!;
        var card = moment.SceneObject.Transform.Find("Card")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // Screen rectangles count upward from the bottom edge: on a screen 1000 pixels high, a
        // banner of 100 begins at 900, and the card's Y plus height may not exceed that.
        float bannerBottom = Screen.Height - TopBanner()!.SizePixels.Y;
        Assert.True(card.Y + card.Height <= bannerBottom, $"the card's top {card.Y + card.Height} reaches under the banner from {bannerBottom}");
    }

    /// <summary>
    /// Looks through the banners of both networks, since either can fill the slot. A vertical
    /// anchor of 1 is the top edge, which leaves out banners at the bottom.
    /// </summary>
    private static ShownBanner? TopBanner() =>
        AdMediationSdk.Test.Banners.Concat(AdNetworkSdk.Test.Banners).FirstOrDefault(b => b.Format == AdFormat.Banner && b.IsOnScreen && b.Anchor.Y >= 1f);

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheCrosshairStaysWhereTheShotsGoWhereverTheBannerSits(int position)
    {
        using var host = WithAds(Bank, 1);
        // Set before the mission starts, so that the level's banner uses this position.
        MediationSettings.Max_bannerPosition = position;
        host.StartMission();
        host.RunFor(0.5);

        var centre = SceneObject.FindFirst<Crosshair>()!.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center;
        // The aim point is a share of the screen, so it is scaled to pixels; a difference of one
        // pixel is allowed.
        Assert.Equal(Screen.Width * ShooterAim.CrosshairAt.X, centre.X, 1f);
        Assert.Equal(Screen.Height * ShooterAim.CrosshairAt.Y, centre.Y, 1f);
    }

    [Fact]
    public void ACollectedItemPopsItsAmountUpTheScreen()
    {
        // Finds the first collecting level in the records instead of naming a number, so
        // reordering the levels does not break the test.
        int level = CareerLevels.All.ToList().FindIndex(p => p.Objective == CareerObjective.Collect);
        using var host = Level(Career, level);
        host.StartMission();
        host.MoveTo(CareerLevels.All[level].Goals[0] + new System.Numerics.Vector3(0f, 0.3f, 0f));
        host.RunUntil(() => SceneObject.FindFirst<PickupPop>() != null, 2, "the pickup's pop");

        var pop = SceneObject.FindFirst<PickupPop>()!;
        var start = pop.ScreenShare;
        host.RunFor(0.5f);
        Assert.True(pop.ScreenShare.Y > start.Y, $"the amount rises: {start} then {pop.ScreenShare}");
        Assert.Equal("+1", pop.SceneObject.GetComponentInChildren<Text>()!.Content);
        // Together with the half second already run, this passes the whole life of the pop, so it
        // must have removed itself.
        host.RunFor(PickupPop.Seconds);
        Assert.False(pop.IsAlive());
    }
}
