using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Results;

/// <summary>
/// The controller of the result scene "Complete" for both city modes. The level that ends writes the four result flags
/// together (<see cref="SetResult"/>) and loads this scene. On creation the controller takes <see cref="Instance"/>; on
/// its first frame it hides every panel and the banner and opens the panel the flags ask for, clearing that flag, with
/// its sound. A completed level first goes to the rating prompt while the player has not rated; when the prompt opens,
/// the complete panel waits for the prompt to hand back through <see cref="BkComplete"/> or <see cref="GpComplete"/>.
/// A failed level's panel holds the time scale at 0 and pauses every sound 3 s after a button set it back to 1.
/// </summary>
public sealed class CompleteManager : Behaviour
{
    public static bool IsCompleteBkLevel, IsFailedBkLevel, IsCompleteGPLevel, IsFailedGPLevel;

    /// <summary>What ended the last failed level, written with the failure flag and named by the failed panel.</summary>
    public static LevelFailure LastFailure;
    public static CompleteManager? Instance;

    public SceneObject? LoadingPanel, BKFailedPanel, BKCompletePanel, GPFailedPanel, GPCompletePanel;

    static CompleteManager() => ResetForLaunch();

    /// <summary>Writes the four result flags in one step, so that exactly the named one is true.</summary>
    public static void SetResult(bool bkComplete = false, bool bkFailed = false, bool gpComplete = false, bool gpFailed = false)
    {
        IsCompleteBkLevel = bkComplete;
        IsFailedBkLevel = bkFailed;
        IsCompleteGPLevel = gpComplete;
        IsFailedGPLevel = gpFailed;
    }

    public override void Awake()
    {
        if (!Instance.IsAlive()) Instance = this;
    }

    public override void Start()
    {
        LoadingPanel?.SetActive(false);
        BKFailedPanel?.SetActive(false);
        BKCompletePanel?.SetActive(false);
        GPFailedPanel?.SetActive(false);
        GPCompletePanel?.SetActive(false);
        AdsPlugin.Instance?.HideBannerAd();
        _Gamestart();
    }

    public void _Gamestart()
    {
        if (IsCompleteBkLevel) CompletedLevel(BkComplete);
        else if (IsFailedBkLevel)
        {
            BKCompletePanel?.SetActive(false);
            BKFailedPanel?.SetActive(true);
            IsFailedBkLevel = false;
            FailedSound();
        }
        else if (IsCompleteGPLevel) CompletedLevel(GpComplete);
        else if (IsFailedGPLevel)
        {
            AdsPlugin.Instance?.HideBannerAd();
            GPCompletePanel?.SetActive(false);
            GPFailedPanel?.SetActive(true);
            IsFailedGPLevel = false;
            FailedSound();
        }
    }

    public void BkComplete()
    {
        BKFailedPanel?.SetActive(false);
        BKCompletePanel?.SetActive(true);
        IsCompleteBkLevel = false;
        CompletedSound();
    }

    public void GpComplete()
    {
        GPFailedPanel?.SetActive(false);
        GPCompletePanel?.SetActive(true);
        IsCompleteGPLevel = false;
        CompletedSound();
    }

    public void PauseAllSound() => CitySound.PauseAll();

    /// <summary>
    /// Tells the rating prompt about the completion while the player has not rated; a scene without a prompt counts as
    /// a prompt that stayed shut. The panel opens now unless the prompt opened.
    /// </summary>
    private static void CompletedLevel(Action openPanel)
    {
        if (SettingsStore.GetInt(PersistedKeys.RateUs) != 0)
        {
            openPanel();
            return;
        }
        var review = InGameReviewManager.Instance;
        if (review.IsAlive()) review!.OnLevelComplete();
        if (review.IsAlive() && InGameReviewManager.IsActiveReviewPanel)
        {
            AdsPlugin.Instance?.HideBannerAd();
            var sound = CitySound.Service;
            sound?.CompleteSound(sound.SFX_spounds?.IAP_Screen);
            InGameReviewManager.IsActiveReviewPanel = false;
        }
        else openPanel();
    }

    private static void CompletedSound()
    {
        var sound = CitySound.Service;
        if (sound != null)
        {
            sound.highVolume();
            sound.CompleteSound(sound.SFX_spounds?.LevelCompleteSound);
        }
        Time.TimeScale = 1f;
    }

    private void FailedSound()
    {
        var sound = CitySound.Service;
        if (sound != null)
        {
            sound.highVolume();
            sound.CompleteSound(sound.SFX_spounds?.LevelFailSound);
            Invoke(nameof(PauseAllSound), 3f);
        }
        Time.TimeScale = 0f;
    }

    private static void ResetForLaunch()
    {
        SetResult();
        LastFailure = LevelFailure.Unknown;
        Instance = null;
    }
}
