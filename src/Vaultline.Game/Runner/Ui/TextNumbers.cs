using Vaultline.Engine;

namespace Vaultline.Game.Runner.Ui;

/// <summary>Writes numbers into labels without making strings, for the labels the HUD rewrites every frame.</summary>
internal static class TextNumbers
{
    public static void Set(Text? text, int value)
    {
        if (!text.IsAlive()) return;
        Span<char> digits = stackalloc char[16];
        value.TryFormat(digits, out int n);
        text!.SetCharacters(digits[..n]);
    }

    /// <summary>Writes <paramref name="prefix"/> followed by <paramref name="value"/>, cut to whole units.</summary>
    public static void Set(Text? text, string prefix, float value)
    {
        if (!text.IsAlive()) return;
        Span<char> line = stackalloc char[48];
        prefix.AsSpan().CopyTo(line);
        int n = prefix.Length;
        if (!float.IsFinite(value)) value = 0f;
        value.TryFormat(line[n..], out int written, "0.#", System.Globalization.CultureInfo.InvariantCulture);
        text!.SetCharacters(line[..(n + written)]);
    }
}
