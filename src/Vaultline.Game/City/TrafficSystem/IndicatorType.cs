namespace Vaultline.Game.City.TrafficSystem;

/// <summary>How an <see cref="Indicator"/> marks its target.</summary>
public enum IndicatorType
{
    BOX,
    ARROW,
}
