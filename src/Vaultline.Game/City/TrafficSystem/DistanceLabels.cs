namespace Vaultline.Game.City.TrafficSystem;

/// <summary>
/// The distance texts the indicators show every frame, made once per whole number and kept, so that a frame that
/// shows a distance builds no string.
/// </summary>
internal sealed class DistanceLabels(string format, string unit)
{
    private const int Kept = 2048;
    private readonly string?[] labels = new string?[Kept];

    public string For(int value)
    {
        if (value < 0 || value >= Kept) return Make(value);
        return labels[value] ??= Make(value);
    }

    private string Make(int value) => value.ToString(format, System.Globalization.CultureInfo.InvariantCulture) + unit;
}
