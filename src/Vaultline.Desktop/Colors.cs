namespace Vaultline.Desktop;

/// <summary>Conversions from the engine's 0…1 colours to the window's bytes.</summary>
internal static class Colors
{
    public static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    public static Raylib_cs.Color ToRaylib(Engine.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
}
