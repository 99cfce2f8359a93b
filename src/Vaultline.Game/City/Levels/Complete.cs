using System.Collections;
using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A robbery level's delayed finish: when a level's wiring activates this object, it completes the level through the
/// HUD 3 s later (scaled time) and switches itself off 1 s after that.
/// </summary>
public sealed class Complete : Behaviour
{
    public override void Start() => StartRoutine(Finish());

    private IEnumerator Finish()
    {
        yield return Wait.Seconds(3f);
        var hud = Game_Controller.Instance.ref_GamePlay_Dialogue_Handler;
        if (hud.IsAlive()) hud!.On_Complete();
        yield return Wait.Seconds(1f);
        SceneObject.SetActive(false);
    }
}
