/*
 * Turns the end of the fetch into values that other subsystems can use. OnFetchCompleted logs how
 * the task ended, then lets the service's own last-fetch status choose the path: success activates
 * the fetched values and goes on through OnActivated, while the other statuses go straight to
 * ReadBack. ReadBack overwrites the shared statics first and then asks the owners that are alive
 * to read their own keys.
 */
using System.Globalization;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.Attribution;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>
/// The fetch completion, on the main thread: the outcome is logged, fetched values are activated (and the read-back
/// waits for that), and then every owner reads its keys back. A failed fetch still reads back: the service then gives
/// the last activated values or the defaults.
/// </summary>
public sealed partial class FirebaseConfig
{
    private void OnFetchCompleted(Task fetch)
    {
        // These branches only log; a canceled or faulted task still goes on to the status switch
        // and a read-back.
        if (fetch.IsCanceled) Log.Info("RemoteConfig::Fetch canceled.");
        else if (fetch.IsFaulted) Log.Warning("RemoteConfig::Fetch encountered an error. " + fetch.Exception!.GetBaseException().Message);
        else Log.Info("RemoteConfig::Fetch completed successfully!");

        var info = RemoteConfigService.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Pending:
                Log.Info("RemoteConfig::Latest Fetch call still pending.");
                break;
            case LastFetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                Log.Warning("RemoteConfig::Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case LastFetchStatus.Failure:
                Log.Warning("RemoteConfig::Fetch failed for unknown reason");
                break;
            case LastFetchStatus.Success:
                // The continuation ignores how the activation ended, so a faulted one still
                // reaches ReadBack. The return matters: without it the values would be read once
                // before activation and again after it.
                RemoteConfigService.ActivateAsync().ContinueWith(
                    _ => MainThread.Post(() => OnActivated(info)), TaskContinuationOptions.ExecuteSynchronously);
                return;
        }
        ReadBack();
    }

    private void OnActivated(ConfigInfo info)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RemoteConfig::Remote data loaded and ready (last fetch time {0}).", info.FetchTime));
        ReadBack();
    }

    private void ReadBack()
    {
        // Subscribers run before the assignments below, so on the first read-back they still see
        // rq_showreview as 0 and must ask the service for the new value.
        EventManager.DoFireOnGetFirebaseRemoteValeEvent();
        rq_showreview = RemoteValues.Truncated(_rq_showreview, ShowReviewDefault);
        ModeUnlock.Is_ChangeSequence = RemoteValues.Bool(_rq_changeModesequence);
        GameConstants.CanShowAdsInspector = RemoteValues.Bool(GameConstants.rq_adinspector);
        MediationSettings.WaitAppOpenDealy = RemoteValues.Float(WaitappopenDealy, MediationSettings.WaitAppOpenDealy);
        AdSettings()?.UpdateValuesAfterFirebsae();
        if (AppFlyerHandler.instance.IsAlive()) AppFlyerHandler.instance!.UpdateValuesAfterFirebsae();
        CrossPromotion()?.UpdateValueFromFirebasse();
    }
}
