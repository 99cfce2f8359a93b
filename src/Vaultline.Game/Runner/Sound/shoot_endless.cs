using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>The gun button of the runner's test gun; pressing it does nothing.</summary>
public sealed class shoot_endless : Behaviour
{
    public SceneObject? currentGun1, currentGun2;

    public void ClickOnGun() { }
}
