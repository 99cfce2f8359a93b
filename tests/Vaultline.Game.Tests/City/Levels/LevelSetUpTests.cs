/*
 * Starts a level scene with a chosen level and character and reads back what the set-up made of
 * them. The level helper launches with the choice already made; tests that change the manager
 * launch the scene bare, set its fields and only then step the host, because the set-up runs in
 * those first steps. Tables gives both managers one shape, and Briefing reads a label from the
 * canvas of the scene, so one test body serves both modes.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Ads;
using Vaultline.Platform.Ads.Mediation;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Tests.Support.CityLaunch;

namespace Vaultline.Game.Tests.City.Levels;

/// <summary>A level scene starting with a chosen level and character: who stands where, which level data is on, what the briefing says.</summary>
public class LevelSetUpTests
{
    /// <summary>
    /// Choices out of range are pulled to the nearest valid one: bank level 7 plays as 6 and 0 as
    /// 1, career level 11 as 10, character -1 shows as 0 and 9 as 4.
    /// </summary>
    [Theory]
    [InlineData(Bank, 3, 2, 3, 2)]
    [InlineData(Bank, 7, 4, 6, 4)]
    [InlineData(Bank, 0, -1, 1, 0)]
    [InlineData(Career, 5, 1, 5, 1)]
    [InlineData(Career, 11, 9, 10, 4)]
    public void TheChosenCharacterStartsAtTheLevelsStartPointWithOnlyItsLevelOn(string scene, int level, int character, int played, int shown)
    {
        using var host = Level(scene, level, character);
        var (players, records) = Tables(scene);

        Assert.Equal((played, shown), (GameConstants.currentLevel, GameConstants.currentPlayer));
        // This finds the first active character and the next check proves it is the only one; both
        // are needed.
        Assert.Equal(shown, Array.FindIndex(players, p => p.ActiveSelf));
        Assert.Single(players, p => p.ActiveSelf);
        var start = records[played].Start;
        // Height is left out, since only the place on the ground has to match the start point.
        Assert.Equal(new Vector2(start.X, start.Z), new Vector2(Player.Transform.Position.X, Player.Transform.Position.Z));
        // Runs from 1 because entry 0 is not a level of its own: its data stays on whichever level
        // is played.
        for (int i = 1; i < records.Length; i++) Assert.Equal(i == played, records[i].Data.ActiveSelf);
        Assert.True(records[0].Data.ActiveSelf);
        Assert.Same(Player.GetComponent<ThirdPersonMotor>(), Camera.Main!.GetComponent<ThirdPersonCamera>()!.Target);

        Assert.Equal("Mission " + played, Briefing(scene, "Mission"));
        Assert.Equal(scene == Bank ? RobberyLevels.All[played].Description : CareerLevels.All[played].DescriptionMessage, Briefing(scene, "Description"));
    }

    [Fact]
    public void TheCharacterTurnsTowardTheFirstChildOfItsStartPoint()
    {
        using var host = Level(Career, 1);
        var plan = CareerLevels.All[1];
        // The turn takes time, so the direction is read only after it has had a moment to finish.
        host.RunFor(1.5);
        var wanted = Vector3.Normalize(plan.LookAt - plan.Start);
        // For unit vectors a dot product above 0.99 means the character faces within about 8
        // degrees of the wanted direction.
        Assert.True(Vector3.Dot(Player.Transform.Forward, wanted) > 0.99f);
    }

    [Theory]
    [InlineData(Bank, "Mission 2")]
    [InlineData(Career, "Mission 4")]
    public void WithATestLevelTheRobberyBriefingFollowsTheChosenLevelAndTheCareerBriefingTheManager(string scene, string title)
    {
        using var host = GameHost.Launch(startScene: scene);
        // Must come before the first steps. The manager is told 4 and the chosen level is 2, so
        // the briefing title shows which of the two it follows.
        if (scene == Bank) (Registry.ref_bankManager!.TestingLevel, Registry.ref_bankManager.ActiveLevel_No) = (true, 4);
        else (Registry.ref_level_Manager!.TestingLevel, Registry.ref_level_Manager.ActiveLevel_No) = (true, 4);
        GameConstants.currentLevel = 2;
        host.Step(2);

        Assert.Equal(title, Briefing(scene, "Mission"));
        // Whatever the briefing says, the data switched on is that of the manager's test level in
        // both modes.
        Assert.True(Tables(scene).Records[4].Data.ActiveSelf);
    }

    [Fact]
    public void ALevelWithoutAPositiveTimeLimitRunsOnTheFallbackLimit()
    {
        using var host = GameHost.Launch(startScene: Bank);
        // Overwrites the limit before the set-up runs; zero is not a usable limit, so the fallback
        // must take its place.
        Registry.ref_bankManager!.ref_RobberyLevels[1].LevelTimer = 0f;
        host.Step(2);
        host.StartMission();
        Assert.True(Countdown.isTimerRunning);
        // The lower bound allows for the little time that passes while the mission starts.
        Assert.InRange(Countdown.currentTime, LevelRange.FallbackLevelTimer - 0.1f, LevelRange.FallbackLevelTimer);
    }

    [Theory]
    [InlineData(Bank, 2)]
    [InlineData(Career, 6)]
    public void TheBriefingNamesTheLevelAndItsTimeLimitAndTheCountdownShowsOnlyOnceItRuns(string scene, int level)
    {
        using var host = Level(scene, level);
        var (name, limit) = scene == Bank
            ? (RobberyLevels.All[level].LevelName, RobberyLevels.All[level].LevelTimer)
            : (CareerLevels.All[level].LevelName, CareerLevels.All[level].LevelTimer);

        Assert.Equal(name, Briefing(scene, "LevelName"));
        // Whole minutes, then the remaining seconds, each with two digits: a limit of 150 gives
        // 02:30.
        Assert.Equal($"Time limit  {(int)limit / 60:00}:{(int)limit % 60:00}", Briefing(scene, "TimeLimit"));
        Assert.False(host.Shows(CanvasOf(scene) + "/HUD/TimerBox"));
        host.StartMission();
        // One step lets the timer box appear and fill in its text after the countdown has begun.
        host.Step();
        Assert.True(host.Shows(CanvasOf(scene) + "/HUD/TimerBox"));
        Assert.NotEqual("00:00", host.TextAt(CanvasOf(scene) + "/HUD/TimerBox/Time"));
    }

    [Theory]
    [InlineData(Bank)]
    [InlineData(Career)]
    public void TheLevelSetUpTakesDownARectangleLeftOnScreenBeforeTheLevel(string scene)
    {
        using var host = WithAds(scene, 3);
        AdsPlugin.Instance!.LoadRectangleAd();
        host.RunUntil(() => RectangleOnScreen, 3, "the rectangle on screen");
        // Counted before the reload, so the wait ends on the new load and not on the one from the
        // launch.
        int loads = Log.Count("Scene loaded: " + scene);
        Engine.Scenes.Load(scene);
        host.RunUntil(() => Log.Count("Scene loaded: " + scene) > loads, 2, "the level loaded again");
        // The rectangle may take a moment to go, so the check waits a second after the load.
        host.RunFor(1);
        Assert.False(RectangleOnScreen);
    }

    private static bool RectangleOnScreen =>
        AdMediationSdk.Test.Banners.Concat(AdNetworkSdk.Test.Banners).Any(b => b.Format == AdFormat.MediumRectangle && b.IsOnScreen);

    private static string Briefing(string scene, string label) =>
        SceneObject.Find(CanvasOf(scene) + "/HUD/Briefing/Sheet/" + label)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The managers are of different types, so their records are reduced to a start position and a
    /// data object. Every entry is converted, entry 0 included, so each needs both objects set.
    /// Positions are copied at the time of the call.
    /// </summary>
    private static (SceneObject[] Players, (Vector3 Start, SceneObject Data)[] Records) Tables(string scene)
    {
        if (scene == Bank)
        {
            var bank = Registry.ref_bankManager!;
            return (bank._Player, Array.ConvertAll(bank.ref_RobberyLevels, r => (r.PlayerPos!.Transform.Position, r.LevelData!)));
        }
        var career = Registry.ref_level_Manager!;
        return (career._Player, Array.ConvertAll(career.ref_RobberyLevels, r => (r.PlayerPos!.Transform.Position, r.LevelData!)));
    }
}
