using System.Globalization;

namespace Vaultline.Platform.RemoteConfig;

/// <summary>
/// One value of the service, held as text the way the service keeps it and read as text, number or switch. A number
/// that does not parse reads as 0 and a switch that is not one of the service's true or false words reads as false:
/// reading never throws.
/// </summary>
public readonly record struct ConfigValue(string StringValue, ValueSource Source)
{
    private static readonly string[] TrueWords = ["1", "true", "t", "yes", "y", "on"];

    public double DoubleValue =>
        double.TryParse(StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : 0d;

    public bool BooleanValue
    {
        get
        {
            var text = StringValue.Trim();
            foreach (var word in TrueWords)
                if (string.Equals(text, word, StringComparison.OrdinalIgnoreCase)) return true;
            return false;
        }
    }
}
