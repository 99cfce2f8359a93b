namespace Vaultline.Game.Menus.Shops;

/// <summary>The built-in tables of the shop: the characters' names and stat bars, and the rungs of the cash ladder.</summary>
public sealed partial class PlayerSelection
{
    /// <summary>A character's name and its three stat bars, as image fill fractions.</summary>
    public readonly record struct CharacterStats(string Name, float Health, float Power, float Stamina);

    /// <summary>One rung of the cash ladder: the cash it grants and the ladder bar's fill while it is the next rung.</summary>
    public readonly record struct LadderRung(int Cash, float Fill);

    public static readonly CharacterStats[] Roster =
    [
        new("Zalm", 0.2f, 0.15f, 0.17f),
        new("Electro", 0.45f, 0.4f, 0.5f),
        new("Kazma", 0.7f, 0.6f, 0.65f),
        new("Flasher", 0.9f, 0.9f, 0.75f),
        new("Blazer", 1.0f, 1.0f, 0.9f),
    ];

    public static readonly LadderRung[] Ladder =
    [
        new(250, 0.07f),
        new(500, 0.304f),
        new(800, 0.522f),
        new(1200, 0.764f),
        new(1500, 1.0f),
    ];
}
