using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.Menus;

/// <summary>
/// The daily-reward gate: on its first frame it opens <see cref="DailyReward"/> by itself once, on the first main menu
/// after installation, and keeps it closed on every later visit ("DailyRewardActive").
/// </summary>
public sealed class ActiveDailyReward : Behaviour
{
    public SceneObject? DailyReward;

    public override void Start()
    {
        if (SettingsStore.GetInt(PersistedKeys.DailyRewardActive) != 0)
        {
            DailyReward?.SetActive(false);
            return;
        }
        DailyReward?.SetActive(true);
        SettingsStore.SetInt(PersistedKeys.DailyRewardActive, 1);
    }

    public void Claim() => SettingsStore.SetInt(PersistedKeys.DailyRewardActive, 1);
}
