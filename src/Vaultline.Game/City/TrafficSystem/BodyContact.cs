using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// A trigger the size of a nav-agent pedestrian's body, on a body of its own, that passes the player's touch on to its
/// <see cref="CivilianAI"/> as the collision the kit's walking capsule never makes; what else it overlaps (the pavement) is
/// not a touch.
/// </summary>
public sealed class BodyContact : Behaviour
{
    public CivilianAI? Owner;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Owner?.PlayerTouched(other);
    }

    public override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player")) Owner?.StillTouched(other);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) Owner?.TouchEnded(other);
    }
}
