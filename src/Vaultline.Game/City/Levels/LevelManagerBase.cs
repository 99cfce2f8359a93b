using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// What the robbery and the career level managers share: the level table, the level in play, the characters and the
/// camera they place, the data-object switch and the time bonus handed to the result scene, plus the in-level reward
/// read-outs. Each twin sets its level up on its own first frame in its own order; this class keeps no lifecycle of its
/// own and lives as long as the twin's scene.
/// </summary>
public abstract partial class LevelManagerBase<TRecord> : Behaviour where TRecord : LevelRecord
{
    public const float BodyTurnSpeed = 8f;

    public bool TestingLevel;
    public int ActiveLevel_No;
    public TRecord[] ref_RobberyLevels = [];
    public SceneObject[] _Player = [];
    public SceneObject? Player;
    public HealthBar? healthBar;
    public Camera? MainCamera;
    public SceneObject? Line;
    public Vector3 Myobj;

    /// <summary>Deactivates the data objects of records 1 onward, then activates the one of <paramref name="value"/>; a number outside the table activates nothing.</summary>
    public void LevelActivation(int value)
    {
        for (int i = 1; i < ref_RobberyLevels.Length; i++) ref_RobberyLevels[i].LevelData?.SetActive(false);
        if (value < 0 || value >= ref_RobberyLevels.Length)
        {
            OnMissingLevel(value);
            return;
        }
        ref_RobberyLevels[value].LevelData?.SetActive(true);
    }

    /// <summary>Computes the time bonus of the level in play from the countdown's time left, for the result scene.</summary>
    public void BonusReward()
    {
        var record = ref_RobberyLevels[ActiveLevel_No];
        var timer = Game_Controller.Instance.ref_Timer;
        float remaining = timer.IsAlive() ? timer!.RemaingingTime : 0f;
        _TimeBonus = LevelRewards.TimeBonus(record.MissionReward, record.LevelTimer, remaining);
        PublishTimeBonus(_TimeBonus);
    }

    /// <summary>Hands the time bonus to the mode's own complete panel, whose statics survive the scene load.</summary>
    protected abstract void PublishTimeBonus(float bonus);

    /// <summary>Called when <see cref="LevelActivation"/> is asked for a level the table does not hold.</summary>
    protected virtual void OnMissingLevel(int value)
    {
    }
}
