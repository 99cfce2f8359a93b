using Vaultline.Engine;

namespace Vaultline.Game.Runner.Maps;

/// <summary>
/// The item volume the hero carries: power-ups coming into it show their parts; power-ups leaving it behind, double
/// coins among them, go back to their pools.
/// </summary>
public sealed class GoddCPUshow : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!IsItem(other.SceneObject.Tag)) return;
        var t = other.Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetActive(true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (IsItem(other.SceneObject.Tag)) TemplatePool.Release(other.SceneObject);
    }

    private static bool IsItem(string tag) => tag is "bay" or "baycao" or "iteamgiay" or "hopqua" or "key" or "namcham" or "van" or "x2coin";
}
