namespace Vaultline.Platform.Analytics;

/// <summary>Where a progression event stands: a level (or mode step) started, completed or failed.</summary>
public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
