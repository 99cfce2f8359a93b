/*
 * Gathers the defaults into one dictionary, hands it to the service and starts the fetch, whose
 * end continues in OnFetchCompleted. Within iniliaze this class's own four keys go in first, then
 * the ad settings, the attribution reporter and event subscribers add theirs. The two lookups at
 * the end give null for an owner that is not alive, so its step is skipped and the rest goes on.
 */
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Menus;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Game.Services.Attribution;
using Vaultline.Game.Services.InGameCp;
using Vaultline.Platform.RemoteConfig;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>The start-up proper: the defaults of every remote key, then the one fetch of the run.</summary>
public sealed partial class FirebaseConfig
{
    private const int ShowReviewDefault = 5;
    private static readonly TimeSpan CacheLifetime = TimeSpan.FromMilliseconds(1);

    /// <summary>Runs once per run; registers the defaults, starts the fetch and opens <see cref="LogEvent"/>.</summary>
    public void iniliaze()
    {
        if (is_initialized) return;
        Log.Info("RemoteConfig::initcalled");
        defaults[GameConstants.rq_adinspector] = GameConstants.CanShowAdsInspector;
        defaults[_rq_showreview] = ShowReviewDefault;
        defaults[WaitappopenDealy] = MediationSettings.WaitAppOpenDealy;
        defaults[_rq_changeModesequence] = ModeUnlock.Is_ChangeSequence;
        AdSettings()?.setDefaultValues(defaults);
        if (AppFlyerHandler.instance.IsAlive()) AppFlyerHandler.instance!.setDefaultValues(defaults);
        // The last point before the hand-over where other code can add defaults; the event carries
        // no argument, so subscribers write to the public dictionary themselves.
        EventManager.DoFireAddFirebaseDictionaryEvent();
        Log.Info("RemoteConfig::Default values: " + defaults.Count);
        _ = RemoteConfigService.SetDefaultsAsync(defaults);

        // Registered after the hand-over on purpose: an absent cross-promotion value reads as "" all the same.
        CrossPromotion()?.setDefaultValues(defaults);

        Log.Info("RemoteConfig::Fetching data...");
        RemoteConfigService.FetchAsync(CacheLifetime).ContinueWith(
            fetch => MainThread.Post(() => OnFetchCompleted(fetch)), TaskContinuationOptions.ExecuteSynchronously);
        // Set only after the steps above, so LogEvent still drops events sent while the defaults
        // are being gathered.
        is_initialized = true;
        MediationSettings.is_FirebaseAvailable = true;
    }

    /// <summary>
    /// Called from iniliaze and again from ReadBack, so one launch without live ad settings can log
    /// this error twice.
    /// </summary>
    private static MediationRemoteSettings? AdSettings()
    {
        if (MediationRemoteSettings.instnce.IsAlive()) return MediationRemoteSettings.instnce;
        Log.Error("RemoteConfig::No ad settings in the scene; the ad policy keeps its built-in values");
        return null;
    }

    private static CpInstalledChecking? CrossPromotion()
    {
        if (CpInstalledChecking.instance.IsAlive()) return CpInstalledChecking.instance;
        Log.Error("RemoteConfig::No cross-promotion registry in the scene; its remote record is not read");
        return null;
    }
}
