using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>
/// The five playable characters, indexed like <c>GameConstants.currentPlayer</c> (0 to 4): each a figure of its own
/// build and colours. Every one wears the same eight masks of <see cref="Masks"/>.
/// </summary>
public static class PlayableCharacters
{
    public static IReadOnlyList<CharacterLook> All { get; } =
    [
        new("Dex", 1.8f, 1f, new Color(0.87f, 0.68f, 0.52f), new Color(0.2f, 0.13f, 0.08f),
            new Color(0.16f, 0.18f, 0.24f), new Color(0.22f, 0.24f, 0.3f), new Color(0.1f, 0.1f, 0.1f)),
        new("Rosa", 1.68f, 0.88f, new Color(0.76f, 0.55f, 0.4f), new Color(0.08f, 0.06f, 0.05f),
            new Color(0.72f, 0.16f, 0.2f), new Color(0.12f, 0.12f, 0.16f), new Color(0.85f, 0.85f, 0.85f)),
        new("Tank", 1.92f, 1.3f, new Color(0.55f, 0.38f, 0.27f), new Color(0.05f, 0.05f, 0.05f),
            new Color(0.24f, 0.36f, 0.2f), new Color(0.32f, 0.28f, 0.2f), new Color(0.25f, 0.16f, 0.1f)),
        new("Vera", 1.74f, 0.92f, new Color(0.95f, 0.8f, 0.68f), new Color(0.85f, 0.72f, 0.35f),
            new Color(0.9f, 0.9f, 0.92f), new Color(0.18f, 0.3f, 0.55f), new Color(0.6f, 0.15f, 0.15f)),
        new("Ghost", 1.85f, 1.05f, new Color(0.8f, 0.62f, 0.5f), new Color(0.55f, 0.55f, 0.58f),
            new Color(0.08f, 0.08f, 0.1f), new Color(0.08f, 0.08f, 0.1f), new Color(0.08f, 0.08f, 0.1f)),
    ];
}
