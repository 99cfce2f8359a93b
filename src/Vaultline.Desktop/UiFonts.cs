using System.Diagnostics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The UI's TrueType fonts: the system's sans-serif face and its bold face, as fontconfig names them, each rasterised
/// at a few pixel sizes on first use so that text at any size is drawn from a nearby size and stays sharp. Without
/// fontconfig or a font file the window's built-in bitmap font stands in. Lives as long as the window; unloads its
/// textures on dispose.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private static readonly int[] Sizes = [16, 32, 64, 128];
    private static readonly int[] Codepoints = MakeCodepoints();

    private readonly string? regularPath;
    private readonly string? boldPath;
    private readonly Font?[] regular = new Font?[Sizes.Length];
    private readonly Font?[] bold = new Font?[Sizes.Length];

    private UiFonts(string? regularPath, string? boldPath)
    {
        this.regularPath = regularPath;
        this.boldPath = boldPath ?? regularPath;
    }

    public static UiFonts Load()
    {
        var regularPath = Match("sans");
        var boldPath = Match("sans:bold");
        if (regularPath == null) Log.Warning("No TrueType font found with fc-match; the UI uses the built-in font");
        else Log.Info($"UI font: {regularPath}");
        return new UiFonts(regularPath, boldPath);
    }

    /// <summary>The font to draw <paramref name="pixelSize"/> text with: the smallest size at or above it, else the largest.</summary>
    public Font For(float pixelSize, bool isBold)
    {
        if (regularPath == null) return Raylib.GetFontDefault();
        int slot = Sizes.Length - 1;
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] < pixelSize * 0.9f) continue;
            slot = i;
            break;
        }
        var fonts = isBold ? bold : regular;
        return fonts[slot] ??= Rasterise(isBold ? boldPath! : regularPath, Sizes[slot]);
    }

    private static Font Rasterise(string path, int size)
    {
        var font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            Log.Error($"Font {path} could not be loaded at {size} px; the built-in font stands in");
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>The font file fontconfig picks for a pattern, or null when it cannot say.</summary>
    private static string? Match(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process == null) return null;
            string file = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A, general punctuation, and the few symbols game text uses (currency, arrows, minus, stars, ticks).</summary>
    private static int[] MakeCodepoints()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0x17F);
        AddRange(list, 0x2010, 0x2044);
        AddRange(list, 0x20A0, 0x20BF);
        AddRange(list, 0x2190, 0x2195);
        list.AddRange([0x2122, 0x2212, 0x221E, 0x2248, 0x2260, 0x2264, 0x2265, 0x25B2, 0x25B6, 0x25BC, 0x25C0, 0x25CF, 0x2605, 0x2606, 0x2665, 0x2713, 0x2714, 0x2715, 0x2716]);
        return [.. list];
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++) list.Add(c);
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        foreach (var set in new[] { regular, bold })
        {
            for (int i = 0; i < set.Length; i++)
            {
                if (set[i] is { } f && f.Texture.Id != fallback) Raylib.UnloadFont(f);
                set[i] = null;
            }
        }
    }
}
