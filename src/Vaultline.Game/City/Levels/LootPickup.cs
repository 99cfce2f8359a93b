using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// A black-market item lying in a bank: when the player walks into it, the quantity held under its name (the key the
/// black market reads) rises by one, the heading says what was taken, and the item is gone for the rest of the level.
/// </summary>
public sealed class LootPickup : Behaviour
{
    public string Item = "";

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(SecuirtyCamera.PlayerTag) || Item.Length == 0) return;
        SettingsStore.SetInt(Item, SettingsStore.GetInt(Item) + 1);
        SettingsStore.Save();
        HeadingDetails.Instance?.ShowMessage(Item + " taken\nSell it at the black market");
        SceneObject.SetActive(false);
    }
}
