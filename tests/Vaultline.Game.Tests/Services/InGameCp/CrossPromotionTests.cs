/*
 * Builds a two-scene catalog, with the CpInstalledChecking registry in "Services" and the
 * promotion views in "Menu", and checks what the views show and open. Launch stays in the first
 * scene, Publish feeds remote text to the registry, and OpenMenu then loads the views that read
 * its list. Remote text has to be published before the menu opens if the first picture is to
 * follow it. Views share the static InGameCpHandling.counter, which moves the rotation on from app
 * to app.
 */
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.InGameCp;
using Vaultline.Platform.Analytics;
using Vaultline.Platform.RemoteConfig;
using static Vaultline.Game.Tests.Support.ServicesLaunch;

namespace Vaultline.Game.Tests.Services.InGameCp;

/// <summary>
/// The registry of promoted apps and the promotion views on a menu: installed checks, the remote choice, the shared
/// rotation, and a press. The registry starts in a services scene and the views live in the menu scene after it.
/// </summary>
public class CrossPromotionTests
{
    /// <summary>
    /// Package names in the order of the promoted list, so tests can name an app by the same index
    /// that showCpForIndex uses.
    /// </summary>
    private static readonly string[] Asset = [.. PromotedApps.Create().CPs.Select(a => a.bundleId)];

    [Fact]
    public void TheAssetIsPromotedInOrderUntilARemoteChoicePicksAppsByIndex()
    {
        using var host = Launch();
        var registry = CpInstalledChecking.instance!;
        Assert.Equal(Asset, registry.ListFormFirebase.Select(a => a.bundleId));

        Publish("""{ "showCpForIndex": [2, 0] }""");
        // The chosen apps follow the order of the remote indexes and not that of the asset.
        Assert.Equal([Asset[2], Asset[0]], registry.ListFormFirebase.Select(a => a.bundleId));
    }

    /// <summary>
    /// Out-of-range indexes are skipped and repeats are kept, so [4, 9, 4] promotes two entries. If
    /// no valid index is left, the full list of five stays. A missing or null list promotes three
    /// apps, and just the broken object and the bare array log a parse error.
    /// </summary>
    [Theory]
    [InlineData("null", false, 5)]
    [InlineData("{ broken", true, 5)]
    [InlineData("""{ "timeToRefreshCp": 8 }""", false, 3)]
    [InlineData("""{ "showCpForIndex": [] }""", false, 5)]
    [InlineData("""{ "showCpForIndex": [9, -1] }""", false, 5)]
    [InlineData("""{ "showCpForIndex": [4, 9, 4] }""", false, 2)]
    [InlineData("""{ "showCpForIndex": null }""", false, 3)]
    [InlineData("""{ "showCpForIndex": [2147483647, -2147483648] }""", false, 5)]
    [InlineData("""{ "$type": "other", "showCpForIndex": [1] }""", false, 1)]
    [InlineData("""[1, 2]""", true, 5)]
    public void RemoteTextsThatCannotChooseLeaveTheList(string remote, bool parseError, int promoted)
    {
        using var host = Launch();
        Publish(remote);
        Assert.Equal(parseError, Log.Contains("Exception occured during json parsing "));
        Assert.Equal(promoted, CpInstalledChecking.instance!.ListFormFirebase.Count);
        // The received text is kept as it came, even when it could not be parsed.
        Assert.Equal(remote, CpInstalledChecking.instance.JSON_CP_String);
    }

