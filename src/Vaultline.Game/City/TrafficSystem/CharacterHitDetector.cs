using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// Turns a bullet entering the pedestrian's trigger into one hit reaction of its <see cref="HumanAI"/>, which ends
/// 120 frames later; bullets during those frames start nothing new.
/// </summary>
public sealed class CharacterHitDetector : Behaviour
{
    public const int ReactionFrames = 120;

    public HumanAI? AI;
    private bool Once;
    private int AnimationFrameCounter;

    public bool Reacting => Once;

    public override void OnTriggerEnter(Collider other)
    {
        if (Once || !other.CompareTag("Bullet")) return;
        AI?.ToggleHit(true);
        Once = true;
        AnimationFrameCounter = ReactionFrames;
    }

    public override void Update()
    {
        if (!Once) return;
        AnimationFrameCounter--;
        if (AnimationFrameCounter > 0) return;
        AI?.ToggleHit(false);
        Once = false;
    }
}
