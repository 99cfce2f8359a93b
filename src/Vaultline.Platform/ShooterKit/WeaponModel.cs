/*
 * Holds the fixed table of gun shapes that ShooterWeapons draws and shoots from. When the held
 * slot changes, ShooterWeapons looks the model up with For and hands its Pieces and TwoHanded to
 * the figure; for each shot it turns Muzzle into the point where bullets and flash start. The
 * table is built once and shared by all characters. Its order must match WeaponSpec.Slots, since
 * one slot number indexes both.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// How a weapon of the kit looks in the hand: its pieces in hold space (see <see cref="FigurePiece"/>: palm at the
/// origin, barrel along +z), the muzzle's point in the same space, and whether it takes both hands. One per weapon
/// slot, in the order of <see cref="WeaponSpec.Slots"/>.
/// </summary>
public sealed record WeaponModel(IReadOnlyList<FigurePiece> Pieces, Vector3 Muzzle, bool TwoHanded)
{
    /// <summary>
    /// These colours must stay above Slots: static initialisers run in textual order, and Slots
    /// reads them while it builds its pieces.
    /// </summary>
    private static readonly Color Steel = new(0.18f, 0.19f, 0.21f);
    private static readonly Color Black = new(0.08f, 0.08f, 0.09f);
    private static readonly Color Wood = new(0.42f, 0.26f, 0.14f);
    private static readonly Color Olive = new(0.28f, 0.32f, 0.2f);
    private static readonly Color Red = new(0.6f, 0.12f, 0.1f);

    /// <summary>
    /// Muzzle is typed by hand, so move it along with the barrel. In the second entry the barrel is
    /// centred at z 0.43 and 0.3 long, so it ends at 0.43 + 0.15 = 0.58, the muzzle's z. A weapon
    /// added only to WeaponSpec.Slots raises no error here: For(5) clamps to 4 and shows the last
    /// model.
    /// </summary>
    public static IReadOnlyList<WeaponModel> Slots { get; } =
    [
        new([
            Piece(new(0f, -0.03f, -0.005f), new(0.03f, 0.1f, 0.045f), Black),
            Piece(new(0f, 0.035f, 0.055f), new(0.034f, 0.045f, 0.19f), Steel),
            Piece(new(0f, 0.0f, 0.03f), new(0.01f, 0.025f, 0.05f), Black),
        ], new Vector3(0f, 0.04f, 0.16f), false),
        new([
            Piece(new(0f, 0.02f, -0.15f), new(0.04f, 0.09f, 0.2f), Black),
            Piece(new(0f, 0.05f, 0.12f), new(0.05f, 0.08f, 0.34f), Olive),
            Piece(new(0f, 0.06f, 0.43f), new(0.026f, 0.026f, 0.3f), Black),
            Piece(new(0f, -0.04f, 0.17f), new(0.035f, 0.13f, 0.06f), Black),
            Piece(new(0f, -0.03f, 0f), new(0.03f, 0.09f, 0.04f), Black),
            Piece(new(0f, 0.11f, 0.1f), new(0.02f, 0.03f, 0.12f), Black),
        ], new Vector3(0f, 0.06f, 0.58f), true),
        new([
            Piece(new(0f, 0.0f, -0.16f), new(0.045f, 0.085f, 0.26f), Wood),
            Piece(new(0f, 0.045f, 0.07f), new(0.05f, 0.07f, 0.2f), Steel),
            Piece(new(0f, 0.065f, 0.42f), new(0.038f, 0.038f, 0.52f), Black),
            Piece(new(0f, 0.025f, 0.36f), new(0.055f, 0.05f, 0.17f), Wood),
        ], new Vector3(0f, 0.065f, 0.68f), true),
        new([
            Piece(new(0f, 0.02f, -0.17f), new(0.045f, 0.1f, 0.28f), Olive),
            Piece(new(0f, 0.05f, 0.16f), new(0.05f, 0.07f, 0.42f), Olive),
            Piece(new(0f, 0.06f, 0.62f), new(0.022f, 0.022f, 0.52f), Black),
            Piece(new(0f, 0.125f, 0.12f), new(0.045f, 0.045f, 0.28f), Black),
            new FigurePiece(PrimitiveShape.Box, new(0f, 0.125f, 0.262f), new(0.032f, 0.032f, 0.006f), new Color(0.4f, 0.75f, 1f), true),
            Piece(new(0f, -0.03f, 0f), new(0.03f, 0.09f, 0.04f), Black),
        ], new Vector3(0f, 0.06f, 0.88f), true),
        new([
            Piece(new(0f, 0.01f, -0.11f), new(0.042f, 0.08f, 0.18f), Black),
            Piece(new(0f, 0.045f, 0.08f), new(0.056f, 0.076f, 0.22f), Steel),
            Piece(new(0f, 0.065f, 0.35f), new(0.042f, 0.042f, 0.34f), Black),
            Piece(new(0f, 0.025f, 0.3f), new(0.058f, 0.055f, 0.14f), Red),
        ], new Vector3(0f, 0.065f, 0.52f), true),
    ];

    /// <summary>The model of <paramref name="slot"/>, clamped into the slots.</summary>
    public static WeaponModel For(int slot) => Slots[Math.Clamp(slot, 0, Slots.Count - 1)];

    /// <summary>
    /// Builds a box and leaves the constructor's last argument at its default; the one piece that
    /// passes true calls the constructor directly.
    /// </summary>
    private static FigurePiece Piece(Vector3 centre, Vector3 size, Color color) => new(PrimitiveShape.Box, centre, size, color);
}
