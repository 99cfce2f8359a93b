using Vaultline.Engine;
using Vaultline.Platform.Ads.Network;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Services.AdsMediation.AdmobMed;

/// <summary>
/// One first-network banner view (an adaptive banner or a medium rectangle) for a fixed unit, size and position. A
/// load replaces the view; a loaded banner is on screen unless a hide was asked (a hide during the load wins) and
/// counts as valid for the banner refresh rate; a show reloads in place when there is no view, the last load failed
/// or the banner has expired. A failed floor load is handed to the back end's failure handler unless hidden. SDK
/// callbacks run on the main thread. Created and dropped by the back end.
/// </summary>
public sealed class BannerAdManager
{
    private const string TAG = "BannerAdManager";

    private NetworkBannerView? adView;
    private bool adHideDuringPause;
    private bool adShouldHide;
    private bool isShowingAd;
    private bool isAdFailed;
    private readonly string adUnitId;
    private readonly AdSize adSize;
    private int adPosition;
    private Action<int, BannerAdManager>? onAdFailedToLoadAction;
    private int flr_Value = -1;
    private string loadedAdSourceName = "adnetwork";
    private readonly TimeSpan TIMEOUT;
    private DateTime _expireTime;

    public BannerAdManager(string adUnitId, AdSize adSize, int adPosition)
    {
        this.adUnitId = adUnitId;
        this.adSize = adSize;
        this.adPosition = adPosition;
        TIMEOUT = AdRefreshRate.ToLifetime(MediationSettings.bannerRefreshRate, 2);
    }

    public void LoadBannerAd(int floorIndex, Action<int, BannerAdManager>? onFailedToLoad)
    {
        DestroyView();
        flr_Value = floorIndex;
        onAdFailedToLoadAction = floorIndex >= 0 ? onFailedToLoad : null;
        var view = new NetworkBannerView(adUnitId, adSize, (AdPosition)adPosition);
        adView = view;
        adHideDuringPause = adShouldHide = isShowingAd = isAdFailed = false;
        view.Loaded += () => MainThread.Post(() => OnLoaded(view));
        view.LoadFailed += error => MainThread.Post(() => OnLoadFailed(view, error));
        view.Paid += value => MainThread.Post(() => AdmobRevenue.Report(value, loadedAdSourceName, adUnitId, adSize.ToString()));
        view.Impression += () => MainThread.Post(() => { if (view == adView) isShowingAd = true; });
        view.Clicked += () => MainThread.Post(() => MediationSettings.shouldShowOpenAd = false);
        view.FullScreenOpened += () => MainThread.Post(() => MediationSettings.shouldShowOpenAd = false);
        view.FullScreenClosed += () => MainThread.Post(() => DebugLog.Log(TAG + ": full-screen content closed"));
        view.Load();
    }

    /// <summary>True once the banner's lifetime is over; a banner that never loaded counts as expired.</summary>
    public bool ShouldRefreshBannerAd() => WallClock.Now > _expireTime;

    public bool ShouldHideBannerAd() => adShouldHide;

    public bool IsFailedBannerAd() => isAdFailed;

    public int GetBannerAdPosition() => adPosition;

    public NetworkBannerView? GetBanner() => adView;

    public string getAdUnitId() => adUnitId;

    public AdSize getBannerSize() => adSize;

    /// <summary>Changes where the next load places the banner; a view already on screen stays where it is.</summary>
    public void SetBannerAdPosition(int position) => adPosition = position;

    public bool IsShowingBannerAd() => isShowingAd;

    /// <summary>The floor index of the last load (-1 before any, and for a load without floors).</summary>
    public int FLR_Position => flr_Value;

    public Action<int, BannerAdManager>? FailedToLoadAction => onAdFailedToLoadAction;

    public void ShowAd()
    {
        adHideDuringPause = false;
        adShouldHide = false;
        if (adView == null || isAdFailed || ShouldRefreshBannerAd())
        {
            LoadBannerAd(flr_Value, onAdFailedToLoadAction);
            return;
        }
        adView.Show();
        isShowingAd = true;
    }

    public void HideAd()
    {
        adShouldHide = true;
        adView?.Hide();
        isShowingAd = false;
    }

    public void ManageBannerAdOnAppPause(bool paused)
    {
        if (paused)
        {
            if (isShowingAd || !adShouldHide) adHideDuringPause = true;
            HideAd();
            return;
        }
        if (!adHideDuringPause) return;
        adHideDuringPause = false;
        ShowAd();
    }

    public void DestroyBannerAd()
    {
        onAdFailedToLoadAction = null;
        DestroyView();
    }

    private void DestroyView()
    {
        adHideDuringPause = adShouldHide = isShowingAd = isAdFailed = false;
        adView?.Destroy();
        adView = null;
    }

    private void OnLoaded(NetworkBannerView view)
    {
        if (view != adView) return;
        isShowingAd = true;
        isAdFailed = false;
        _expireTime = WallClock.Now + TIMEOUT;
        loadedAdSourceName = SourceName(view);
        if (adShouldHide) HideAd();
    }

    private void OnLoadFailed(NetworkBannerView view, AdNetworkError error)
    {
        if (view != adView) return;
        DebugLog.Log(TAG + ": failed to load " + AdUnitNames.Describe(adUnitId) + ": " + error);
        isAdFailed = true;
        if (onAdFailedToLoadAction != null && !adShouldHide) onAdFailedToLoadAction(flr_Value, this);
    }

    private static string SourceName(NetworkBannerView view)
    {
        try
        {
            return view.Response?.LoadedAdapterName ?? "adnetwork";
        }
        catch (InvalidOperationException)
        {
            AnalyticsService.LogEvent("BannerOnAdLoaded_Exception");
            return "adnetwork";
        }
    }
}
