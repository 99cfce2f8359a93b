/*
 * Turns the recorded cause of a failure into fixed panel text through two stateless switches,
 * whose discard arms catch Unknown and any undefined value, so neither throws.
 */
namespace Vaultline.Game.City.Results;

/// <summary>The failed panels' title and line for each way a level can fail, in each mode's own voice.</summary>
public static class FailureMessages
{
    /// <summary>
    /// Unknown shares its title with Caught here, so only the line tells them apart.
    /// </summary>
    public static (string Title, string Line) Robbery(LevelFailure failure) => failure switch
    {
        LevelFailure.TimeRanOut => ("TIME'S UP!", "The clock ran out before you reached the vault."),
        LevelFailure.Caught => ("BUSTED!", "You were caught on the job."),
        LevelFailure.Died => ("DOWN!", "You took too many hits to walk out."),
        _ => ("BUSTED!", "The heist fell apart."),
    };

    /// <summary>
    /// GpFailed.MessageFor returns this pair, which FailedPanelBase.Start writes to the labels;
    /// Unknown gets a title of its own.
    /// </summary>
    public static (string Title, string Line) Career(LevelFailure failure) => failure switch
    {
        LevelFailure.TimeRanOut => ("TIME'S UP!", "The clock ran out before the job was done."),
        LevelFailure.Caught => ("CAUGHT!", "You were caught before the job was done."),
        LevelFailure.Died => ("DOWN!", "You took too many hits to finish the job."),
        _ => ("MISSION FAILED", "The job fell through this time."),
    };
}
