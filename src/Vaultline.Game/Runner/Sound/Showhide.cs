using Vaultline.Engine;

namespace Vaultline.Game.Runner.Sound;

/// <summary>Switches itself on while its renderer is seen by a camera, and off again when it is no longer seen.</summary>
public sealed class Showhide : Behaviour, IBecameVisibleReceiver
{
    public void OnBecameVisible()
    {
        Log.Info("lock here");
        Enabled = true;
    }

    public void OnBecameInvisible() => Enabled = false;
}
