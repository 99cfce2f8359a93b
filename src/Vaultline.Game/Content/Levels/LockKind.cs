namespace Vaultline.Game.Content.Levels;

/// <summary>The four lock puzzles a bank's doors can carry.</summary>
public enum LockKind
{
    SafeDial,
    Keypad,
    LockPick,
    Wires,
}
