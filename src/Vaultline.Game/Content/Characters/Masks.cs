/*
 * Describes wearable masks as small sets of coloured primitives placed around a head centred on
 * the origin. Each part gives a shape, a position, a size and a colour, so a mask needs no mesh or
 * texture of its own. The list is built once when the type is initialised, and every reader shares
 * the same entries.
 */
using System.Numerics;
using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>
/// The eight masks a character can wear, indexed like the mask shop's masks (0 to 7), built in head space (a head of
/// diameter 1 facing +z).
/// </summary>
public static class Masks
{
    /// <summary>
    /// Black and White must stay above All: static initialisers run from top to bottom, and the
    /// list would otherwise read them before they are set.
    /// </summary>
    private static readonly Color Black = new(0.06f, 0.06f, 0.07f);
    private static readonly Color White = new(0.95f, 0.95f, 0.93f);

    /// <summary>
    /// Position in the list is a mask's identity, so reordering changes what saved or fixed indices
    /// mean; Enemies.MaskSlot, 2, relies on the bandana being third. The head's surface lies 0.5
    /// from its centre, so parts must reach past that to show. The hockey plate, centred at z 0.5
    /// and 0.08 deep, ends at 0.54, and its red stripe, centred at 0.55 and 0.04 deep, ends at
    /// 0.57, in front of the plate.
    /// </summary>
    public static IReadOnlyList<MaskLook> All { get; } =
    [
        new("Ski Mask", [
            new(PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(1.06f, 1.12f, 1.06f), Black),
            new(PrimitiveShape.Box, new Vector3(0f, 0.1f, 0.5f), new Vector3(0.62f, 0.16f, 0.06f), new Color(0.85f, 0.7f, 0.55f)),
        ]),
        new("Hockey Mask", [
            new(PrimitiveShape.Box, new Vector3(0f, 0f, 0.5f), new Vector3(0.74f, 0.95f, 0.08f), White),
            new(PrimitiveShape.Box, new Vector3(0f, 0.25f, 0.55f), new Vector3(0.1f, 0.3f, 0.04f), new Color(0.8f, 0.1f, 0.1f)),
        ]),
        new("Bandana", [
            new(PrimitiveShape.Box, new Vector3(0f, -0.18f, 0.28f), new Vector3(1.02f, 0.36f, 0.58f), new Color(0.75f, 0.12f, 0.12f)),
        ]),
        new("Clown", [
            new(PrimitiveShape.Box, new Vector3(0f, 0f, 0.49f), new Vector3(0.78f, 0.9f, 0.06f), White),
            new(PrimitiveShape.Sphere, new Vector3(0f, -0.02f, 0.58f), new Vector3(0.2f, 0.2f, 0.2f), new Color(0.95f, 0.1f, 0.1f)),
            new(PrimitiveShape.Sphere, new Vector3(0f, 0.45f, -0.05f), new Vector3(1.2f, 0.4f, 1.1f), new Color(1f, 0.55f, 0.1f)),
        ]),
        new("Skull", [
            new(PrimitiveShape.Sphere, new Vector3(0f, 0.05f, 0.08f), new Vector3(1.04f, 1.04f, 0.95f), new Color(0.9f, 0.88f, 0.8f)),
            new(PrimitiveShape.Sphere, new Vector3(-0.2f, 0.1f, 0.52f), new Vector3(0.22f, 0.2f, 0.08f), Black),
            new(PrimitiveShape.Sphere, new Vector3(0.2f, 0.1f, 0.52f), new Vector3(0.22f, 0.2f, 0.08f), Black),
        ]),
        new("Gas Mask", [
            new(PrimitiveShape.Box, new Vector3(0f, 0f, 0.46f), new Vector3(0.7f, 0.8f, 0.16f), new Color(0.25f, 0.3f, 0.22f)),
            new(PrimitiveShape.Cylinder, new Vector3(0f, -0.25f, 0.62f), new Vector3(0.26f, 0.1f, 0.26f), Black),
        ]),
        new("Gold Visor", [
            new(PrimitiveShape.Box, new Vector3(0f, 0.1f, 0.47f), new Vector3(0.9f, 0.26f, 0.1f), new Color(0.98f, 0.78f, 0.2f)),
        ]),
        new("Tiger", [
            new(PrimitiveShape.Sphere, new Vector3(0f, 0.02f, 0.02f), new Vector3(1.08f, 1.1f, 1.06f), new Color(0.95f, 0.55f, 0.1f)),
            new(PrimitiveShape.Box, new Vector3(0f, 0.3f, 0.5f), new Vector3(0.5f, 0.06f, 0.06f), Black),
            new(PrimitiveShape.Sphere, new Vector3(-0.35f, 0.5f, 0f), new Vector3(0.22f, 0.22f, 0.12f), new Color(0.95f, 0.55f, 0.1f)),
            new(PrimitiveShape.Sphere, new Vector3(0.35f, 0.5f, 0f), new Vector3(0.22f, 0.22f, 0.12f), new Color(0.95f, 0.55f, 0.1f)),
        ]),
    ];
}
