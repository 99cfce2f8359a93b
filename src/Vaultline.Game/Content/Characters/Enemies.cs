using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>The look of the career city's gang members: a leather jacket over a dark red shirt, gloves and a red bandana (mask slot 2).</summary>
public static class Enemies
{
    public const int MaskSlot = 2;
    public const float Health = 100f;

    public static CharacterLook Thug { get; } = new("Thug", new HumanLook
    {
        Height = 1.82f, Bulk = 1.12f, Skin = new Color(0.7f, 0.52f, 0.4f), Hair = HairStyle.Buzz, HairColor = new Color(0.1f, 0.08f, 0.06f),
        Shirt = new Color(0.42f, 0.1f, 0.12f), Jacket = new Color(0.12f, 0.1f, 0.09f), Trousers = new Color(0.12f, 0.12f, 0.14f),
        Shoes = new Color(0.08f, 0.08f, 0.08f), Accessories = HumanAccessories.Gloves, AccessoryColor = new Color(0.06f, 0.06f, 0.06f),
    });
}
