using System.Collections;
using Vaultline.Engine;

namespace Vaultline.Game.Services.AdsMediation;

/// <summary>
/// The in-gameplay ad timer and the level-end rule. A gameplay scene starts the timer; it counts the remote interval
/// (45 s) down in scaled time, so it stands still while the game is paused, asks for an ad to load 15 s before the end,
/// shows "Ad in 2" and "Ad in 1", then freezes the game under the cover for 2 s of real time, requests a gameplay
/// interstitial and starts the next interval 0.1 s later. Pausing may show an ad at once when enough of the interval
/// has run; a rewarded video raises the counter to the remote floor. The timer lives on the kept facade, so it runs
/// across scene loads until a level ends it.
/// </summary>
public sealed partial class AdsPlugin
{
    private const float TimedAdCoverSeconds = 2f;
    private const float TimedAdResumeSeconds = 0.1f;
    private const int LoadAheadCounter = 15;
    private const int LabelFromCounter = 2;
    private static readonly string[] CounterLabels = ["Ad in 0", "Ad in 1", "Ad in 2"];

    private int _GpAdTimerCounter;
    private bool _hasWatchedRewarded;
    private bool _hasWatedInterstitialInGame;
    private counterState _counterState = counterState.stop;
    private Action<string, bool>? rewardVideoRewardMethod;
    private RoutineHandle timerRoutine;

    public int GameplayAdCounter => _GpAdTimerCounter;
    public counterState GameplayAdTimerState => _counterState;

    public void StartGamePlayTimeCounter()
    {
        StopRoutine(timerRoutine);
        _hasWatchedRewarded = false;
        _hasWatedInterstitialInGame = false;
        _counterState = counterState.start;
        _GpAdTimerCounter = MediationRemoteSettings.defalut_InterstitialAdInGamePlay;
        timerRoutine = StartRoutine(GameplayAdTimer());
    }

    public void pauseGpAdTimer() => _counterState = counterState.pause;

    public void PauseGamePlayInterstitial()
    {
        _counterState = counterState.pause;
        if (MediationRemoteSettings.defalut_InterstitialAdInGamePlay - _GpAdTimerCounter <= MediationRemoteSettings.defalut_MinTimeBetweenGPIntertitials) return;
        if (!IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true)) return;
        showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        _hasWatchedRewarded = false;
        _hasWatedInterstitialInGame = true;
    }

    public void ResumeGpAdTimer() => ResumeGamePlay();

    public void ResumeGamePlay()
    {
        _counterState = counterState.start;
        IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true);
    }

    public void EndGamePlay()
    {
        StopRoutine(timerRoutine);
        _counterState = counterState.stop;
        IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true);
    }

    public void ShowRewardedDuringGameplay(Action<string, bool>? onRewarded)
    {
        rewardVideoRewardMethod = onRewarded;
        ShowRewardedVideo(MediationSettings.rewardedVideoId, OnGameplayRewardedClosed);
    }

    public void ShowLevelCompleteFailInterstitialAd()
    {
        DebugLog.LogFormat("_hasWatchedRewarded {0}  defalut_GpInterstitalAfterRewarded {1} _GpAdTimerCounter {2} defalut_MinTimeBetweenGPIntertitials {3} defalut_InterstitialAdInGamePlay {4}",
            _hasWatchedRewarded, MediationRemoteSettings.defalut_GpInterstitalAfterRewarded, _GpAdTimerCounter,
            MediationRemoteSettings.defalut_MinTimeBetweenGPIntertitials, MediationRemoteSettings.defalut_InterstitialAdInGamePlay);
        int interval = _hasWatchedRewarded ? MediationRemoteSettings.defalut_GpInterstitalAfterRewarded : MediationRemoteSettings.defalut_InterstitialAdInGamePlay;
        if (interval - _GpAdTimerCounter > MediationRemoteSettings.defalut_MinTimeBetweenGPIntertitials || !_hasWatedInterstitialInGame)
            showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
    }

    private void OnGameplayRewardedClosed(string adUnitId, bool rewarded)
    {
        _hasWatchedRewarded = true;
        if (_GpAdTimerCounter < MediationRemoteSettings.defalut_GpInterstitalAfterRewarded)
            _GpAdTimerCounter = MediationRemoteSettings.defalut_GpInterstitalAfterRewarded;
        rewardVideoRewardMethod?.Invoke(adUnitId, rewarded);
    }

    private IEnumerator GameplayAdTimer()
    {
        while (_GpAdTimerCounter > 0)
        {
            yield return Wait.Seconds(1f);
            switch (_counterState)
            {
                case counterState.stop:
                    _GpAdTimerCounter = 0;
                    break;
                case counterState.start:
                    _GpAdTimerCounter--;
                    if (_GpAdTimerCounter == LoadAheadCounter) IsInterstitialAdAvailable(MediationSettings.interstitialId_VideoInterId, true);
                    if (_GpAdTimerCounter <= LabelFromCounter) ShowCounterLabel();
                    break;
            }
        }
        if (_counterState != counterState.start) yield break;
        HideCounterLabel();
        StartRoutine(TimedGameplayAd());
    }

    private IEnumerator TimedGameplayAd()
    {
        AdCovers.Set(GameplayAdLoadingScreen, true);
        Time.TimeScale = 0f;
        yield return Wait.Realtime(TimedAdCoverSeconds);
        _hasWatchedRewarded = false;
        showInterstitialAd(MediationSettings.interstitialId_VideoInterId, true);
        _hasWatedInterstitialInGame = true;
        yield return Wait.Realtime(TimedAdResumeSeconds);
        AdCovers.Set(GameplayAdLoadingScreen, false);
        Time.TimeScale = 1f;
        _GpAdTimerCounter = MediationRemoteSettings.defalut_InterstitialAdInGamePlay;
        timerRoutine = StartRoutine(GameplayAdTimer());
    }

    private void ShowCounterLabel()
    {
        if (!AdCounterText.IsAlive()) return;
        AdCounterText!.SceneObject.SetActive(true);
        AdCounterText.Content = CounterLabels[Math.Max(_GpAdTimerCounter, 0)];
    }

    private void HideCounterLabel()
    {
        if (AdCounterText.IsAlive()) AdCounterText!.SceneObject.SetActive(false);
    }
}
