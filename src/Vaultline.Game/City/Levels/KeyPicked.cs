using Vaultline.Engine;
using Vaultline.Game.Core.State;

namespace Vaultline.Game.City.Levels;

/// <summary>A trigger that, when the player walks into it, marks the robbery card as taken, so the card button no longer completes the level.</summary>
public sealed class KeyPicked : Behaviour
{
    public override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Player")) return;
        var manager = Game_Controller.Instance.ref_bankManager;
        if (manager.IsAlive()) manager!.CardPicked = true;
    }
}
