using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.City.Results;
using Vaultline.Game.Scenes.Building;
using Vaultline.Platform.ShooterKit;
using Timer = Vaultline.Game.City.Levels.Timer;

namespace Vaultline.Game.Scenes;

/// <summary>
/// The wiring both mission scenes ("BK" and "GP") give their HUD, their manager's player and their briefing, so the two
/// builders only add what their mode has of its own. Each call is made once while a scene is built; the characters are
/// created in <see cref="Player{TRecord}"/>, so the builders call it where the characters belong in the scene.
/// </summary>
internal static class LevelSceneWiring
{
    public static void Hud(LevelHudBase hud, Timer timer, LevelScreen screen, string sceneName)
    {
        timer.timerText = screen.TimerLabel;
        hud.Panels = screen.Panels;
        hud.LevelComplete = screen.LevelComplete;
        hud._LoadingScreen = screen.LoadingScreen;
        hud.Continuebtn = screen.ContinueButton;
        hud.CurrentScene = sceneName;
        screen.Controls.GetComponent<ShooterInput>()?.SetSlotOpen(watchVideoForPump.PumpSlot, watchVideoForPump._isUnlocked);
    }

    public static void Player<TRecord>(LevelManagerBase<TRecord> manager, Camera camera, LevelHudBase hud) where TRecord : LevelRecord
    {
        manager.MainCamera = camera;
        manager.healthBar = HealthBar.Create("Player Health");
        manager.healthBar.ShowAfterHurtSeconds = 3f;
        manager._Player = CharacterRoster.Build(() => hud.On_Failed(LevelFailure.Died));
    }

    /// <summary>Start hides the briefing and shows the touch controls and the countdown once it runs; the briefing opens a frame in.</summary>
    public static void Briefing<TRecord>(StatementPanelBase<TRecord> briefing, LevelScreen screen) where TRecord : LevelRecord
    {
        briefing.Mission = screen.Mission;
        briefing.Description = screen.Description;
        briefing.LevelTitle = screen.LevelTitle;
        briefing.TimeLimit = screen.TimeLimit;
        screen.StartButton.OnClick.Wire(() =>
        {
            briefing.LetsStart();
            screen.Briefing.SetActive(false);
            screen.Controls.SetActive(true);
            screen.TimerBox.SetActive(true);
        });
        new SceneObject("BriefingOpener").AddComponent<ActivateNextFrame>().Target = screen.Briefing;
    }
}
