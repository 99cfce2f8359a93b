using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// Shows <see cref="Target"/> exactly while <see cref="Source"/> shows: a caption that explains a button hides with the
/// button, a hint about a locked mode hides once the mode opens. It sits on an object that stays active (the caption's
/// parent) and checks after each frame's updates, so the two never differ for a drawn frame.
/// </summary>
public sealed class ShownWith : Behaviour
{
    public SceneObject? Source;
    public SceneObject? Target;

    public static ShownWith Bind(SceneObject holder, SceneObject source, SceneObject target)
    {
        var link = holder.AddComponent<ShownWith>();
        link.Source = source;
        link.Target = target;
        return link;
    }

    public override void LateUpdate()
    {
        if (!Target.IsAlive()) return;
        bool shown = Source.IsAlive() && Source!.ActiveInHierarchy;
        if (Target!.ActiveSelf != shown) Target.SetActive(shown);
    }
}
