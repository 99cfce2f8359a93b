/*
 * Passes a caller's colour, distance, rotation and on/off state to the marker's object, using the
 * image and label that Awake looks up once; before that, or where one is missing, its setters do
 * nothing.
 */
using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Game.City.TrafficSystem;

/// <summary>An on-screen marker with a distance label; its image and label are found on its object on creation.</summary>
public sealed class Indicator : Behaviour
{
    /// <summary>
    /// Static, so all markers share one cache and equal whole distances reuse the same string.
    /// </summary>
    private static readonly DistanceLabels Labels = new("0", " m");

    public IndicatorType indicatorType;
    private Image? indicatorImage;
    private Text? distanceText;

    public bool Active => SceneObject.ActiveInHierarchy;

    public IndicatorType Type => indicatorType;

    public override void Awake()
    {
        indicatorImage = GetComponent<Image>();
        distanceText = GetComponentInChildren<Text>(true);
    }

    public void SetImageColor(Color color)
    {
        if (indicatorImage != null) indicatorImage.Color = color;
    }

    public void SetDistanceText(float value)
    {
        // Rounds down, so 12.9 shows "12 m"; a negative or NaN distance blanks the label.
        if (distanceText != null) distanceText.Content = value >= 0f ? Labels.For((int)MathF.Floor(value)) : "";
    }

    public void SetTextRotation(Quaternion rotation)
    {
        if (distanceText != null) distanceText.Transform.Rotation = rotation;
    }

    public void Activate(bool value) => SceneObject.SetActive(value);
}
