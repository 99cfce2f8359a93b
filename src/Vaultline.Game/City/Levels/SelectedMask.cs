using Vaultline.Engine;
using Vaultline.Game.Core.State;
using Vaultline.Platform.Analytics;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The masks on a player character, indexed like the mask shop's: on its first frame the character puts on the mask
/// chosen in the shop (<see cref="GameConstants.SelectedMask"/>); a mask won in the level replaces it through
/// <see cref="MaskActivation"/>. The first live enabled instance of a scene is <see cref="Instance"/>.
/// </summary>
public sealed class SelectedMask : Behaviour
{
    private static SelectedMask? instance;

    public SceneObject[] _PlayerMask = [];

    static SelectedMask() => ResetForLaunch();

    public static SelectedMask? Instance => instance.IsAlive() ? instance : null;

    public override void OnEnable()
    {
        if (Instance == null) instance = this;
    }

    public override void Start()
    {
        MaskActivation(GameConstants.SelectedMask);
        GameplayAnalytics.DesignEvent("UI_Navigation:GamePlay:SelectMask_" + GameConstants.SelectedMask, 0f);
        Log.Info("Mask is" + GameConstants.SelectedMask);
    }

    public void MaskActivation(int index)
    {
        for (int i = 0; i < _PlayerMask.Length; i++) _PlayerMask[i].SetActive(false);
        Log.Info("MaskActive" + index);
        if (index >= 0 && index < _PlayerMask.Length) _PlayerMask[index].SetActive(true);
        else Log.Warning($"Player mask: no mask {index} among {_PlayerMask.Length}");
    }

    private static void ResetForLaunch() => instance = null;
}
