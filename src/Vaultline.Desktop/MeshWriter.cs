using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// Sends one primitive's triangles to the current batch in world space, each corner lit on the CPU: the ambient light
/// plus every directional light by how squarely the corner's normal faces it (an emissive one unlit). It is the
/// drawing the host falls back on when the world's shader cannot be used. An object scaled through a mirror has
/// its triangles sent in the reverse order so that they still face outward. The lights are read once per frame in
/// <see cref="PrepareLights"/>; the corner buffers grow to the largest mesh and are reused.
/// </summary>
internal sealed class MeshWriter
{
    private const int MaxLights = 8;

    private readonly Vector3[] lightDirections = new Vector3[MaxLights];
    private readonly Vector3[] lightColors = new Vector3[MaxLights];
    private int lightCount;
    private Vector3 ambient;
    private Vector3[] corners = new Vector3[64];
    private Raylib_cs.Color[] shades = new Raylib_cs.Color[64];
    private Raylib_cs.Color lastShade;

    public void PrepareLights()
    {
        var a = RenderSettings.AmbientLight;
        ambient = new Vector3(a.R, a.G, a.B);
        var lights = RenderRegistry.Instance.Lights;
        lightCount = Math.Min(lights.Count, MaxLights);
        for (int i = 0; i < lightCount; i++)
        {
            var light = lights[i];
            lightDirections[i] = -Vector3.Normalize(light.Transform.Forward);
            lightColors[i] = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        }
    }

    public void Write(PrimitiveMesh mesh, in Matrix4x4 model, Vector4 color, bool emissive)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        if (corners.Length < positions.Length)
        {
            corners = new Vector3[positions.Length];
            shades = new Raylib_cs.Color[positions.Length];
        }
        var normalMatrix = Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model;
        var albedo = new Vector3(color.X, color.Y, color.Z);
        byte alpha = Colors.ToByte(color.W);
        for (int i = 0; i < positions.Length; i++)
        {
            corners[i] = Vector3.Transform(positions[i], model);
            var n = Vector3.TransformNormal(normals[i], normalMatrix);
            float length = n.Length();
            if (length > 1e-12f) n /= length;
            var light = Vector3.Clamp(emissive ? albedo : albedo * Shade(n), Vector3.Zero, Vector3.One);
            shades[i] = new Raylib_cs.Color(Colors.ToByte(light.X), Colors.ToByte(light.Y), Colors.ToByte(light.Z), alpha);
        }

        var triangles = mesh.Triangles;
        bool mirrored = model.GetDeterminant() < 0f;
        Rlgl.CheckRenderBatchLimit(triangles.Length);
        Rlgl.Begin(DrawMode.Triangles);
        lastShade = shades[triangles[0]];
        Rlgl.Color4ub(lastShade.R, lastShade.G, lastShade.B, lastShade.A);
        for (int t = 0; t < triangles.Length; t += 3)
        {
            Corner(triangles[t]);
            Corner(triangles[mirrored ? t + 2 : t + 1]);
            Corner(triangles[mirrored ? t + 1 : t + 2]);
        }
        Rlgl.End();
    }

    private Vector3 Shade(Vector3 normal)
    {
        var total = ambient;
        for (int i = 0; i < lightCount; i++)
        {
            float facing = Vector3.Dot(normal, lightDirections[i]);
            if (facing > 0f) total += lightColors[i] * facing;
        }
        return total;
    }

    /// <summary>Sends one corner; the colour only when it differs from the last corner's, since the batch keeps it.</summary>
    private void Corner(int index)
    {
        var c = shades[index];
        if (c.R != lastShade.R || c.G != lastShade.G || c.B != lastShade.B || c.A != lastShade.A)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            lastShade = c;
        }
        var p = corners[index];
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
