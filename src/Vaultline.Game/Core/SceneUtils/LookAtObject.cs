using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>Turns this object to face <see cref="Target"/> every frame, world up kept up; idle while there is no target.</summary>
public sealed class LookAtObject : Behaviour
{
    public Transform? Target;

    public override void Update()
    {
        if (Target.IsAlive()) Transform.LookAt(Target!.Position);
    }
}
