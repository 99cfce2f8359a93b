using Vaultline.Engine;
using Vaultline.Platform.ShooterKit;

namespace Vaultline.Game.Content.Characters;

/// <summary>The look of the career city's gang members: dark clothes and a red bandana (mask slot 2).</summary>
public static class Enemies
{
    public const int MaskSlot = 2;
    public const float Health = 100f;

    public static CharacterLook Thug { get; } = new("Thug", 1.82f, 1.1f, new Color(0.7f, 0.52f, 0.4f), new Color(0.1f, 0.08f, 0.06f),
        new Color(0.3f, 0.1f, 0.12f), new Color(0.12f, 0.12f, 0.14f), new Color(0.08f, 0.08f, 0.08f));
}
