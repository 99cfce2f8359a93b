using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The world's shader on the GPU (<see cref="LitShaderSource"/>): compiled once when the window opens, its pattern
/// samplers tied to their texture units, and its per-camera uniforms set by <see cref="Use"/>. <see cref="TryLoad"/>
/// gives null, and logs why, when the GPU cannot compile it; the host then draws the way it did before.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader shader;
    /// <summary>How far the grazing view of a slanted face and the depth move the pattern's mipmap level (in powers of two).</summary>
    private const float GrazingLevels = 0.5f;
    private const float DepthLevels = 1f + GrazingLevels;

    private readonly int viewProjection, cameraPosition, cameraForward, towardLight, lightColor, ambient, patternDetail, fogColor, fog;

    private LitShader(Shader shader)
    {
        this.shader = shader;
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        patternDetail = Raylib.GetShaderLocation(shader, "patternDetail");
        towardLight = Raylib.GetShaderLocation(shader, "towardLight");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fog = Raylib.GetShaderLocation(shader, "fog");
        Rlgl.EnableShader(shader.Id);
        int unit = LitShaderSource.PatternUnit;
        Rlgl.SetUniform(Raylib.GetShaderLocation(shader, "patterns"), &unit, (int)ShaderUniformDataType.Int, 1);
        Rlgl.DisableShader();
    }

    public static LitShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("World shader did not compile on this GPU; drawing with per-corner lighting instead");
            return null;
        }
        return new LitShader(shader);
    }

    /// <summary>Makes the shader current and sets what stays the same for one camera's drawing.</summary>
    public void Use(in CameraFrame frame)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(frame.ViewProjection));
        Vec3(cameraPosition, frame.Position);
        Vec3(cameraForward, frame.Forward);
        Vec3(towardLight, frame.TowardLight);
        Vec3(lightColor, frame.LightColor);
        Vec3(ambient, frame.Ambient);
        var detail = new Vector2(PatternAtlas.Tile / MathF.Max(frame.PixelsPerUnit, 1e-3f), frame.Perspective ? GrazingLevels : 0f);
        Rlgl.SetUniform(patternDetail, &detail, (int)ShaderUniformDataType.Vec2, 1);
        var f = frame.Fog;
        Vec3(fogColor, new Vector3(f.Color.R, f.Color.G, f.Color.B));
        var range = new Vector4(f.Start, 1f / MathF.Max(f.End - f.Start, 0.001f), f.Enabled ? 1f : 0f, frame.Perspective ? DepthLevels : 0f);
        Rlgl.SetUniform(fog, &range, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
