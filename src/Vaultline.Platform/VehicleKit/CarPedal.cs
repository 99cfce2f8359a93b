namespace Vaultline.Platform.VehicleKit;

/// <summary>The on-screen controls of the car: the two pedals and the two steering buttons.</summary>
public enum CarPedal
{
    Gas,
    Brake,
    Left,
    Right,
}
