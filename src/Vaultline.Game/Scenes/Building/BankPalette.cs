/*
 * Keeps two sets of colours: shared static ones that stay the same in every bank, and one record
 * per look in Levels. The props builder reads the shared ones directly, so changing one recolours
 * props in all banks at once. The six record values are all of type Color, so two swapped in a
 * Levels entry still compile; keep the order wall, lobby, office, corridor, vault, wood.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Scenes.Building;

/// <summary>The colours of one bank: walls, the floors of its four kinds of room, and its wood.</summary>
internal sealed record BankPalette(Color Wall, Color Lobby, Color Office, Color Corridor, Color Vault, Color Wood)
{
    /// <summary>
    /// Colours both the sealed deposit box and its opened twin, so the swap between them reads as
    /// one box, and also the shut vault door.
    /// </summary>
    public static readonly Color Steel = new(0.5f, 0.53f, 0.57f);
    /// <summary>
    /// Darker than Steel, which sets other locked doors apart from the vault's.
    /// </summary>
    public static readonly Color DarkSteel = new(0.28f, 0.3f, 0.33f);
    /// <summary>
    /// The fourth number is alpha, 0.45 here, a little under half opaque.
    /// </summary>
    public static readonly Color Glass = new(0.55f, 0.8f, 0.92f, 0.45f);
    public static readonly Color ExitGreen = new(0.1f, 0.8f, 0.3f);
    /// <summary>
    /// Also trims the rug under the mask pickup.
    /// </summary>
    public static readonly Color CardGold = new(0.98f, 0.8f, 0.2f);
    public static readonly Color Pavement = new(0.42f, 0.43f, 0.45f);

    /// <summary>One palette per robbery level, the first for level 1; later levels reuse them in turn.</summary>
    public static IReadOnlyList<BankPalette> Levels { get; } =
    [
        new(new Color(0.9f, 0.86f, 0.78f), new Color(0.82f, 0.78f, 0.7f), new Color(0.32f, 0.4f, 0.52f), new Color(0.6f, 0.6f, 0.62f), new Color(0.42f, 0.44f, 0.47f), new Color(0.45f, 0.3f, 0.18f)),
        new(new Color(0.8f, 0.85f, 0.88f), new Color(0.86f, 0.86f, 0.84f), new Color(0.45f, 0.3f, 0.3f), new Color(0.55f, 0.58f, 0.6f), new Color(0.4f, 0.42f, 0.46f), new Color(0.35f, 0.22f, 0.14f)),
        new(new Color(0.76f, 0.7f, 0.62f), new Color(0.7f, 0.62f, 0.5f), new Color(0.25f, 0.38f, 0.3f), new Color(0.5f, 0.48f, 0.46f), new Color(0.38f, 0.4f, 0.42f), new Color(0.5f, 0.34f, 0.2f)),
        new(new Color(0.88f, 0.88f, 0.9f), new Color(0.75f, 0.78f, 0.82f), new Color(0.3f, 0.32f, 0.5f), new Color(0.58f, 0.6f, 0.64f), new Color(0.36f, 0.38f, 0.42f), new Color(0.3f, 0.2f, 0.15f)),
        new(new Color(0.72f, 0.74f, 0.7f), new Color(0.9f, 0.88f, 0.82f), new Color(0.5f, 0.42f, 0.3f), new Color(0.52f, 0.54f, 0.52f), new Color(0.34f, 0.36f, 0.4f), new Color(0.42f, 0.28f, 0.16f)),
        new(new Color(0.62f, 0.6f, 0.66f), new Color(0.8f, 0.76f, 0.66f), new Color(0.38f, 0.24f, 0.28f), new Color(0.48f, 0.48f, 0.52f), new Color(0.3f, 0.32f, 0.36f), new Color(0.28f, 0.18f, 0.12f)),
    ];
}
