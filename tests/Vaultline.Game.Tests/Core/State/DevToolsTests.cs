/*
 * Presses the developer shortcuts and checks the settings, events and log lines they leave behind.
 * The tests run one frame before reading results, then call methods, click buttons through the
 * canvas path or quit the runtime. Progress is checked in two places: through SettingsStore for
 * the counted unlock, and in the settings file itself for the buttons, which shows that they save.
 */
using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Core.State.DevTools;

namespace Vaultline.Game.Tests.Core.State;

/// <summary>The developer shortcuts of test scenes, pressed as a tester would.</summary>
public class DevToolsTests
{
    /// <summary>
    /// The counter returns to 0 at every unlock, so 12 calls unlock at 5 and 10 and leave 2.
    /// </summary>
    [Theory]
    [InlineData(4, new int[0], 4)]
    [InlineData(5, new[] { 5 }, 0)]
    [InlineData(9, new[] { 5 }, 4)]
    [InlineData(10, new[] { 5, 10 }, 0)]
    [InlineData(12, new[] { 5, 10 }, 2)]
    public void SetValueUnlocksBothModesOnEveryFifthCall(int calls, int[] unlockingCalls, int clickAfter)
    {
        SetPrefsValue tool = null!;
        using var host = CoreScenes.LaunchOne(_ => tool = CoreScenes.Add<SetPrefsValue>("Dev"));
        host.Step();

        var unlockedAt = new List<int>();
        for (int call = 1; call <= calls; call++)
        {
            tool.SetValue();
            bool career = SettingsStore.GetInt("CareerlevelNumber") == 6;
            Assert.Equal(career, SettingsStore.GetInt("RobberylevelNumber") == 6);
            if (!career) continue;
            unlockedAt.Add(call);
            // Both values are put back to 1, because a 6 left in place would make the following
            // calls look like unlocks too.
            SettingsStore.SetInt("CareerlevelNumber", 1);
            SettingsStore.SetInt("RobberylevelNumber", 1);
        }

        Assert.Equal(unlockingCalls, unlockedAt);
        Assert.Equal(clickAfter, tool.Click);
    }

    [Fact]
    public void ProgressButtonsUnlockAndLockTheGameAndSaveAtOnce()
    {
        DevProgressTool tool = null!;
        int completed = 0, failed = 0;
        using var host = CoreScenes.LaunchOne(_ =>
        {
            var canvas = Ui.Canvas("Canvas");
            tool = CoreScenes.Add<DevProgressTool>("Dev");
            tool.UnlockBtn = Ui.Button(canvas, "Unlock", "Unlock", UiLayout.Center(200, 60, 0, 150));
            tool.LockBtn = Ui.Button(canvas, "Lock", "Lock", UiLayout.Center(200, 60, 0, 50));
            tool.CompleteBtn = Ui.Button(canvas, "Complete", "Complete", UiLayout.Center(200, 60, 0, -50));
            tool.FailedBtn = Ui.Button(canvas, "Failed", "Failed", UiLayout.Center(200, 60, 0, -150));
            tool.CompleteEvent.Wire(() => completed++);
            tool.FailedEvent.Wire(() => failed++);
        });
        host.Step();

        host.Click("Canvas/Unlock");
        // The file is read right after the click, so the values must already be on disk. The tuple
        // is cash, robbery level, career level.
        Assert.Equal((50000, 6, 8), SavedProgress(host.DataDirectory));

        host.Click("Canvas/Lock");
        Assert.Equal((0, 1, 1), SavedProgress(host.DataDirectory));

        // One press against two gives the events different counts, so swapped wiring would show.
        host.Click("Canvas/Complete");
        host.Click("Canvas/Failed");
        host.Click("Canvas/Failed");
        Assert.Equal((1, 2), (completed, failed));
    }

    /// <summary>
    /// The text moves one place to the left with its last character repeated, is reversed and then
    /// spaced: abc becomes bcc, ccb, c c b. The log line starts with the original length, and an
    /// empty text leaves no trailing space.
    /// </summary>
    [Theory]
    [InlineData("abc", "c c b", "Given String is 3 c c b")]
    [InlineData("ab", "b b", "Given String is 2 b b")]
    [InlineData("x", "x", "Given String is 1 x")]
    [InlineData("", "", "Given String is 0")]
    public void ReverseStringShiftsReversesAndSpacesOutWithoutReadingPastTheEnd(string given, string expected, string logged)
    {
        ReverseString toy = null!;
        using var host = CoreScenes.LaunchOne(_ => toy = CoreScenes.Add<ReverseString>("Toy"));
        // Set after the launch and before the first frame, which is when the component works on
        // it.
        toy.newString = given;
        host.Step();

        Assert.Equal(expected, toy.newString);
        Assert.Contains(Log.Entries, e => e.Message == logged);
    }

    [Fact]
    public void OnAppMarksTheQuitInTheLog()
    {
        using var host = CoreScenes.LaunchOne(_ => CoreScenes.Add<OnApp>("App"));
        host.Step();
        Assert.False(Log.Contains("#Quit"));

        host.Runtime.Quit();
        Assert.True(Log.Contains("#Quit"));
    }

    /// <summary>
    /// Parses the file without going through SettingsStore, so values held only in memory do not
    /// count. A missing file or key throws and fails the test.
    /// </summary>
    private static (int Cash, int Robbery, int Career) SavedProgress(string dataDirectory)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDirectory, "settings.json")));
        var ints = document.RootElement.GetProperty("ints");
        return (ints.GetProperty("PlayerTotalCash").GetInt32(), ints.GetProperty("RobberylevelNumber").GetInt32(), ints.GetProperty("CareerlevelNumber").GetInt32());
    }
}
