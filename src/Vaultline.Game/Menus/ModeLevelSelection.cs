using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.Menus;

/// <summary>
/// What the robbery and the career level maps add to <see cref="LevelGrid"/>: one cell per level of the mode (also the
/// cap of the cross-scene unlock count), the open and close events of the mode's level selection, and the free-cash
/// video that pays <see cref="FreeCash"/> when earned, hides the twin's video panel and always readies the next video.
/// Play, Back and the set-up are each twin's own.
/// </summary>
public abstract class ModeLevelSelection : LevelGrid
{
    public const int FreeCash = 100;

    private readonly string _navigation;
    private readonly int _levels;

    protected ModeLevelSelection(string modeName, int levels)
    {
        _navigation = "UI_Navigation:" + modeName + ":LevelSelection:";
        _levels = levels;
    }

    protected override int CellCount => _levels;
    protected override int CrossSceneCap => _levels;

    /// <summary>The panel offering the free-cash video, closed once it paid.</summary>
    protected abstract SceneObject? FreeCashPanel { get; }

    public override void OnEnable() => GameplayAnalytics.DesignEvent(_navigation + "Open", 0f);

    public override void OnDisable() => GameplayAnalytics.DesignEvent(_navigation + "Close", 0f);

    public void ShowRewardedVideo() => MenuAds.ShowRewarded(RewardedVideoCompleted);

    /// <summary>The free-cash video closed: pays <see cref="FreeCash"/> when earned, and always readies the next video.</summary>
    public void RewardedVideoCompleted(string adUnitId, bool earned)
    {
        if (earned)
        {
            GameplayAnalytics.DesignEvent(_navigation + "RewardedVideoFreeCoins", FreeCash);
            GameConstants.CashPref = MenuCash.Add(FreeCash);
            FreeCashPanel?.SetActive(false);
        }
        MediationSettings.canShowAlternativeAds = false;
        MenuAds.PreloadRewarded();
    }
}
