using Vaultline.Engine;

namespace Vaultline.Game.Services.RemoteConfig;

/// <summary>A seasonal scene object that shows only while the seasonal switch is on; nothing turns it on, so it hides on its first frame.</summary>
public sealed class christmasRemote : Behaviour
{
    public override void Start() => SceneObject.SetActive(FirebaseConfig.rq_showChrismas);
}