    [Fact]
    public void AViewSkipsInstalledAppsAndRotatesEveryFiveSeconds()
    {
        // App 1 is installed and the remote choice is 0, 1, 2, so the view should alternate
        // between apps 0 and 2.
        using var host = Launch(installed: $$"""["{{Asset[1]}}"]""");
        Publish("""{ "showCpForIndex": [0, 1, 2] }""");
        var view = OpenMenu(host)[0];

        Assert.Equal("cp_nightheist_button", Picture(view));
        // The extra 0.05 puts the check just past the first change at five seconds. The next five
        // seconds then cover one more change, which wraps back to the first app.
        host.RunFor(5.05);
        Assert.Equal("cp_rooftoprun_button", Picture(view));
        host.RunFor(5);
        Assert.Equal("cp_nightheist_button", Picture(view));
        Assert.True(view.SceneObject.ActiveSelf);

        // Twelve seconds would hold two changes, but rotation runs on game time and stops with the
        // scale at zero.
        Time.TimeScale = 0f;
        host.RunFor(12);
        Assert.Equal("cp_nightheist_button", Picture(view));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void ARefreshTimeOfZeroOrBelowShowsOnePictureAndNeverRotates(int refresh)
    {
        using var host = Launch();
        Publish($$"""{ "timeToRefreshCp": {{refresh}} }""");
        // A negative time is stored as zero, so -3 and 0 behave alike from here on.
        Assert.Equal(0, CpInstalledChecking.instance!.CpRemoteData.timeToRefreshCp);
        var view = OpenMenu(host)[0];
        // Without a rotation the shared counter must stay put. A zero interval that was still
        // scheduled would move it during the steps below.
        int before = InGameCpHandling.counter;
        host.Step(30);
        host.RunFor(12);
        Assert.Equal(before, InGameCpHandling.counter);
        Assert.Equal("cp_nightheist_button", Picture(view));
        Assert.False(view.IsInvoking(nameof(InGameCpHandling.ShowCp)));
    }

    [Fact]
    public void RemoteTextOverTheSizeLimitIsRefusedWithTheParseFailureLine()
    {
        using var host = Launch();
        // The padding alone is 64 * 1024 characters, so the text is over the limit while still
        // being valid JSON. The refusal is thus due to its length.
        Publish("{ \"showCpForIndex\": [1], \"pad\": \"" + new string('x', 64 * 1024) + "\" }");
        Assert.True(Log.Contains("Exception occured during json parsing the text has "));
        Assert.Equal(5, CpInstalledChecking.instance!.ListFormFirebase.Count);
    }

    /// <summary>
    /// A name needs at least two dot-separated parts, a part may not start with a digit, and
    /// characters such as &amp; and = are refused. Anything else gives null instead of an address.
    /// </summary>
    [Theory]
    [InlineData("com.vaultline.nightheist", "https://store.vaultline.example/details?id=com.vaultline.nightheist")]
    [InlineData("com.evil&x=https://elsewhere.example", null)]
    [InlineData("nodots", null)]
    [InlineData("com.1bad.start", null)]
    [InlineData("", null)]
    public void StorePagesAreBuiltOnlyFromThePrefixAndAPackageName(string bundleId, string? page) =>
        Assert.Equal(page, StorePage.For(bundleId));

    [Fact]
    public void APressOnAnAppWithoutAPackageNameOpensNothing()
    {
        using var host = Launch();
        // The name is changed in the live registry before the menu opens, so the check has to
        // happen at the press and not when the list was created.
        CpInstalledChecking.instance!.CPData.CPs[0].bundleId = "javascript:alert(1)";
        OpenMenu(host);
        host.Click("CpCanvas/Cp0");
        Assert.Empty(Application.OpenedUrls);
    }

    [Fact]
    public void AViewHidesWhenEveryPromotedAppIsInstalled()
    {
        using var host = Launch(installed: $$"""["{{Asset[0]}}", "{{Asset[3]}}"]""");
        // The choice 3, 0, 3 names just the two installed apps, so the view's search must end and
        // hide the view although its list is not empty.
        Publish("""{ "showCpForIndex": [3, 0, 3] }""");
        var view = OpenMenu(host)[0];
        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ARefreshTimeOfZeroShowsOnePictureAndTwoViewsShowDifferentApps()
    {
        using var host = Launch(views: 2);
        Publish("""{ "timeToRefreshCp": 0 }""");
        var views = OpenMenu(host);
        Assert.Equal("cp_nightheist_button", Picture(views[0]));
        // The second view starts where the shared rotation left off, so it takes the next app. It
        // is a Card view and uses that app's card picture.
        Assert.Equal("cp_getawaydrive_card", Picture(views[1]));
        host.RunFor(20);
        Assert.Equal("cp_nightheist_button", Picture(views[0]));
    }

    [Fact]
    public void APressOpensTheAppsStorePageAndSendsItsEvent()
    {
        using var host = Launch();
        OpenMenu(host);
        host.Click("CpCanvas/Cp0");

        Assert.Equal([PromotedApps.StoreDetailsPage + Asset[0]], Application.OpenedUrls);
        // The event joins the view's ScreenName with the app's name, so it tells which menu the
        // press came from.
        Assert.Equal(["CP_Click:MainMenu:NightHeist"], host.DesignEvents());
    }

    [Fact]
    public void AFailingInstalledCheckCountsTheAppAsNotInstalled()
    {
        // The lookup is scripted to throw for the first app, and plugin logs are turned on because
        // the test reads the logged failure.
        using var host = Launch(installed: $$"""{ "failing": ["{{Asset[0]}}"] }""", pluginLogs: true);
        Assert.False(CpInstalledChecking.instance!.ListFormFirebase[0].isInstalled);
        Assert.True(Log.Contains("exception package manager lookup failed for " + Asset[0]));
    }

    [Fact]
    public void TheNewestRegistryWinsAndEveryRegistryOutlivesSceneLoads()
    {
        using var host = Launch();
        var first = CpInstalledChecking.instance!;
        OpenMenu(host);
        var newer = new SceneObject("CpInstalledChecking").AddComponent<CpInstalledChecking>();
        // Loading the services scene again runs its builder and adds another registry, so instance
        // moves on while the two earlier ones stay alive.
        Engine.Scenes.Load("Services");
        host.Step(2);
        Assert.True(first.IsAlive());
        Assert.True(newer.IsAlive());
        Assert.NotSame(first, CpInstalledChecking.instance);
    }

    /// <summary>
    /// Sets the remote value as a default and calls the registry's update directly, so a test needs
    /// no fetch. The registry must already exist, which the step in Launch takes care of.
    /// </summary>
    private static void Publish(string remote)
    {
        RemoteConfigService.SetDefaultsAsync(new Dictionary<string, object> { ["rq_CpRemoteData"] = remote });
        CpInstalledChecking.instance!.UpdateValueFromFirebasse();
    }

    private static InGameCpHandling[] OpenMenu(TestHost host)
    {
        Engine.Scenes.Load("Menu");
        host.Step(2);
        // Inactive objects are included because a view with nothing to promote deactivates itself
        // and would otherwise be missing from the result.
        return SceneObject.FindAll<InGameCpHandling>(includeInactive: true);
    }

    private static string? Picture(InGameCpHandling view) => view.GetComponent<Image>()!.SpriteName;

    private static TestHost Launch(string? installed = null, bool pluginLogs = false, int views = 1)
    {
        var catalog = new SceneCatalog()
            .Add("Services", _ =>
            {
                MediationRemoteSettings.pluginLogsEnabled = pluginLogs;
                GameplayAnalytics.Initialize();
                new SceneObject("CpInstalledChecking").AddComponent<CpInstalledChecking>().CPData = PromotedApps.Create();
            })
            .Add("Menu", _ =>
            {
                var canvas = Ui.Canvas("CpCanvas");
                for (int i = 0; i < views; i++)
                {
                    var view = Ui.Button(canvas, $"Cp{i}", "", UiLayout.Center(200f, 120f, i * 240f)).SceneObject.AddComponent<InGameCpHandling>();
                    view.ScreenName = "MainMenu";
                    // The first view is a Button and later ones are Cards, which decides the
                    // picture variant a test expects.
                    view.cpType = i == 0 ? InGameCpHandling.CpType.Button : InGameCpHandling.CpType.Card;
                }
            });
        var host = GameHost.LaunchCatalog(catalog, DataFiles.Write(("installed-apps.json", installed)));
        // The step lets the registry start and fill its list before a test publishes remote text
        // or opens the menu.
        host.Step();
        return host;
    }
}
