#pragma warning disable CS8981 // The runner names this class in lower case.
using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>The intro map in front of the runner menu: its parked trains start moving at the run start and it hides when the camera rig leaves it.</summary>
public sealed class mapitro : Behaviour
{
    public static mapitro? instance;

    public static void ResetForLaunch() => instance = null;

    static mapitro() => ResetForLaunch();

    public SceneObject? muvingship;
    public SceneObject? CSSidie;
    public SceneObject? mapitroativer;

    public override void Start() => instance = this;

    public void Muvingship()
    {
        if (CSSidie.IsAlive()) CSSidie!.SetActive(false);
        if (!muvingship.IsAlive()) return;
        foreach (var mover in muvingship!.GetComponentsInChildren<ShipMuvinginItro>(true)) mover.Enabled = true;
    }

    public void HidemapItro()
    {
        if (mapitroativer.IsAlive()) mapitroativer!.SetActive(false);
    }
}
