using System.Numerics;
using Vaultline.Game.Content.Levels;

namespace Vaultline.Game.Content.Menus;

/// <summary>
/// The career intro: a flight over the city, from high above its south-west corner down to a street where the chosen
/// character waits, with captions typed in along the way. One version for each of the first two characters; both fly
/// the same path and differ in their words.
/// </summary>
public static class CareerIntroScript
{
    public const float LegSeconds = 3.5f;

    /// <summary>One caption and the moment, in seconds from the start of the flight, at which it appears.</summary>
    public readonly record struct Caption(string Text, float At);

    /// <summary>Where the character stands at the end of the flight: on an avenue, near the south edge of the city.</summary>
    public static Vector3 CharacterSpot { get; } = CityPlan.OnAvenue(2, 30f);

    public static IReadOnlyList<Vector3> CameraPositions { get; } =
    [
        new(-60f, 95f, -70f),
        new(100f, 70f, -40f),
        new(190f, 40f, 70f),
        new(110f, 12f, 10f),
        CharacterSpot + new Vector3(0f, 2.2f, -6f),
    ];

    public static IReadOnlyList<Vector3> CameraTargets { get; } =
    [
        new(100f, 0f, 100f),
        new(100f, 10f, 110f),
        new(100f, 5f, 100f),
        CharacterSpot + new Vector3(0f, 4f, 20f),
        CharacterSpot + new Vector3(0f, 1.2f, 0f),
    ];

    public static IReadOnlyList<Caption> MaleCaptions { get; } =
    [
        new("Vaultline City. 3:12 a.m.", 0.4f),
        new("The banks were only practice. Zalm wants the whole city.", 3.6f),
        new("Every street has a job. Every job has a price.", 7.2f),
        new("Keep your head down. Build a career.", 10.8f),
    ];

    public static IReadOnlyList<Caption> FemaleCaptions { get; } =
    [
        new("Vaultline City. 3:12 a.m.", 0.4f),
        new("Electro cut the lights on six vaults. Nobody saw a thing.", 3.6f),
        new("Now the whole city is the score.", 7.2f),
        new("Keep your head down. Build a career.", 10.8f),
    ];
}
