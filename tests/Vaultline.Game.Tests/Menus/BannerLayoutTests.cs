/*
 * Launches the game with a steady ad setup, puts the banner at one position code of one network
 * and walks through the screens, looking for readable text beneath it. Open brings up a screen,
 * BannerRect works out where the banner lies in pixels, and Overlaps compares that with the screen
 * rectangle of each text. Findings are gathered over all screens and reported together, so one
 * failure lists every covered text.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;

namespace Vaultline.Game.Tests.Menus;

/// <summary>
/// With the banner on screen at any of its position codes, no text a player must read (titles, cash, the level
/// countdown, button labels) lies under it, on any menu, shop or level screen.
/// </summary>
public class BannerLayoutTests
{
    /// <summary>
    /// Selects which setting receives the position code; the codes are tested separately for each
    /// network.
    /// </summary>
    public enum Network { First, Second }

    private static readonly string[] Screens =
    [
        MenuScenes.MainMenu, "ModeScreen", MenuScenes.ModeSelection, MenuScenes.ModeSelectionVariant, MenuScenes.RobberyLevel,
        MenuScenes.CareerLevelSelection, MenuScenes.UILevelSelection, MenuScenes.MaskSelection, MenuScenes.PlayerSelection,
        MenuScenes.CareerIntro, MenuScenes.Robbery, MenuScenes.Career, MenuScenes.Complete,
    ];

    [Theory]
    [InlineData(Network.Second, 1)]
    [InlineData(Network.Second, 0)]
    [InlineData(Network.Second, 2)]
    [InlineData(Network.Second, 7)]
    [InlineData(Network.Second, 6)]
    [InlineData(Network.First, 2)]
    [InlineData(Network.First, 0)]
    [InlineData(Network.First, 3)]
    [InlineData(Network.First, 1)]
    [InlineData(Network.First, 5)]
    public void NoTextOfAnyScreenLiesUnderTheBanner(Network network, int position)
    {
        // The settings file is written before the launch, so the game reads DailyRewardActive as 1
        // from its start.
        using var host = AdsLaunch.Splash(AdsLaunch.Steady(), DataFiles.Write(("settings.json", """{ "ints": { "DailyRewardActive": 1 } }""")));
        MediationSettings.enableOpenAd = false;
        if (network == Network.First)
        {
            // The first network needs the mediation choice changed as well as its own position
            // setting. Both are set before ToStartUp, ahead of the first main menu.
            MediationSettings.MediationForInterstitial = AdsMedaitionType.Admob;
            MediationSettings.defaultAdaptiveBNAdPosition = position;
        }
        else MediationSettings.Max_bannerPosition = position;
        host.ToStartUp();
        host.RunUntilScene(MenuScenes.MainMenu, 10);

        var covered = new List<string>();
        int seen = 0;
        foreach (var screen in Screens)
        {
            Open(host, screen);
            var banner = BannerRect();
            // A screen without a banner has nothing to compare and is not counted in seen.
            if (banner == null) continue;
            seen++;
            foreach (var text in SceneObject.FindAll<Text>())
            {
                if (!MustRead(text)) continue;
                var box = text.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
                if (Overlaps(box, banner.Value)) covered.Add($"{screen}: {Path(text.SceneObject)} \"{text.PlainText}\"");
            }
        }
        // Without this floor the test would pass with no banner shown anywhere.
        Assert.True(seen >= 3, "the banner was on screen on only " + seen + " screens");
        Assert.True(covered.Count == 0, "Under the banner:\n" + string.Join("\n", covered));
    }

    /// <summary>A text on the game's own screens, not on the ad overlay.</summary>
    private static bool MustRead(Text text) =>
        text.PlainText.Trim().Length > 0 && text.Color.A > 0f && text.SceneObject.GetComponentInParent<Canvas>()?.SceneObject.Name != "AdOverlay";

    private static void Open(TestHost host, string screen)
    {
        // The mode screen is reached from the main menu by its Play button and is not loaded as a
        // scene of that name.
        if (screen == "ModeScreen")
        {
            Engine.Scenes.Load(MenuScenes.MainMenu);
            host.RunFor(1);
            host.Click("Canvas/Menu/Play");
            host.RunFor(1);
            return;
        }
        GameConstants.currentLevel = 1;
        Engine.Scenes.Load(screen);
        host.RunFor(1.5);
        // In the two level scenes the mission is started first, so the texts are checked as they
        // stand during play.
        if (screen is MenuScenes.Robbery or MenuScenes.Career)
        {
            host.StartMission();
            host.RunFor(1);
        }
    }

    /// <summary>
    /// Pixel rectangle of the first on-screen banner of either network, or null if there is none.
    /// Ads of other formats are passed over.
    /// </summary>
    private static Rect? BannerRect()
    {
        foreach (var banner in AdMediationSdk.Test.Banners.Concat(AdNetworkSdk.Test.Banners))
        {
            if (banner.Format != AdFormat.Banner || !banner.IsOnScreen) continue;
            var screen = new Vector2(Screen.Width, Screen.Height);
            // The anchor picks the same relative point on the screen and on the banner. For an
            // anchor of (0.5, 1), a 1280 x 720 screen and a 320 x 50 banner, the corner is (640 -
            // 160, 720 - 50) = (480, 670).
            var corner = banner.Anchor * screen - banner.Anchor * banner.SizePixels;
            return new Rect(corner.X, corner.Y, banner.SizePixels.X, banner.SizePixels.Y);
        }
        return null;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Climbs to the root and joins the names from there down, to identify the text in the failure
    /// message.
    /// </summary>
    private static string Path(SceneObject obj) => obj.Transform.Parent == null ? obj.Name : Path(obj.Transform.Parent.SceneObject) + "/" + obj.Name;
}
