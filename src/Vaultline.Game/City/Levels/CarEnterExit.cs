using Vaultline.Engine;

namespace Vaultline.Game.City.Levels;

/// <summary>
/// The drivable car's trigger zone. Its statics hold what the career HUD's enter and exit buttons run: the zone in
/// which the player last stood binds them to its own enter and exit steps; until a zone has done so they are empty and
/// the buttons do nothing. Both start empty at every launch.
/// </summary>
public sealed class CarEnterExit : Behaviour
{
    public static Action? OnEnter;
    public static Action? OnExit;

    static CarEnterExit() => ResetForLaunch();

    private static void ResetForLaunch()
    {
        OnEnter = null;
        OnExit = null;
    }
}
