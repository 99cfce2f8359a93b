using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Scenes.Building;

/// <summary>
/// The point the level's guide line and off-screen indicator aim at: every frame it stands over the first of the
/// level's goals still to do (a marker, an item not yet taken, a gang member still standing). Allocates nothing.
/// </summary>
internal sealed class GoalFollower : Behaviour
{
    public const float Height = 1.5f;

    public SceneObject[] Goals = [];
    private CharacterHealth?[] health = [];

    public override void Awake()
    {
        health = new CharacterHealth?[Goals.Length];
        for (int g = 0; g < Goals.Length; g++) health[g] = Goals[g].GetComponent<CharacterHealth>();
    }

    public override void Update()
    {
        for (int g = 0; g < Goals.Length; g++)
        {
            var goal = Goals[g];
            if (!goal.IsAlive() || !goal.ActiveInHierarchy) continue;
            if (health[g] != null && health[g]!.CurrentHealth <= 0f) continue;
            Transform.Position = goal.Transform.Position + new System.Numerics.Vector3(0f, Height, 0f);
            return;
        }
    }
}
