using Vaultline.Engine;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Ui;

/// <summary>
/// Switches between the runner menu and the 3D shop view: entering stops the hero's animation in the menu pose, hides
/// the track and makes the camera (this object's third child) orthographic and short-sighted; leaving dresses the hero
/// in the character and board in use again, shows the menu's counters as they now stand and gives the perspective view back.
/// </summary>
public sealed class Showandhide : Behaviour
{
    public SceneObject? MEnubuy, thismenu, player, map;
    public Engine.Camera? cam;

    public void backcameratobehigh()
    {
        UImanager.Show(MEnubuy, true);
        UImanager.Show(thismenu, false);
        if (Playermuving.player.IsAlive()) Playermuving.player!.OpenMenu3D();
        UImanager.Show(map, false);
        if (Transform.ChildCount > 2) cam = Transform.GetChild(2).SceneObject.GetComponent<Engine.Camera>();
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (cam == null) return;
        cam.Orthographic = true;
        cam.FarClip = 1.81f;
    }

    public void gotothemain()
    {
        UImanager.Show(thismenu, true);
        if (UImanager.uimanager.IsAlive()) UImanager.uimanager!.awakemainmenu();
        if (Playermuving.player.IsAlive()) Playermuving.player!.loadinganimation();
        UImanager.Show(MEnubuy, false);
        UImanager.Show(map, true);
        if (cam != null)
        {
            cam.Orthographic = false;
            cam.FarClip = 100f;
        }
        if (Transform.Root.SceneObject.GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }
}
