using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>Moves this object under another one, keeping its world orientation and snapping it onto the new parent's origin.</summary>
public sealed class SetParent : Behaviour
{
    public void _Set_Parent(SceneObject obj)
    {
        Transform.SetParent(obj.Transform, true);
        Transform.LocalPosition = Vector3.Zero;
    }
}
