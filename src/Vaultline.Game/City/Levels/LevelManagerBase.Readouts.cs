using System.Globalization;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Game.Services.AdsMediation;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// Both level managers' reward read-outs, for a scene whose wiring shows the reward inside the level: each writes into the
/// label it is given. The double reward asks for a rewarded video and, once it was watched, pays twice the total and
/// shows it on <see cref="TotalScore_"/>.
/// </summary>
public abstract partial class LevelManagerBase<TRecord>
{
    public float _MissionReward, _TimeBonus, _ExtraBonus, _TotalScore;
    public int d;
    public Text? TotalScore_;
    public SceneObject? DoubleRewardBtn;

    public void MissionReward(Text label)
    {
        _MissionReward = ref_RobberyLevels[ActiveLevel_No].MissionReward;
        label.Content = _MissionReward.ToString(CultureInfo.InvariantCulture);
    }

    public void ExtraBonus(Text label)
    {
        _ExtraBonus = _MissionReward + _TimeBonus;
        label.Content = LevelRewards.ToWhole(_ExtraBonus).ToString(CultureInfo.InvariantCulture);
    }

    public void TotalScore(Text label)
    {
        _TotalScore = _ExtraBonus;
        int paid = LevelRewards.ToWhole(_ExtraBonus);
        SettingsStore.SetInt(GameConstants.CASH_PREF, SettingsStore.GetInt(GameConstants.CASH_PREF) + paid);
        label.Content = paid.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Works out the doubled total first, so that a video that answers at once already pays it.</summary>
    public void DoubleReward(Text label)
    {
        d = LevelRewards.ToWhole(_TotalScore * 2f);
        AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);
    }

    public void ShowRewardedVideo() => AdsPlugin.Instance?.ShowRewardedVideo(MediationSettings.rewardedVideoId, RewardedVideoCompleted);

    public void RewardedVideoCompleted(string adUnitId, bool rewarded)
    {
        if (rewarded)
        {
            if (TotalScore_ != null) TotalScore_.Content = d.ToString(CultureInfo.InvariantCulture);
            SettingsStore.SetInt(GameConstants.CASH_PREF, SettingsStore.GetInt(GameConstants.CASH_PREF) + d);
            DoubleRewardBtn?.SetActive(false);
        }
        MediationSettings.canShowAlternativeAds = false;
        AdsPlugin.Instance?.LoadRewardedVideoAd(MediationSettings.rewardedVideoId);
    }
}
