namespace Vaultline.Game.Content.Levels;

/// <summary>What a career level asks of the player; each kind ends the level through the level's HUD.</summary>
public enum CareerObjective
{
    /// <summary>Walk into the marked zone at the single goal.</summary>
    Reach,
    /// <summary>Pick up the item at every goal.</summary>
    Collect,
    /// <summary>Take down the enemy posted at every goal.</summary>
    Defeat,
}
