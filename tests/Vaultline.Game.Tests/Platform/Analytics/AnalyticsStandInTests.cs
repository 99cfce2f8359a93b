/*
 * Sends events to the two analytics services and reads back the lines each has written to its own
 * file. Both have a gate that starts closed: GameplayAnalytics opens with its Initialize call,
 * while FirebaseConfig checks its static is_initialized flag before passing an event on. Because
 * that state is static, the last test launches twice to show that a new launch resets it.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Engine.Hosting;
using Vaultline.Game.Services.RemoteConfig;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Tests.Platform.Analytics;

/// <summary>The two analytics stand-ins, read back from their JSON-lines files, and the analytics gate of the remote-configuration start-up.</summary>
public class AnalyticsStandInTests
{
    [Fact]
    public void GameAnalyticsRecordsDesignAndProgressionEventsOnlyOnceInitialised()
    {
        using var host = Launch();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:PlayClick");
        // An event sent too early is dropped with a log entry and not queued, which is why the
        // three events sent after Initialize give exactly three lines below.
        Assert.Empty(host.Lines(GameplayAnalytics.FileName));
        Assert.True(Log.Contains("event dropped: UI_Navigation:MainMenu:PlayClick"));

        GameplayAnalytics.Initialize();
        GameplayAnalytics.DesignEvent("UI_Navigation:MainMenu:PlayClick");
        GameplayAnalytics.ProgressionEvent(ProgressionStatus.Complete, "CareerMode", "Level_3");
        GameplayAnalytics.DesignEvent("UI_Navigation:MaskSelection:MaskBuy:Mask_2", 1500f);

        var lines = host.Lines(GameplayAnalytics.FileName);
        Assert.Equal(3, lines.Count);
        // Optional fields are left out of the line when not given, so the test looks for absence
        // and not for null or zero.
        Assert.False(lines[0].TryGetProperty("value", out _));
        Assert.Equal(1500, lines[2].GetProperty("value").GetDouble());
        Assert.Equal(("design", "UI_Navigation:MainMenu:PlayClick"), (Text(lines[0], "type"), Text(lines[0], "eventId")));
        Assert.Equal(("progression", "Complete", "CareerMode", "Level_3"),
            (Text(lines[1], "type"), Text(lines[1], "status"), Text(lines[1], "progression01"), Text(lines[1], "progression02")));
        Assert.False(lines[1].TryGetProperty("progression03", out _));
    }

    [Fact]
    public void LoggedEventsAreDroppedUntilTheRemoteConfigurationStartUpHasRunAndSentAfter()
    {
        using var host = Launch();
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
        Assert.Empty(host.Lines(AnalyticsService.FileName));

        // Sets the flag directly in place of running the remote-configuration start-up.
        FirebaseConfig.is_initialized = true;
        FirebaseConfig.LogEvent("MainMenu_ScreenOpen");
        // Goes straight to the service, past the FirebaseConfig gate, with one parameter each of
        // type double, string and long to show that each keeps its JSON type.
        AnalyticsService.LogEvent("ad_impression", AnalyticsParameter.Of("value", 1.5), AnalyticsParameter.Of("ad_unit_name", "unit"), AnalyticsParameter.Of("count", 3L));

        var lines = host.Lines(AnalyticsService.FileName);
        Assert.Equal(["MainMenu_ScreenOpen", "ad_impression"], lines.Select(l => Text(l, "name")));
        // An event without parameters still carries an empty parameters object.
        Assert.Empty(lines[0].GetProperty("parameters").EnumerateObject());
        var parameters = lines[1].GetProperty("parameters");
        Assert.Equal((1.5, "unit", 3L), (parameters.GetProperty("value").GetDouble(), parameters.GetProperty("ad_unit_name").GetString(), parameters.GetProperty("count").GetInt64()));
    }

    [Fact]
    public void EveryLaunchStartsWithTheGatesClosed()
    {
        // The block disposes the first host before the second launch, so the open gates are left
        // over from a finished run.
        using (Launch())
        {
            GameplayAnalytics.Initialize();
            FirebaseConfig.is_initialized = true;
        }
        using var host = Launch();
        Assert.False(GameplayAnalytics.IsInitialized);
        Assert.False(FirebaseConfig.is_initialized);
    }

    /// <summary>
    /// Throws when the property is missing, so a line without the expected field fails the test.
    /// </summary>
    private static string? Text(JsonElement line, string name) => line.GetProperty(name).GetString();

    private static TestHost Launch() => GameHost.LaunchScene("Empty", CoreScenes.Empty);
}
