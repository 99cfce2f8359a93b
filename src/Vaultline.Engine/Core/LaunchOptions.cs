namespace Vaultline.Engine;

/// <summary>How a host starts one launch of the game: where its data lives, which scenes exist and where to begin.</summary>
public sealed class LaunchOptions
{
    public required SceneCatalog Catalog { get; init; }
    /// <summary>The data folder (settings, log, stand-in files); null keeps everything in memory.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Puts the game's static state back to its initial values before the first scene is built.</summary>
    public Action? ResetLaunchState { get; init; }
    public int? Seed { get; init; }
    /// <summary>A scene of the catalog to begin with instead of build index 0.</summary>
    public string? StartScene { get; init; }
    public bool LogToStderr { get; init; } = true;
    /// <summary>When set, the wall clock starts here and advances with the frames' real time (headless and tests).</summary>
    public DateTime? SimulatedClockStart { get; init; }
    /// <summary>A developer's run: the developer tools show (<see cref="Application.IsDeveloperRun"/>). A player's run never has it.</summary>
    public bool DeveloperRun { get; init; }
}
