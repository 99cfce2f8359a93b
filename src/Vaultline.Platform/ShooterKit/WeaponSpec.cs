using Vaultline.Engine;

namespace Vaultline.Platform.ShooterKit;

/// <summary>
/// One weapon of the kit: damage per bullet, seconds between shots, bullets per shot and their spread in degrees,
/// bullet speed and reach, and the colour of its tracer.
/// </summary>
public readonly record struct WeaponSpec(string Name, float Damage, float Interval, int Pellets, float Spread, float BulletSpeed, float Range, Color Tracer)
{
    /// <summary>The five weapon slots, 0 to 4: pistol, rifle, shotgun, sniper rifle and pump gun.</summary>
    public static IReadOnlyList<WeaponSpec> Slots { get; } =
    [
        new("Pistol", 25f, 0.35f, 1, 1f, 70f, 60f, new Color(1f, 0.9f, 0.4f)),
        new("Rifle", 18f, 0.11f, 1, 2.5f, 90f, 80f, new Color(1f, 0.75f, 0.3f)),
        new("Shotgun", 14f, 0.8f, 6, 9f, 60f, 25f, new Color(1f, 0.6f, 0.3f)),
        new("Sniper", 100f, 1.2f, 1, 0f, 160f, 150f, new Color(0.6f, 0.9f, 1f)),
        new("Pump Gun", 16f, 0.6f, 7, 7f, 65f, 30f, new Color(1f, 0.5f, 0.5f)),
    ];
}
