/*
 * Tags each value with a kind as an Of overload builds it; WriteTo later switches on that tag to
 * write the one matching field as a JSON property.
 */
using System.Text.Json;

namespace Vaultline.Platform.Analytics;

/// <summary>One named value of an analytics event: text, a whole number or a floating-point number.</summary>
public readonly struct AnalyticsParameter
{
    private readonly string? text;
    private readonly long whole;
    private readonly double number;
    /// <summary>
    /// 0 marks text, 1 whole and 2 number; the Of overloads and WriteTo must agree on these codes.
    /// </summary>
    private readonly byte kind;

    private AnalyticsParameter(string name, string? text, long whole, double number, byte kind)
    {
        Name = name;
        this.text = text;
        this.whole = whole;
        this.number = number;
        this.kind = kind;
    }

    public string Name { get; }

    /// <summary>
    /// A null value becomes an empty string, so the property is written as "" and not as JSON null.
    /// </summary>
    public static AnalyticsParameter Of(string name, string value) => new(name, value ?? "", 0, 0, 0);
    public static AnalyticsParameter Of(string name, long value) => new(name, null, value, 0, 1);
    public static AnalyticsParameter Of(string name, double value) => new(name, null, 0, value, 2);

    internal void WriteTo(Utf8JsonWriter writer)
    {
        switch (kind)
        {
            case 0: writer.WriteString(Name, text); break;
            case 1: writer.WriteNumber(Name, whole); break;
            default:
                // JSON has no NaN or infinity and WriteNumber throws on them, so NaN goes out as
                // the string "NaN".
                if (double.IsFinite(number)) writer.WriteNumber(Name, number);
                else writer.WriteString(Name, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
