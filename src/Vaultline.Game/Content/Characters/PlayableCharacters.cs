/*
 * Defines the selectable characters as data only: each entry pairs a name with a HumanLook that
 * describes body, hair and clothes. The list is created once when the type is initialised, and
 * each read returns the same CharacterLook objects. Masks are not part of these entries, so a new
 * mask needs no change here.
 */
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>
/// The five playable characters, indexed like <c>GameConstants.currentPlayer</c> (0 to 4): each the shared human in a
/// build, hair and clothes of its own, so the shop's turntable and the levels tell them apart at a glance. Every one
/// wears the same eight masks of <see cref="Masks"/>.
/// </summary>
public static class PlayableCharacters
{
    /// <summary>
    /// The order is the contract: index 0 is Dex and 4 is Ghost, so inserting an entry anywhere but
    /// at the end gives later indices a different character, and an index outside the list throws.
    /// A property left out keeps HumanLook's default, as with Dex's Bulk, Rosa's Accessories and
    /// Vera's AccessoryColor; changing those defaults therefore changes these characters too.
    /// Accessories are flags joined with |, so one character can wear several.
    /// </summary>
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new("Dex", new HumanLook
        {
            Height = 1.8f, Skin = new Color(0.87f, 0.68f, 0.52f), Hair = HairStyle.Short, HairColor = new Color(0.2f, 0.13f, 0.08f),
            Shirt = new Color(0.2f, 0.22f, 0.28f), Trousers = new Color(0.2f, 0.27f, 0.4f), Shoes = new Color(0.1f, 0.1f, 0.1f),
            Accessories = HumanAccessories.Gloves | HumanAccessories.Beard, AccessoryColor = new Color(0.1f, 0.1f, 0.1f),
        }),
        new("Rosa", new HumanLook
        {
            Height = 1.68f, Bulk = 0.9f, Female = true, Skin = new Color(0.76f, 0.55f, 0.4f), Hair = HairStyle.Ponytail,
            HairColor = new Color(0.08f, 0.06f, 0.05f), Shirt = new Color(0.75f, 0.16f, 0.2f), ShortSleeves = true,
            Trousers = new Color(0.12f, 0.12f, 0.16f), Shoes = new Color(0.88f, 0.88f, 0.88f),
        }),
        new("Tank", new HumanLook
        {
            Height = 1.92f, Bulk = 1.28f, Skin = new Color(0.55f, 0.38f, 0.27f), Hair = HairStyle.Bald,
            HairColor = new Color(0.06f, 0.05f, 0.05f), Shirt = new Color(0.28f, 0.36f, 0.2f), ShortSleeves = true,
            Trousers = new Color(0.34f, 0.3f, 0.22f), Shoes = new Color(0.28f, 0.18f, 0.1f),
            Accessories = HumanAccessories.Beard | HumanAccessories.Vest, AccessoryColor = new Color(0.18f, 0.2f, 0.14f),
        }),
        new("Vera", new HumanLook
        {
            Height = 1.74f, Bulk = 0.92f, Female = true, Skin = new Color(0.95f, 0.8f, 0.68f), Hair = HairStyle.Long,
            HairColor = new Color(0.88f, 0.74f, 0.38f), Shirt = new Color(0.92f, 0.92f, 0.94f), Jacket = new Color(0.18f, 0.3f, 0.56f),
            Trousers = new Color(0.14f, 0.14f, 0.18f), Shoes = new Color(0.55f, 0.12f, 0.12f),
            Accessories = HumanAccessories.Glasses,
        }),
        new("Ghost", new HumanLook
        {
            Height = 1.85f, Bulk = 1.04f, Skin = new Color(0.8f, 0.62f, 0.5f), Hair = HairStyle.Buzz,
            HairColor = new Color(0.55f, 0.55f, 0.58f), Shirt = new Color(0.5f, 0.08f, 0.1f), Jacket = new Color(0.07f, 0.07f, 0.09f),
            Trousers = new Color(0.08f, 0.08f, 0.1f), Shoes = new Color(0.05f, 0.05f, 0.06f),
            Accessories = HumanAccessories.Gloves | HumanAccessories.Tie, AccessoryColor = new Color(0.06f, 0.06f, 0.07f),
        }),
    ];
}
