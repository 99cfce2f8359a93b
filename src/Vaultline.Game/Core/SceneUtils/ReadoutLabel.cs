using System.Globalization;

namespace Vaultline.Game.Core.SceneUtils;

/// <summary>
/// The texts of an on-screen read-out, a fixed prefix followed by a number, made once per value and then reused, so a
/// read-out refreshed every frame allocates nothing once its values have been seen. Whole numbers below
/// <see cref="CachedValues"/> are kept for good; any other value keeps only its latest text.
/// </summary>
internal sealed class ReadoutLabel(string prefix)
{
    public const int CachedValues = 1024;

    private readonly string?[] wholeTexts = new string?[CachedValues];
    private string lastText = "";
    private float lastValue = float.NaN;

    public string For(int value)
    {
        if ((uint)value < CachedValues) return wholeTexts[value] ??= prefix + value.ToString(CultureInfo.InvariantCulture);
        return For((float)value);
    }

    public string For(float value)
    {
        if (value >= 0f && value < CachedValues && value == MathF.Floor(value)) return For((int)value);
        if (BitConverter.SingleToInt32Bits(value) == BitConverter.SingleToInt32Bits(lastValue)) return lastText;
        lastValue = value;
        lastText = prefix + value.ToString(CultureInfo.InvariantCulture);
        return lastText;
    }
}
