using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// Publishes the player character of the running career level to the city's traffic and pedestrians. The career level
/// manager writes <see cref="ActivePlayer1"/> when the level starts. The first live instance becomes
/// <see cref="Instnace"/> on creation (a destroyed one of an earlier scene counts as empty); it is never cleared, and
/// starts empty at every launch.
/// </summary>
public sealed class ActivePlayer : Behaviour
{
    public static ActivePlayer? Instnace;

    public SceneObject? ActivePlayer1;

    static ActivePlayer() => ResetForLaunch();

    public override void Awake()
    {
        if (!Instnace.IsAlive()) Instnace = this;
    }

    private static void ResetForLaunch() => Instnace = null;
}
