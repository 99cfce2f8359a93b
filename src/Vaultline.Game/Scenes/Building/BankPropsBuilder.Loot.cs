using System.Numerics;
using Vaultline.Engine;
using Vaultline.Game.City.Levels;
using Vaultline.Game.Content.Characters;
using Vaultline.Game.Content.Levels;
using Vaultline.Game.Core.SceneUtils;
using Vaultline.Platform.ShooterKit;
using static Vaultline.Game.Content.Levels.FloorPlan;

namespace Vaultline.Game.Scenes.Building;

/// <summary>What there is to take in a bank besides the cash: black-market loot, the mask on offer and the sealed deposit box.</summary>
internal static partial class BankPropsBuilder
{
    private static readonly Color[] LootColours =
    [
        new(0.98f, 0.8f, 0.25f), new(0.6f, 0.9f, 1f), new(0.85f, 0.95f, 0.8f), new(0.7f, 0.45f, 0.25f),
        new(0.3f, 0.85f, 0.55f), new(0.9f, 0.85f, 0.7f), new(0.35f, 0.55f, 0.95f), new(0.75f, 0.4f, 0.95f),
    ];

    /// <summary>A glowing item on the floor that the player takes by walking into it.</summary>
    private static void Loot(SceneObject level, LootPost post)
    {
        var at = CellCentre(post.At.Row, post.At.Column);
        var spot = Blocks.Zone(level, "Loot " + post.Item, at + new Vector3(0f, 0.8f, 0f), new Vector3(1.4f, 1.6f, 1.4f)).SceneObject;
        spot.AddComponent<LootPickup>().Item = post.Item;
        Blocks.Visual(spot, "Stand", new Vector3(0f, -0.45f, 0f), new Vector3(0.7f, 0.7f, 0.7f), BankPalette.DarkSteel, PrimitiveShape.Cylinder);
        var colour = LootColours[(post.Item.Length + post.Item[0]) % LootColours.Length];
        var item = Blocks.Visual(spot, "Item", new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f), Material.Glowing(colour));
        item.AddComponent<Rotation>().Rotation_Speed = 70f;
    }

    /// <summary>The mask lying in the bank: it shows one of the eight masks at random, and walking into it opens the offer for that one.</summary>
    private static CheckPlayerTrigger MaskPickup(SceneObject level, Cell cell, BankHud hud)
    {
        var at = CellCentre(cell.Row, cell.Column);
        var spot = Blocks.Zone(level, "Mask Pickup", at + new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1.6f, 1.6f)).SceneObject;
        Blocks.Visual(spot, "Stand", new Vector3(0f, -0.4f, 0f), new Vector3(0.6f, 0.8f, 0.6f), new Color(0.35f, 0.2f, 0.45f), PrimitiveShape.Cylinder);
        Blocks.Visual(spot, "Rug", new Vector3(0f, -0.78f, 0f), new Vector3(1.4f, 0.02f, 1.4f), Material.Patterned(TextureKind.Noise, new Color(0.3f, 0.12f, 0.36f), new Color(0.22f, 0.08f, 0.28f), 1f), PrimitiveShape.Cylinder);
        Blocks.Visual(spot, "Rug Trim", new Vector3(0f, -0.785f, 0f), new Vector3(1.55f, 0.02f, 1.55f), BankPalette.CardGold, PrimitiveShape.Cylinder);
        var shown = Blocks.Group(spot, "Masks", new Vector3(0f, 0.35f, 0f));
        shown.Transform.LocalScale = new Vector3(0.55f);
        shown.AddComponent<Rotation>().Rotation_Speed = 60f;
        var masks = new SceneObject[Masks.All.Count];
        for (int i = 0; i < masks.Length; i++)
        {
            masks[i] = Blocks.Group(shown, Masks.All[i].Name);
            foreach (var part in Masks.All[i].Parts)
            {
                var piece = Blocks.Visual(masks[i], "Part", part.Position, part.Scale, part.Color, part.Shape);
                piece.Transform.LocalScale = part.Scale;
            }
        }
        // Masks first, so the pickup's first enable already has them to choose from.
        spot.SetActive(false);
        var pickup = spot.AddComponent<CheckPlayerTrigger>();
        pickup.Masks = masks;
        spot.SetActive(true);
        pickup.OnTrigger.Wire(() =>
        {
            hud.MaskReward.ref_CheckPlayerTrigger = pickup;
            hud.MaskOffer.SetActive(true);
        });
        return pickup;
    }

    /// <summary>A sealed deposit box that springs open, with notes inside, when the player touches it.</summary>
    private static void SealedBox(SceneObject level, Cell cell)
    {
        var at = CellCentre(cell.Row, cell.Column);
        var sealedBox = Blocks.Zone(level, "Sealed Box", at + new Vector3(0f, 0.45f, 0f), new Vector3(1.5f, 1.2f, 1.5f)).SceneObject;
        Blocks.Visual(sealedBox, "Box", Vector3.Zero, new Vector3(0.9f, 0.7f, 0.6f), BankPalette.Steel);
        Blocks.Visual(sealedBox, "Seal", new Vector3(0f, 0.1f, 0.31f), new Vector3(0.2f, 0.2f, 0.02f), Material.Glowing(new Color(0.9f, 0.2f, 0.15f)));
        var opened = Blocks.Group(level, "Opened Box");
        Blocks.Visual(opened, "Box", new Vector3(0f, -0.1f, 0f), new Vector3(0.9f, 0.5f, 0.6f), BankPalette.Steel);
        Blocks.Visual(opened, "Lid", new Vector3(0f, 0.35f, -0.35f), new Vector3(0.9f, 0.6f, 0.05f), BankPalette.DarkSteel);
        Blocks.Visual(opened, "Notes", new Vector3(0f, 0.18f, 0f), new Vector3(0.7f, 0.08f, 0.45f), CashGreen);
        opened.SetActive(false);
        sealedBox.AddComponent<DestroyObject>().destroyedObject = opened;
    }
}
