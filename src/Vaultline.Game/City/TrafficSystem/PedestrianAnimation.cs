namespace Vaultline.Game.City.TrafficSystem;

/// <summary>The animator names the pedestrians' behaviours and their scene set-up share.</summary>
public static class PedestrianAnimation
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Kicked = "Kicked";
    public const string AggressiveMode = "AggressiveMode";
    public const string FallFront = "FallFront";
    public const string FallBack = "FallBack";
    public const string Shooting = "Shooting";
}
