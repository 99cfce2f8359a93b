using Vaultline.Engine;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>Shows <see cref="startingObject"/> three seconds of scaled time after the scene's first frame.</summary>
public sealed class StartingDelay : Behaviour
{
    public const float Delay = 3f;

    public SceneObject? startingObject;

    public override void Start() => Invoke(nameof(waitfor3sec), Delay);

    private void waitfor3sec() => startingObject?.SetActive(true);
}
