/*
 * Fixed colours shared by the runner's scene builders, with red, green and blue given from 0 to 1.
 * RunnerScene reads one for its fog, and SprayCans imports the class with "using static", so a
 * name added here is also visible there unqualified.
 */
using Vaultline.Engine;

namespace Vaultline.Game.Scenes.RunnerBuilding;

/// <summary>The runner's colours: a sunny railway yard, with bright trains and hazard-striped barriers that read at speed.</summary>
internal static class RunnerPalette
{
    /// <summary>
    /// RunnerScene also uses this as the fog colour between 80 and 158, so changing it changes the
    /// haze.
    /// </summary>
    public static readonly Color Sky = new(0.55f, 0.75f, 0.95f);
    public static readonly Color Ballast = new(0.5f, 0.46f, 0.42f);
    /// <summary>
    /// About 72% of Ballast in each channel (0.36 against 0.5), which keeps the hue.
    /// </summary>
    public static readonly Color BallastDark = new(0.36f, 0.33f, 0.3f);
    public static readonly Color Sleeper = new(0.36f, 0.24f, 0.15f);
    public static readonly Color Rail = new(0.78f, 0.8f, 0.84f);
    public static readonly Color Grass = new(0.36f, 0.6f, 0.28f);
    public static readonly Color GrassDark = new(0.28f, 0.48f, 0.22f);
    public static readonly Color Concrete = new(0.72f, 0.71f, 0.68f);
    public static readonly Color Steel = new(0.42f, 0.45f, 0.5f);
    public static readonly Color Dark = new(0.16f, 0.16f, 0.18f);
    public static readonly Color FreightRed = new(0.78f, 0.22f, 0.16f);
    public static readonly Color PassengerBlue = new(0.18f, 0.42f, 0.78f);
    public static readonly Color EngineYellow = new(0.95f, 0.75f, 0.12f);
    public static readonly Color Glass = new(0.7f, 0.88f, 0.98f);
    public static readonly Color Hazard = new(0.95f, 0.8f, 0.1f);
    public static readonly Color HazardRed = new(0.9f, 0.12f, 0.1f);
    public static readonly Color White = new(0.95f, 0.95f, 0.95f);
    public static readonly Color Lamp = new(1f, 0.92f, 0.6f);
    /// <summary>
    /// RunnerShop3D declares its own Gold, so a change here does not reach the shop.
    /// </summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.15f);
    public static readonly Color Brick = new(0.66f, 0.36f, 0.28f);
    public static readonly Color Leaf = new(0.2f, 0.5f, 0.22f);
}
