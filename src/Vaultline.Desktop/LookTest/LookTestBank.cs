using System.Numerics;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The bank in the middle block of the look test: a brick hall behind a row of columns under a pediment, steps up to a
/// dark door with a glowing gold sign, a striped band that scrolls along the front, a plaza of chequered stone, and a
/// red laser strung between the columns.
/// </summary>
internal static class LookTestBank
{
    public static void Build()
    {
        var stone = Material.Lit(new Engine.Color(0.9f, 0.87f, 0.8f));
        var brick = Material.Patterned(TextureKind.Bricks, new Engine.Color(0.86f, 0.76f, 0.62f), new Engine.Color(0.64f, 0.58f, 0.5f), 1.6f);
        LookTestCity.Shared("Bank hall", PrimitiveShape.Box, new Vector3(0f, 5.24f, 3f), new Vector3(22f, 10f, 14f), brick);
        LookTestCity.Shared("Bank roof", PrimitiveShape.Box, new Vector3(0f, 10.6f, 2f), new Vector3(23f, 0.8f, 16.5f), stone);
        LookTestCity.Shared("Pediment", PrimitiveShape.Box, new Vector3(0f, 9.8f, -5.6f), new Vector3(23f, 1.4f, 3.2f), stone);
        for (int i = 0; i < 6; i++)
            LookTestCity.Shared("Column", PrimitiveShape.Cylinder, new Vector3(-8f + 3.2f * i, 4.65f, -5.8f), new Vector3(0.9f, 4.4f, 0.9f), stone);
        for (int s = 0; s < 3; s++)
            LookTestCity.Shared("Step", PrimitiveShape.Box, new Vector3(0f, 0.32f + 0.16f * s, -8.2f + 0.8f * s), new Vector3(20f - 1.2f * s, 0.16f, 1.6f), stone);
        LookTestCity.Shared("Door", PrimitiveShape.Box, new Vector3(0f, 2.9f, -4.05f), new Vector3(4f, 5.2f, 0.2f), Material.Lit(new Engine.Color(0.16f, 0.12f, 0.1f)));
        LookTestCity.Shared("Sign", PrimitiveShape.Box, new Vector3(0f, 6.6f, -4.1f), new Vector3(6f, 1f, 0.25f), Material.Glowing(new Engine.Color(1f, 0.8f, 0.25f)));

        var band = Material.Patterned(TextureKind.Stripes, new Engine.Color(0.85f, 0.15f, 0.15f), new Engine.Color(0.96f, 0.94f, 0.9f));
        band.TextureScale = new Vector2(22f, 1f);
        var marquee = LookTestCity.Shared("Marquee", PrimitiveShape.Box, new Vector3(0f, 8.1f, -4.12f), new Vector3(22.2f, 0.7f, 0.2f), band);
        marquee.SceneObject.AddComponent<TextureScroller>().Speed = new Vector2(0.5f, 0f);

        var plaza = Material.Patterned(TextureKind.Checker, new Engine.Color(0.9f, 0.88f, 0.82f), new Engine.Color(0.45f, 0.2f, 0.18f), 4f);
        LookTestCity.Shared("Plaza", PrimitiveShape.Box, new Vector3(0f, 0.27f, -12f), new Vector3(28f, 0.06f, 6f), plaza);

        var laser = new SceneObject("Laser").AddComponent<LineRenderer>();
        laser.Color = new Engine.Color(1f, 0.12f, 0.1f);
        laser.Width = 0.06f;
        Span<Vector3> points = stackalloc Vector3[6];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector3(-8f + 3.2f * i, i % 2 == 0 ? 1.1f : 2.2f, -6.4f);
        laser.SetPositions(points);
    }
}
