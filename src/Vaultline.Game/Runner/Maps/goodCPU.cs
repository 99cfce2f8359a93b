using Vaultline.Engine;
using Vaultline.Game.Runner.Camera;
using Vaultline.Game.Runner.Item;
using Vaultline.Game.Runner.Player;

namespace Vaultline.Game.Runner.Maps;

#pragma warning disable CS8981 // The death screen reaches the volume by this name.
/// <summary>
/// The culling volume the hero carries: coins and items coming into it wake (a coin also shows a sparkle in its lane),
/// hidden coin groups show; coins and items leaving it behind go back to their pools, and obstacle parts leaving it
/// hide their whole obstacle once the hero is past z 30 (never the road's own roots).
/// </summary>
public sealed class goodCPU : Behaviour
#pragma warning restore CS8981
{
    public static goodCPU? intance;

    public SceneObject? bum, bumleft, bumright;

    static goodCPU() => ResetForLaunch();

    static void ResetForLaunch() => intance = null;

    public override void Start() => intance = this;

    public override void OnTriggerEnter(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "hidecoin":
                if (obj.Transform.ChildCount > 0) obj.Transform.GetChild(0).SceneObject.SetActive(true);
                break;
            case "coin":
                var coin = obj.GetComponent<Chekdestroi>();
                if (coin != null) coin.Enabled = true;
                if (obj.Transform.ChildCount > 0) obj.Transform.GetChild(0).SceneObject.SetActive(true);
                var at = obj.Transform.Position;
                var effect = at.X < -0.1f ? bumleft : at.X > 0.1f ? bumright : bum;
                if (effect != null)
                {
                    effect.SetActive(true);
                    effect.Transform.Position = at;
                }
                break;
            case "bay":
            case "baycao":
            case "iteamgiay":
            case "hopqua":
            case "key":
            case "namcham":
            case "van":
                var item = obj.GetComponent<Intheitem>();
                if (item != null) item.Enabled = true;
                break;
        }
    }

    public override void OnTriggerExit(Collider other)
    {
        var obj = other.SceneObject;
        switch (obj.Tag)
        {
            case "coin":
            case "bay":
            case "baycao":
            case "iteamgiay":
            case "hopqua":
            case "key":
            case "namcham":
            case "van":
                TemplatePool.Release(obj);
                break;
            case "die":
            case "ship":
            case "shipnotdie":
            case "thanhchan":
            case "cau":
            case "taucat":
                if (!Playermuving.player.IsAlive() || Playermuving.player!.Transform.Position.Z <= 30f) break;
                var root = obj.Transform.Root.SceneObject;
                if (root.Name is "map4" or "mainmap" or "maphd") break;
                root.SetActive(false);
                break;
        }
    }

    /// <summary>false switches the volume off (a revival given up); true switches it on and sets the run camera's far clip to 100.</summary>
    public void GetStartrotay(bool value)
    {
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = value;
        if (!value) return;
        var cam = Camerafolow.camfolowplayer.IsAlive() ? Camerafolow.camfolowplayer!.GetComponent<Engine.Camera>() : null;
        if (cam != null) cam.FarClip = 100f;
    }
}
