using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A mask lying in the level: each time it is enabled it shows one of its masks at random (the one on offer), and when
/// the player walks into its trigger it fires <see cref="OnTrigger"/>, which the scene wires to open the offer.
/// </summary>
public sealed class CheckPlayerTrigger : Behaviour
{
    public readonly WiredEvent OnTrigger = new();
    public SceneObject[] Masks = [];
    public int MaskId;
    public int rand;

    public override void OnEnable()
    {
        rand = Rng.Range(0, 8);
        maskSelection(rand);
        MaskId = rand;
    }

    public void maskSelection(int index)
    {
        for (int i = 0; i < Masks.Length; i++) Masks[i].SetActive(false);
        Log.Info("MaskActive" + index);
        if (index >= 0 && index < Masks.Length) Masks[index].SetActive(true);
        else Log.Warning($"Mask pickup: no mask {index} among {Masks.Length}");
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetComponent<ThirdPersonController>() != null) OnTrigger.Invoke();
    }
}
