using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>Publishes the scene's guide line object: the first one switched on while no live one is held. Starts empty at every launch.</summary>
public sealed class PathDrawLine : Behaviour
{
    public static PathDrawLine? Instance;

    public SceneObject? Line;

    static PathDrawLine() => ResetForLaunch();

    public override void OnEnable()
    {
        if (Instance.IsAlive()) return;
        Instance = this;
        Line = SceneObject;
    }

    private static void ResetForLaunch() => Instance = null;
}
