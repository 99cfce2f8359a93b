namespace Vaultline.Game.City.Results;

/// <summary>What ended a failed city level; the level's HUD records it and the failed panel names it.</summary>
public enum LevelFailure
{
    /// <summary>Failed without a cause given (the G test key, or a scene wiring's plain failure).</summary>
    Unknown = 0,
    TimeRanOut = 1,
    Caught = 2,
    Died = 3,
}
